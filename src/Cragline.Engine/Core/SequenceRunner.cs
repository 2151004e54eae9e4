/*
 * Keeps two lists, running sequences and delayed calls, and advances both in RunDue. Stopping or
 * cancelling only marks an entry; RunDue removes marked entries after each pass, so list positions
 * stay valid while routines and calls run code that may start or cancel others. Clear is the
 * exception and empties both lists at once.
 */
namespace Cragline.Engine.Core;

/// <summary>Steps running sequences and fires scheduled self-calls, once per frame after the updates.</summary>
public sealed class SequenceRunner
{
    private readonly Clock _clock;
    private readonly List<Sequence> _running = new(64);
    private readonly List<ScheduledCall> _scheduled = new(64);

    internal SequenceRunner(Clock clock) => _clock = clock;

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var s in _running) if (s.IsRunning) n++;
            return n;
        }
    }

    public int ScheduledCount
    {
        get
        {
            int n = 0;
            foreach (var s in _scheduled) if (!s.Cancelled) n++;
            return n;
        }
    }

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var sequence = new Sequence(owner, routine);
        // The first step runs immediately, before the caller receives the sequence. A routine that
        // ends without waiting is returned already finished and never enters the list.
        sequence.Step(_clock);
        if (sequence.IsRunning) _running.Add(sequence);
        return sequence;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Stop();
    }

    /// <summary>Ends every sequence whose behaviour lives on <paramref name="obj"/>.</summary>
    internal void StopAllOn(SceneObject obj)
    {
        foreach (var s in _running)
            if (s.Owner.Owner == obj) s.Stop();
    }

    /// <summary>
    /// A negative delay counts as 0, and even that waits a frame: scheduled in frame 5, the call
    /// fires in frame 6 at the earliest.
    /// </summary>
    internal void Schedule(Behaviour owner, Action call, float seconds) =>
        _scheduled.Add(new ScheduledCall
        {
            Owner = owner,
            Call = call,
            DueAt = _clock.Time + Math.Max(0f, seconds),
            ScheduledFrame = _clock.FrameCount,
        });

    internal void CancelScheduled(Behaviour owner, Action? call)
    {
        // The entries are structs, so the span is needed to set the flag in the list itself; a
        // foreach variable would be a copy. Nothing may be added to the list while the span is in
        // use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_scheduled);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (call is null || span[i].Call.Equals(call)))
                span[i].Cancelled = true;
    }

    internal bool IsScheduled(Behaviour owner, Action call)
    {
        foreach (var s in _scheduled)
            if (!s.Cancelled && s.Owner == owner && s.Call.Equals(call)) return true;
        return false;
    }

    internal void CancelAllOn(SceneObject obj)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_scheduled);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner.Owner == obj) span[i].Cancelled = true;
    }

    internal void Clear()
    {
        foreach (var s in _running) s.Stop();
        _running.Clear();
        _scheduled.Clear();
    }

    /// <summary>Runs what is due this frame. Work started during this pass waits for the next frame.</summary>
    internal void RunDue()
    {
        // The count is taken up front, so sequences added by a running step are left for the next
        // frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsDue(_clock)) s.Step(_clock);
        }
        _running.RemoveAll(static s => !s.IsRunning);

        count = _scheduled.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _scheduled[i];
            if (call.Cancelled || call.ScheduledFrame >= _clock.FrameCount || _clock.Time < call.DueAt) continue;
            call.Cancelled = true;
            // The entry is a copy and must be written back before the call runs. The call then no
            // longer counts as scheduled, and it can schedule itself again as a new entry.
            _scheduled[i] = call;
            // A call whose object has been destroyed is dropped without running; it is already
            // marked for removal.
            if (call.Owner.Owner.IsDestroyed) continue;
            try { call.Call(); }
            catch (Exception e) { call.Owner.ReportFault($"scheduled call {call.Call.Method.Name}", e); }
        }
        _scheduled.RemoveAll(static c => c.Cancelled);
    }
}
