/*
 * Drives the real game under an autopilot and checks that frames of steady driving allocate no
 * managed memory. Both tests look up a quiet stretch of road, start the game, and let AutopilotRun
 * step frames until the autopilot is in its Driving phase and past the start of that stretch. Only
 * then do they read the thread's allocation counter around the frames, so loading and setup stay
 * out of the figure. The first test measures one pass in each level as a whole; the second repeats
 * one stretch of level 1 for three minutes and checks frame by frame.
 */
using Cragline.Game.Autopilot;
using Cragline.Game.Level;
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
        // 300 frames at 1/60 s last 5 s, so 24 m/s covers 120 m and 125 m leaves 5 m over. Null
        // means the level has no stretch that long.
        float? quiet = AutopilotRoutes.QuietStretch(layout, 125f);
        if (quiet is null)
        {
            // Half the frames last 2.5 s and cover at most 60 m at the same speed, which fits in
            // 70 m. Length and frame count must shrink together, or the drive would leave the
            // quiet stretch.
            quiet = AutopilotRoutes.QuietStretch(layout, 70f);
            frames = MeasuredFrames / 2;
        }
        float start = quiet ?? throw new InvalidOperationException($"level {level} has no quiet stretch");
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(level));
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);
        // The autopilot's summary is the failure message, so a run that never gets this far
        // reports how it ended.
        Assert.True(run.Until(
            () => autopilot.Phase == AutopilotPhase.Driving && autopilot.Along >= start), autopilot.Summary().ToJson());
        var car = autopilot.Car!;
        var from = car.Vehicle!.Transform.Position;
        float alongBefore = autopilot.Along;

        // The counter covers only the current thread. Nothing but the frames may stand between the
        // two readings, so the asserts and their formatted messages, which allocate themselves,
        // come afterwards.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) run.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(AutopilotPhase.Driving, autopilot.Phase);
        // Guards against an empty pass: a car that stands still could also allocate nothing.
        // Progress along the road and distance in space are both checked.
        Assert.True(autopilot.Along - alongBefore > 15f, $"the vehicle went only {autopilot.Along - alongBefore:0.0} m along the road");
        Assert.True(System.Numerics.Vector3.Distance(from, car.Vehicle.Transform.Position) > 15f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Minutes_of_the_same_stretch_driven_again_and_again_allocate_nothing_in_any_frame()
    {
        // As the frame benchmark drives: the vehicle put back at the start of a quiet stretch every
        // four seconds while the game's own clocks (ads, network, autosave) run on for minutes.
        const int Rounds = 45;
        // 240 frames at 1/60 s are 4 s a round, and 45 rounds make 180 s, above the 170 s demanded
        // at the end.
        const int FramesPerRound = 240;
        float start = AutopilotRoutes.QuietStretch(LevelLayouts.Of(1), 100f) ?? throw new InvalidOperationException("no quiet stretch");
        StartGame(FrameSeconds);
        // Both caps are lifted so that neither time limit can end the autopilot's run during the
        // repeated rounds.
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1) { GameSecondsCap = double.MaxValue, RealSecondsCap = double.MaxValue });
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);
        Assert.True(run.Until(() => autopilot.Phase == AutopilotPhase.Driving && autopilot.Along >= start), autopilot.Summary().ToJson());
        var car = autopilot.Car!;
        var vehicle = car.Vehicle!.Transform;
        // The state to return to is taken once, while the car is already moving, so each round
        // starts at driving speed with the same level timer.
        var (position, rotation, velocity, clock) = (vehicle.Position, vehicle.Rotation, car.Body!.Velocity, TimeLevel.Instance!.timer);
        double realFrom = Runtime.Clock.RealTime;

        for (int round = 0; round < Rounds; round++)
        {
            vehicle.Position = position;
            vehicle.Rotation = rotation;
            car.Body.Velocity = velocity;
            TimeLevel.Instance!.timer = clock;
            // Called after the car has been moved back, so the autopilot picks up from the
            // restored place and not from where the last round ended.
            autopilot.Resync();
            for (int frame = 0; frame < FramesPerRound; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                run.Frame();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // Checked per frame so a failure names the round, frame and time. The message is
                // built only on failure and after the second reading, so it never counts itself.
                if (allocated != 0)
                    Assert.Fail($"{allocated} bytes in round {round}, frame {frame}, {Runtime.Clock.RealTime - realFrom:0.00} s into the drive");
            }
            Assert.Equal(AutopilotPhase.Driving, autopilot.Phase);
        }
        Assert.True(Runtime.Clock.RealTime - realFrom > 170, "the drive was shorter than the game's slowest clocks");
    }
}
