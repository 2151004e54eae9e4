namespace Cragline.Engine.Core;

/// <summary>What a sequence step waits for before the next step runs.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { NextFrame, Seconds, Sequence }

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Sequence? Other { get; }

    private Wait(WaitKind kind, float duration, Sequence? other)
    {
        Kind = kind;
        Duration = duration;
        Other = other;
    }

    /// <summary>Resume on the next frame, even at time scale 0.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this much game time; 0 or less means the next frame.</summary>
    public static Wait Seconds(float seconds) =>
        seconds > 0f ? new Wait(WaitKind.Seconds, seconds, null) : NextFrame;

    /// <summary>Resume once another sequence has ended.</summary>
    public static Wait For(Sequence? other) =>
        other is null ? NextFrame : new Wait(WaitKind.Sequence, 0f, other);
}
