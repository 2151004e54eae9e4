namespace Cragline.Engine.Input;

/// <summary>
/// Actions read through the player's bindings, and listening for the next key or pad control
/// while a binding is being changed. While listening the game sees nothing pressed, so the key
/// that is being bound never also drives, pauses or moves the menu focus.
/// </summary>
public sealed partial class InputState
{
    private const float StickDeadZone = 0.15f;
    private InputDevice? _listeningTo;

    /// <summary>The player's bindings; the game swaps in the saved ones at start.</summary>
    public InputBindings Bindings { get; set; } = new();

    public bool IsListening => _listeningTo is not null;

    /// <summary>The key heard since listening began, or <see cref="Key.None"/>.</summary>
    public Key HeardKey { get; private set; }

    /// <summary>The pad control heard since listening began, or null.</summary>
    public PadButton? HeardPad { get; private set; }

    /// <summary>True once Esc, the pad's Back or a click stopped the listening without a choice.</summary>
    public bool ListeningCancelled { get; private set; }

    /// <summary>Any key or pad control held, through its binding.</summary>
    public bool IsHeld(InputAction action)
    {
        var b = Bindings[action];
        return IsHeld(b.Key) || IsHeld(b.AltKey) || IsHeld(b.Pad);
    }

    public bool WasPressed(InputAction action)
    {
        var b = Bindings[action];
        return WasPressed(b.Key) || WasPressed(b.AltKey) || WasPressed(b.Pad);
    }

    /// <summary>Held on a key, or on a pad control that is a plain button (not a trigger or a stick).</summary>
    public bool IsHeldDigitally(InputAction action)
    {
        var b = Bindings[action];
        return IsHeld(b.Key) || IsHeld(b.AltKey) || (!IsAnalog(b.Pad) && IsHeld(b.Pad));
    }

    /// <summary>How far the action's trigger or stick direction is pushed, 0 to 1; 0 for a plain button.</summary>
    public float Analog(InputAction action)
    {
        if (IsListening) return 0f;
        var pad = Bindings[action].Pad;
        float v = pad switch
        {
            PadButton.LeftTrigger => _leftTrigger,
            PadButton.RightTrigger => _rightTrigger,
            PadButton.LeftStickLeft => -_leftStick.X,
            PadButton.LeftStickRight => _leftStick.X,
            PadButton.LeftStickUp => -_leftStick.Y,
            PadButton.LeftStickDown => _leftStick.Y,
            PadButton.RightStickLeft => -_rightStick.X,
            PadButton.RightStickRight => _rightStick.X,
            PadButton.RightStickUp => -_rightStick.Y,
            PadButton.RightStickDown => _rightStick.Y,
            _ => 0f,
        };
        bool stick = pad is not (PadButton.LeftTrigger or PadButton.RightTrigger);
        float floor = stick ? StickDeadZone : 0.05f;
        return v > floor ? MathF.Min(v, 1f) : 0f;
    }

    /// <summary>1 while held on a key or button, otherwise how far its trigger or stick is pushed.</summary>
    public float Amount(InputAction action) => IsHeldDigitally(action) ? 1f : Analog(action);

    public static bool IsAnalog(PadButton pad) => pad is PadButton.LeftTrigger or PadButton.RightTrigger
        || (pad >= PadButton.LeftStickUp && pad <= PadButton.RightStickRight);

    /// <summary>From the next frame on, the next new press of <paramref name="device"/> is heard instead of played.</summary>
    public void Listen(InputDevice device)
    {
        _listeningTo = device;
        HeardKey = Key.None;
        HeardPad = null;
        ListeningCancelled = false;
    }

    /// <summary>Stops listening and hands the game its input back.</summary>
    public void StopListening() => _listeningTo = null;

    private bool Hear(Key key)
    {
        if (_listeningTo is not { } device) return false;
        if (key == Key.Escape) ListeningCancelled = true;
        else if (device == InputDevice.KeyboardMouse && HeardKey == Key.None) HeardKey = key;
        return true;
    }

    private bool Hear(PadButton button)
    {
        if (_listeningTo is not { } device) return false;
        if (button == PadButton.Back) ListeningCancelled = true;
        else if (device == InputDevice.Gamepad && HeardPad is null) HeardPad = button;
        return true;
    }

    private bool HearPointer()
    {
        if (_listeningTo is null) return false;
        ListeningCancelled = true;
        return true;
    }
}
