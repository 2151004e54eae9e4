using Cragline.Game.Autopilot;
using Cragline.Game.Scenes.World;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>A frame of plain driving, in every level, allocates nothing.</summary>
public sealed class SteadyDrivingTests : GameTest
{
    private const float FrameSeconds = 1f / 60f;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Three_hundred_frames_of_driving_allocate_nothing_and_the_vehicle_covers_ground(int level)
    {
        // 300 frames at up to 24 m/s is 120 m: a stretch with no zone on it, and a little to spare;
        // the Dune Sea's gates and cacti stand closer, so there it is a shorter stretch for fewer frames.
        var layout = LevelLayouts.Of(level);
        int frames = MeasuredFrames;
        float? quiet = AutopilotRoutes.QuietStretch(layout, 125f);
        if (quiet is null)
        {
            quiet = AutopilotRoutes.QuietStretch(layout, 70f);
            frames = MeasuredFrames / 2;
        }
        float start = quiet ?? throw new InvalidOperationException($"level {level} has no quiet stretch");
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(level));
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);
        Assert.True(run.Until(
            () => autopilot.Phase == AutopilotPhase.Driving && autopilot.Along >= start), autopilot.Summary().ToJson());
        var car = autopilot.Car!;
        var from = car.Vehicle!.Transform.Position;
        float alongBefore = autopilot.Along;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) run.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(AutopilotPhase.Driving, autopilot.Phase);
        Assert.True(autopilot.Along - alongBefore > 15f, $"the vehicle went only {autopilot.Along - alongBefore:0.0} m along the road");
        Assert.True(System.Numerics.Vector3.Distance(from, car.Vehicle.Transform.Position) > 15f);
        Assert.Equal(0, allocated);
    }
}
