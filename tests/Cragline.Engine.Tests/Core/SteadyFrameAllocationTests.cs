/*
 * Runs a stress scene of 300 workers and requires that its steady frames allocate no managed
 * memory while the workers keep working.
 */
using Cragline.Engine.Testing;

namespace Cragline.Engine.Tests.Core;

public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_of_a_busy_scene_allocates_nothing_and_does_its_work()
    {
        using var f = new EngineFixture(1f / 60f).WithScene(0, s => StressScene.Build(s, 300)).Start();
        // Warms up first, so one-time allocations such as growing lists fall outside the
        // measurement.
        f.Driver.Frames(120);

        long workBefore = StressScene.WorkDone(f.Scene);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Driver.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        long work = StressScene.WorkDone(f.Scene) - workBefore;

        Assert.Equal(0, allocated);
        // 300 workers × 600 frames of updates, plus their sequences and rescheduled calls.
        Assert.True(work > 300 * 600 + 300 * 300, $"only {work} units of work were done");
        // One sequence per worker must still be running, so the zero was not reached by work dying
        // off.
        Assert.Equal(300, f.Runtime.Sequences.RunningCount);
    }
}
