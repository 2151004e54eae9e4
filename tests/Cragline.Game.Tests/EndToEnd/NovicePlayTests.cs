using Cragline.Engine.Ui;
using Cragline.Game.Autopilot;
using Cragline.Game.Content;
using Cragline.Game.Level;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>
/// The novice (only the screen, digital keys, a quarter-second late, no map) plays every level in
/// every vehicle from the boot scene, at the desktop's 60 frames a second (and a slow and a fast
/// screen), and parks inside the clock.
/// </summary>
public sealed class NovicePlayTests : GameTest
{
    private const float FrameSeconds = 1f / 60f;

    public static TheoryData<int, int> Runs()
    {
        var data = new TheoryData<int, int>();
        for (int level = 1; level <= 5; level++)
            for (int vehicle = 1; vehicle <= VehicleCatalog.Count; vehicle++)
                data.Add(level, vehicle);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_novice_finishes_the_level_in_the_vehicle_within_the_clock(int level, int vehicle) =>
        Play(level, vehicle, FrameSeconds);

    /// <summary>Its quarter-second and its feel for the keys are in seconds, not frames.</summary>
    [Theory]
    [InlineData(4, 5, 1f / 30f)]
    [InlineData(3, 1, 1f / 144f)]
    public void The_novice_drives_the_same_on_slow_and_fast_screens(int level, int vehicle, float frameSeconds) =>
        Play(level, vehicle, frameSeconds);

    private void Play(int level, int vehicle, float frameSeconds)
    {
        StartGame(frameSeconds);
        var novice = new AutopilotPlayer(Runtime, new AutopilotOptions(level) { Vehicle = vehicle, Driver = AutopilotDriver.Novice });

        var summary = new AutopilotRun(Runtime, novice, frameSeconds).ToEnd();

        string why = Gameplay_Cragline.Instance?.levelFailPanel is { ActiveInHierarchy: true } failed
            ? failed.Find("Card/Reason")?.GetComponent<Label>()?.Text ?? "failed" : "";
        var at = novice.Car?.Vehicle?.Transform.Position;
        Assert.True(summary.Completed, $"{summary.ToJson()} {why} at {at}, {novice.NoviceResets} resets");
        Assert.Equal(VehicleCatalog.Get(vehicle), novice.Car!.Stats);
        Assert.True(summary.Seconds < 300, $"{summary.Seconds} s");
    }
}
