/*
 * Drives an enumerator of waits one step at a time. Step runs the routine to its next yield and
 * records when it may resume; IsDue later compares that record with the clock, and the runner
 * calls Step again once it holds. Finishing, stopping or throwing clears IsRunning, which also
 * releases any sequence waiting on this one.
 */
namespace Cragline.Engine.Core;

/// <summary>A running timed routine owned by a behaviour; see <see cref="Behaviour.StartSequence"/>.</summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> _routine;
    private Wait _wait;
    private double _resumeAt;
    private long _startFrame;

    internal Sequence(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        _routine = routine;
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _routine.Dispose();
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(Clock clock)
    {
        if (!IsRunning) return;
        bool more;
        try
        {
            more = _routine.MoveNext();
        }
        catch (Exception e)
        {
            // A throwing routine ends here and is reported through its behaviour, so the exception
            // does not reach the runner's loop.
            IsRunning = false;
            Owner.ReportFault($"sequence on '{Owner.Owner.Name}'", e);
            return;
        }
        if (!more) { IsRunning = false; return; }
        _wait = _routine.Current;
        _startFrame = clock.FrameCount;
        // Only timed waits read this: at time 10, a wait of 2 seconds resumes from 12.
        _resumeAt = clock.Time + _wait.Duration;
    }

    internal bool IsDue(Clock clock)
    {
        // At least one frame must pass, so a routine yielding in frame 5 resumes in frame 6 at the
        // earliest.
        if (!IsRunning || clock.FrameCount <= _startFrame) return false;
        return _wait.Kind switch
        {
            Wait.WaitKind.Seconds => clock.Time >= _resumeAt,
            Wait.WaitKind.Sequence => !_wait.Other!.IsRunning,
            _ => true,
        };
    }
}
