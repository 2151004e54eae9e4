namespace Cragline.Engine.Input;

public enum RebindOutcome
{
    /// <summary>The control was free and is now the action's.</summary>
    Bound,

    /// <summary>The action already had it there; nothing changed.</summary>
    Unchanged,

    /// <summary>Another action had it; that action took the control this one gave up.</summary>
    Swapped,

    /// <summary>Another action had it as one of two keys and keeps its other key.</summary>
    Taken,

    /// <summary>Nothing changed: the other action would have been left with no key or button.</summary>
    RefusedUnbound,

    /// <summary>Nothing changed: this control keeps its meaning (Esc, F11, F12, the pad's Back).</summary>
    Reserved,
}

/// <summary>What a rebind did, and the other action it touched, if any.</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, InputAction? Other = null)
{
    public bool Changed => Outcome is RebindOutcome.Bound or RebindOutcome.Swapped or RebindOutcome.Taken;
}
