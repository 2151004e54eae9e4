namespace Cragline.Engine.Input;

/// <summary>
/// Which key, second key and pad control stand for each action. Every action keeps a key and a
/// pad control at all times, and no two actions that can be wanted at the same moment share one:
/// a rebind that would break either rule swaps, takes a spare key, or is refused.
/// </summary>
public sealed partial class InputBindings
{
    private readonly ActionBinding[] _bindings = new ActionBinding[(int)InputAction.Count];

    public InputBindings() => ResetToDefaults();

    /// <summary>Goes up with every change, so prompts know when to name the keys again.</summary>
    public int Version { get; private set; }

    public ActionBinding this[InputAction action] => _bindings[(int)action];

    public static ActionBinding Default(InputAction action) => action switch
    {
        InputAction.Accelerate => new(Key.W, Key.Up, PadButton.RightTrigger),
        InputAction.BrakeReverse => new(Key.S, Key.Down, PadButton.LeftTrigger),
        InputAction.SteerLeft => new(Key.A, Key.Left, PadButton.LeftStickLeft),
        InputAction.SteerRight => new(Key.D, Key.Right, PadButton.LeftStickRight),
        InputAction.Handbrake => new(Key.Space, Key.None, PadButton.A),
        InputAction.Reset => new(Key.R, Key.None, PadButton.Y),
        InputAction.Horn => new(Key.H, Key.None, PadButton.LeftStick),
        InputAction.Fire1 => new(Key.F, Key.None, PadButton.RightBumper),
        InputAction.WalkForward => new(Key.W, Key.Up, PadButton.LeftStickUp),
        InputAction.WalkBack => new(Key.S, Key.Down, PadButton.LeftStickDown),
        InputAction.WalkLeft => new(Key.A, Key.Left, PadButton.LeftStickLeft),
        InputAction.WalkRight => new(Key.D, Key.Right, PadButton.LeftStickRight),
        InputAction.Run => new(Key.LeftShift, Key.RightShift, PadButton.LeftBumper),
        InputAction.Pause => new(Key.Escape, Key.None, PadButton.Start),
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "Not an action."),
    };

    public static ActionContext ContextOf(InputAction action) => action switch
    {
        InputAction.WalkForward or InputAction.WalkBack or InputAction.WalkLeft or InputAction.WalkRight or InputAction.Run => ActionContext.OnFoot,
        InputAction.Fire1 or InputAction.Pause => ActionContext.Everywhere,
        _ => ActionContext.Driving,
    };

    /// <summary>Esc cancels a rebind and always pauses or goes back; F11 and F12 belong to the window.</summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Escape or Key.F11 or Key.F12 || key >= Key.Count;

    /// <summary>The pad's Back cancels a rebind, as Esc does on the keyboard.</summary>
    public static bool IsReserved(PadButton button) => button is PadButton.Back || button >= PadButton.Count || button < 0;

    /// <summary>Esc pauses whatever else is bound, so a player can never lose the way out of a level.</summary>
    public static bool IsFixed(InputAction action, BindingSlot slot) => action == InputAction.Pause && slot == BindingSlot.Key;

    public static bool CanShare(InputAction a, InputAction b)
    {
        if (a == b) return false;
        var ca = ContextOf(a);
        var cb = ContextOf(b);
        return ca != ActionContext.Everywhere && cb != ActionContext.Everywhere && ca != cb;
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < _bindings.Length; i++) _bindings[i] = Default((InputAction)i);
        Version++;
    }

    public bool IsDefault()
    {
        for (int i = 0; i < _bindings.Length; i++)
            if (_bindings[i] != Default((InputAction)i)) return false;
        return true;
    }

    public void CopyFrom(InputBindings other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other._bindings, _bindings, _bindings.Length);
        Version++;
    }

    /// <summary>Makes <paramref name="key"/> the action's key or second key.</summary>
    public RebindResult Rebind(InputAction action, BindingSlot slot, Key key)
    {
        if (slot == BindingSlot.Pad) throw new ArgumentException("A key goes in a key slot.", nameof(slot));
        if (IsReserved(key) || IsFixed(action, slot)) return new(RebindOutcome.Reserved);
        var mine = this[action];
        var old = mine[slot];
        if (old == key) return new(RebindOutcome.Unchanged);
        var otherSlot = slot == BindingSlot.Key ? BindingSlot.AltKey : BindingSlot.Key;

        // Already this action's other key: the two trade places.
        if (mine[otherSlot] == key)
        {
            if (old == Key.None) return new(RebindOutcome.Unchanged);
            Set(action, mine.With(slot, key).With(otherSlot, old));
            return new(RebindOutcome.Bound);
        }

        if (KeyHolder(key, action) is not { } other)
        {
            Set(action, mine.With(slot, key));
            return new(RebindOutcome.Bound);
        }

        var theirs = this[other];
        var theirSlot = theirs.Key == key ? BindingSlot.Key : BindingSlot.AltKey;
        var theirOther = theirSlot == BindingSlot.Key ? BindingSlot.AltKey : BindingSlot.Key;
        if (old != Key.None && !IsFixed(other, theirSlot) && theirs[theirOther] != old && KeyHolder(old, other, besides: action) is null)
        {
            Set(other, theirs.With(theirSlot, old));
            Set(action, mine.With(slot, key));
            return new(RebindOutcome.Swapped, other);
        }
        if (theirs[theirOther] != Key.None && !IsFixed(other, theirSlot))
        {
            // The other action keeps its remaining key as its first.
            Set(other, new ActionBinding(theirs[theirOther], Key.None, theirs.Pad));
            Set(action, mine.With(slot, key));
            return new(RebindOutcome.Taken, other);
        }
        return new(RebindOutcome.RefusedUnbound, other);
    }

    /// <summary>Makes <paramref name="button"/> the action's pad control.</summary>
    public RebindResult Rebind(InputAction action, PadButton button)
    {
        if (IsReserved(button)) return new(RebindOutcome.Reserved);
        var mine = this[action];
        var old = mine.Pad;
        if (old == button) return new(RebindOutcome.Unchanged);
        if (PadHolder(button, action) is not { } other)
        {
            Set(action, mine with { Pad = button });
            return new(RebindOutcome.Bound);
        }
        if (PadHolder(old, other, besides: action) is not null) return new(RebindOutcome.RefusedUnbound, other);
        Set(other, this[other] with { Pad = old });
        Set(action, mine with { Pad = button });
        return new(RebindOutcome.Swapped, other);
    }

    /// <summary>The action that may not share <paramref name="key"/> with <paramref name="action"/> and has it.</summary>
    public InputAction? KeyHolder(Key key, InputAction action, InputAction? besides = null)
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            var other = (InputAction)i;
            if (other == besides || !Clashes(action, other)) continue;
            if (_bindings[i].HasKey(key)) return other;
        }
        return null;
    }

    public InputAction? PadHolder(PadButton button, InputAction action, InputAction? besides = null)
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            var other = (InputAction)i;
            if (other == besides || !Clashes(action, other)) continue;
            if (_bindings[i].Pad == button) return other;
        }
        return null;
    }

    private static bool Clashes(InputAction a, InputAction b) => a != b && !CanShare(a, b);

    private void Set(InputAction action, ActionBinding binding)
    {
        _bindings[(int)action] = binding;
        Version++;
    }
}
