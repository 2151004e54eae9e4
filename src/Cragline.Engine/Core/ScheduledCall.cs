namespace Cragline.Engine.Core;

/// <summary>One pending self-call of a behaviour, due at a game time.</summary>
internal struct ScheduledCall
{
    public Behaviour Owner;
    public Action Call;
    public double DueAt;
    public long ScheduledFrame;
    public bool Cancelled;
}
