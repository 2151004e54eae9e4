/*
 * Checks how sequences and scheduled calls of a component follow game time and the life of their
 * object. Every test starts routines on the one Probe built by the constructor and then advances
 * frames. Steps writes the frame number into its log entries, which shows exactly when each step
 * ran. Both kinds of work wait on scaled time, but deactivating the object ends its sequences and
 * leaves scheduled calls alive.
 */
using Cragline.Engine.Core;

namespace Cragline.Engine.Tests.Core;

public sealed class SequenceTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly EngineFixture _f;
    private readonly Probe _probe;
    private readonly SceneObject _obj;

    public SequenceTests()
    {
        // Readonly fields cannot be assigned inside the lambda, so locals carry the objects out;
        // Start has run the builder by the time they are read.
        Probe? probe = null;
        SceneObject? obj = null;
        _f = new EngineFixture(0.1f).WithScene(0, s =>
        {
            obj = s.CreateRoot("Owner");
            probe = obj.AddComponent(new Probe(_journal, "owner"));
        }).Start();
        _probe = probe!;
        _obj = obj!;
        _f.Driver.Frame();
    }

    /// <summary>
    /// Waits after every step, the last one included, so the end entry needs one more elapsed wait
    /// than there are later steps.
    /// </summary>
    private IEnumerator<Wait> Steps(List<string> log, string name, float wait, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{name}{i}@{_f.Runtime.Clock.FrameCount}");
            yield return Wait.Seconds(wait);
        }
        log.Add($"{name}end");
    }

    [Fact]
    public void First_step_runs_inside_the_starting_call()
    {
        var log = new List<string>();
        _probe.StartSequence(Steps(log, "a", 1f));
        // No frame was run here, so the entry can only come from StartSequence itself.
        Assert.Equal(new[] { "a0@1" }, log);
    }

    [Fact]
    public void Zero_wait_ends_on_the_next_frame_even_at_time_scale_zero()
    {
        var log = new List<string>();
        _f.Runtime.Clock.TimeScale = 0;
        _probe.StartSequence(Steps(log, "z", 0f, 2));
        _f.Driver.Frame();
        _f.Driver.Frame();
        // Each zero wait costs one frame: z1 on frame 2, the end on frame 3.
        Assert.Equal(new[] { "z0@1", "z1@2", "zend" }, log);
    }

    [Fact]
    public void Longer_wait_stands_still_at_time_scale_zero_and_resumes_when_raised()
    {
        var log = new List<string>();
        _probe.StartSequence(Steps(log, "w", 0.5f, 1));
        _f.Runtime.Clock.TimeScale = 0;
        _f.Driver.Advance(5);
        // Five seconds of real time pass, yet none of the 0.5 wait is used up.
        Assert.Equal(new[] { "w0@1" }, log);

        _f.Runtime.Clock.TimeScale = 1;
        // 0.4 leaves the wait unfinished; the further 0.1 completes it.
        _f.Driver.Advance(0.4);
        Assert.DoesNotContain("wend", log);
        _f.Driver.Advance(0.1);
        Assert.Contains("wend", log);
    }

    [Fact]
    public void Disabling_the_behaviour_does_not_stop_its_sequences()
    {
        var log = new List<string>();
        _probe.StartSequence(Steps(log, "d", 0.1f, 2));
        // Enabled belongs to the behaviour alone; the object stays active, and that is what its
        // sequences depend on.
        _probe.Enabled = false;
        _f.Driver.Frames(3);
        Assert.Contains("dend", log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Sequence_ends_when_its_object_is_deactivated_or_destroyed(string how)
    {
        var log = new List<string>();
        var seq = _probe.StartSequence(Steps(log, "s", 0.1f, 5));
        if (how == "deactivate") _obj.SetActive(false); else _obj.Destroy();
        _f.Driver.Frames(10);
        // The first step ran inside StartSequence before the object went away, so exactly one
        // entry remains.
        Assert.Equal(new[] { "s0@1" }, log);
        Assert.False(seq!.IsRunning);

        if (how == "deactivate")
        {
            // Coming back does not revive the old routine.
            _obj.SetActive(true);
            _f.Driver.Frames(5);
            Assert.Single(log);
        }
    }

    [Fact]
    public void Several_sequences_of_one_object_run_side_by_side()
    {
        var log = new List<string>();
        _probe.StartSequence(Steps(log, "a", 0.1f, 2));
        _probe.StartSequence(Steps(log, "b", 0.1f, 2));
        _f.Driver.Frame();
        // Within a frame the sequences advance in the order they were started.
        Assert.Equal(new[] { "a0@1", "b0@1", "a1@2", "b1@2" }, log);
    }

    [Fact]
    public void Scheduled_call_runs_after_deactivation_but_destroying_cancels_it()
    {
        int calls = 0;
        _probe.Schedule(() => calls++, 0.3f);
        _obj.SetActive(false);
        _f.Driver.Advance(0.5);
        // The call came due at 0.3 although its object was inactive by then.
        Assert.Equal(1, calls);

        _obj.SetActive(true);
        _probe.Schedule(() => calls++, 0.3f);
        _obj.Destroy();
        _f.Driver.Advance(1);
        // The count stays at 1 because destruction dropped the second call before its 0.3 had
        // passed.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Scheduled_call_waits_for_game_time()
    {
        int calls = 0;
        _probe.Schedule(() => calls++, 0.2f);
        _f.Runtime.Clock.TimeScale = 0;
        _f.Driver.Advance(3);
        Assert.Equal(0, calls);
        _f.Runtime.Clock.TimeScale = 1;
        _f.Driver.Advance(0.25);
        Assert.Equal(1, calls);
    }

    public void Dispose() => _f.Dispose();
}
