using System.Numerics;

namespace Cragline.Engine.Input;

/// <summary>
/// This frame's keyboard, pointer and gamepad state. The host (or a test, or the autopilot) sets
/// it before each tick; edges ("pressed this frame") are derived here and cleared after the tick.
/// </summary>
public sealed partial class InputState
{
    private const float PushedPast = 0.5f;

    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _released = new bool[(int)Key.Count];
    private readonly bool[] _padHeld = new bool[(int)PadButton.Count];
    private readonly bool[] _padPressed = new bool[(int)PadButton.Count];
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private float _leftTrigger;
    private float _rightTrigger;

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Stick positions, x right and y down as pads report them.</summary>
    public Vector2 LeftStick
    {
        get => _leftStick;
        set
        {
            _leftStick = value;
            SetStickDirections(value, PadButton.LeftStickLeft, PadButton.LeftStickRight, PadButton.LeftStickUp, PadButton.LeftStickDown);
        }
    }

    public Vector2 RightStick
    {
        get => _rightStick;
        set
        {
            _rightStick = value;
            SetStickDirections(value, PadButton.RightStickLeft, PadButton.RightStickRight, PadButton.RightStickUp, PadButton.RightStickDown);
        }
    }

    /// <summary>A stick pushed past the dead zone holds its direction's pad control, so a stick direction binds like a button.</summary>
    private void SetStickDirections(Vector2 value, PadButton left, PadButton right, PadButton up, PadButton down)
    {
        SetPad(left, value.X < -PushedPast);
        SetPad(right, value.X > PushedPast);
        SetPad(up, value.Y < -PushedPast);
        SetPad(down, value.Y > PushedPast);
    }

    public float LeftTrigger
    {
        get => _leftTrigger;
        set
        {
            _leftTrigger = value;
            SetPad(PadButton.LeftTrigger, value > PushedPast);
        }
    }

    public float RightTrigger
    {
        get => _rightTrigger;
        set
        {
            _rightTrigger = value;
            SetPad(PadButton.RightTrigger, value > PushedPast);
        }
    }

    /// <summary>The last kind of device the player touched; prompts name its keys.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    public bool IsHeld(Key key) => !IsListening && _held[(int)key];
    public bool WasPressed(Key key) => !IsListening && _pressed[(int)key];
    public bool WasReleased(Key key) => !IsListening && _released[(int)key];
    public bool IsHeld(PadButton b) => !IsListening && _padHeld[(int)b];
    public bool WasPressed(PadButton b) => !IsListening && _padPressed[(int)b];

    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        if (down && !_held[k])
        {
            LastDevice = InputDevice.KeyboardMouse;
            if (!Hear(key)) _pressed[k] = true;
        }
        if (!down && _held[k]) _released[k] = true;
        _held[k] = down;
    }

    public void SetPad(PadButton button, bool down)
    {
        int b = (int)button;
        if (down && !_padHeld[b])
        {
            LastDevice = InputDevice.Gamepad;
            if (!Hear(button)) _padPressed[b] = true;
        }
        _padHeld[b] = down;
    }

    public void SetPointer(Vector2 position, bool down)
    {
        if (position != PointerPosition || down) LastDevice = InputDevice.KeyboardMouse;
        PointerPosition = position;
        if (down && !PointerHeld && !HearPointer()) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    public void NoteGamepadUse() => LastDevice = InputDevice.Gamepad;

    /// <summary>The "Fire1" button: whatever the player bound it to (F or the right bumper at first).</summary>
    public bool Fire1Pressed => WasPressed(InputAction.Fire1);

    /// <summary>The horn: whatever the player bound it to (H or pressing the left stick in at first).</summary>
    public bool HornPressed => WasPressed(InputAction.Horn);

    /// <summary>Whether the named button ("Fire1", "Horn") went down this frame; unknown names never do.</summary>
    public bool GetButtonDown(string name) => name switch
    {
        Fire1 => Fire1Pressed,
        Horn => HornPressed,
        _ => false,
    };

    public const string Fire1 = "Fire1";
    public const string Horn = "Horn";

    public void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_padPressed);
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
    }

    /// <summary>Lets go of everything (focus loss, scene change).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _held.Length; i++) SetKey((Key)i, false);
        Array.Clear(_padHeld);
        PointerHeld = false;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0;
    }

}
