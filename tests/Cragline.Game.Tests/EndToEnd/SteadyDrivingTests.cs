using Cragline.Game.Autopilot;
using Cragline.Game.Scenes.World;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>A frame of plain driving (all five levels built, level 1 played) allocates nothing.</summary>
public sealed class SteadyDrivingTests : GameTest
{
    private const float FrameSeconds = 1f / 60f;
    private const int MeasuredFrames = 300;

    [Fact]
    public void Three_hundred_frames_of_driving_allocate_nothing_and_the_vehicle_covers_ground()
    {
        // 300 frames at up to 24 m/s is 120 m: a stretch with no zone on it, and a little to spare.
        float start = AutopilotRoutes.QuietStretch(LevelLayouts.Of(1), 125f) ?? throw new InvalidOperationException("level 1 has no quiet stretch");
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1));
        Assert.True(AutopilotRun.Until(Runtime, autopilot, FrameSeconds,
            () => autopilot.Phase == AutopilotPhase.Driving && autopilot.Along >= start), autopilot.Summary().ToJson());
        var car = autopilot.Car!;
        var from = car.Vehicle!.Transform.Position;
        float alongBefore = autopilot.Along;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) AutopilotRun.Frame(Runtime, autopilot, FrameSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(AutopilotPhase.Driving, autopilot.Phase);
        Assert.True(autopilot.Along - alongBefore > 30f, $"the vehicle went only {autopilot.Along - alongBefore:0.0} m along the road");
        Assert.True(System.Numerics.Vector3.Distance(from, car.Vehicle.Transform.Position) > 30f);
        Assert.Equal(0, allocated);
    }
}
