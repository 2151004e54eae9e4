using System.Numerics;

namespace Cragline.Engine.Input;

/// <summary>
/// This frame's keyboard, pointer and gamepad state. The host (or a test, or the autopilot) sets
/// it before each tick; edges ("pressed this frame") are derived here and cleared after the tick.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _released = new bool[(int)Key.Count];
    private readonly bool[] _padHeld = new bool[(int)PadButton.Count];
    private readonly bool[] _padPressed = new bool[(int)PadButton.Count];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    /// <summary>The last kind of device the player touched; prompts name its keys.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    public bool IsHeld(Key key) => _held[(int)key];
    public bool WasPressed(Key key) => _pressed[(int)key];
    public bool WasReleased(Key key) => _released[(int)key];
    public bool IsHeld(PadButton b) => _padHeld[(int)b];
    public bool WasPressed(PadButton b) => _padPressed[(int)b];

    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        if (down && !_held[k]) { _pressed[k] = true; LastDevice = InputDevice.KeyboardMouse; }
        if (!down && _held[k]) _released[k] = true;
        _held[k] = down;
    }

    public void SetPad(PadButton button, bool down)
    {
        int b = (int)button;
        if (down && !_padHeld[b]) { _padPressed[b] = true; LastDevice = InputDevice.Gamepad; }
        _padHeld[b] = down;
    }

    public void SetPointer(Vector2 position, bool down)
    {
        if (position != PointerPosition || down) LastDevice = InputDevice.KeyboardMouse;
        PointerPosition = position;
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    public void NoteGamepadUse() => LastDevice = InputDevice.Gamepad;

    /// <summary>Steering axis: keyboard (A/D, arrows), then the left stick.</summary>
    public float Horizontal
    {
        get
        {
            float k = (IsHeld(Key.D) || IsHeld(Key.Right) ? 1f : 0f) - (IsHeld(Key.A) || IsHeld(Key.Left) ? 1f : 0f);
            return k != 0 ? k : DeadZone(LeftStick.X);
        }
    }

    /// <summary>Forward axis: keyboard (W/S, arrows), then triggers and the left stick.</summary>
    public float Vertical
    {
        get
        {
            float k = (IsHeld(Key.W) || IsHeld(Key.Up) ? 1f : 0f) - (IsHeld(Key.S) || IsHeld(Key.Down) ? 1f : 0f);
            if (k != 0) return k;
            float t = RightTrigger - LeftTrigger;
            return MathF.Abs(t) > 0.05f ? t : -DeadZone(LeftStick.Y);
        }
    }

    /// <summary>
    /// The "Fire1" button: F or the right bumper. Nothing else listens to them, so a press never
    /// doubles as braking or a tap on the on-screen controls.
    /// </summary>
    public bool Fire1Pressed => WasPressed(Key.F) || WasPressed(PadButton.RightBumper);

    /// <summary>The horn: H or pressing the left stick in.</summary>
    public bool HornPressed => WasPressed(Key.H) || WasPressed(PadButton.LeftStick);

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

    private static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;
}
