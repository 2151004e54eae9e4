/*
 * Turns raylib's polled devices into engine input once per frame, through Feed. Keys and pad
 * buttons are first gathered into down and tapped arrays indexed by engine value, then written out
 * in a second pass that applies the hidden flags; the pointer follows the same pattern with single
 * values. The hidden flags are the only button state carried from one frame to the next. KeyTaps
 * must have been polled earlier in the frame, because Feed reads its taps and its click. FeedPad
 * runs last and also picks the gamepad.
 */
using System.Numerics;
using Cragline.Engine.Input;
using Raylib_cs;

namespace Cragline.Desktop.Input;

/// <summary>
/// Copies this frame's keyboard, mouse and gamepad into the engine's input state. While the ad
/// overlay holds the input the game sees everything let go; anything still held when it closes
/// stays hidden until released, so the press that closed an ad never lands on the game.
/// </summary>
internal sealed class InputFeeder
{
    private static readonly (KeyboardKey From, Key To)[] KeyMap = BuildKeyMap();

    private static readonly (GamepadButton From, PadButton To)[] PadMap =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    /// <summary>
    /// The down and tapped arrays are rebuilt each frame, while the hidden ones must survive
    /// between frames, so they must not be cleared with the others.
    /// </summary>
    private readonly bool[] _keyDown = new bool[(int)Key.Count];
    private readonly bool[] _keyTapped = new bool[(int)Key.Count];
    private readonly bool[] _keyHidden = new bool[(int)Key.Count];
    private readonly bool[] _padDown = new bool[(int)PadButton.Count];
    private readonly bool[] _padTapped = new bool[(int)PadButton.Count];
    private readonly bool[] _padHidden = new bool[(int)PadButton.Count];
    private bool _pointerHidden;

    /// <summary>Index of the gamepad in use, or -1; looked up every frame so a late pad works.</summary>
    public int Pad { get; private set; } = -1;

    /// <summary>Keeps a key from the game until it is released (Enter of Alt+Enter).</summary>
    public void Hide(Key key) => _keyHidden[(int)key] = true;

    public void Feed(InputState input, KeyTaps taps, bool blocked)
    {
        Array.Clear(_keyDown);
        Array.Clear(_keyTapped);
        // Several raylib keys can feed one engine key, such as Enter and KpEnter, so results are
        // merged before anything is sent. Writing straight to the input here would let an idle
        // keypad Enter cancel a held main Enter.
        foreach (var (from, to) in KeyMap)
        {
            if (Raylib.IsKeyDown(from)) _keyDown[(int)to] = true;
            if (taps.WasTapped(from)) _keyTapped[(int)to] = true;
        }
        for (int k = 1; k < _keyDown.Length; k++)
        {
            bool down = _keyDown[k];
            // A tap counts here even if the key is already up, so a press made wholly under the
            // overlay is swallowed too.
            if (blocked && (down || _keyTapped[k])) _keyHidden[k] = true;
            if (_keyHidden[k])
            {
                // The flag drops on the first frame the key is up, but that frame still reports
                // false. Held while blocked, then unblocked, then let go: false throughout, and
                // the next press gets through.
                if (!down) _keyHidden[k] = false;
                input.SetKey((Key)k, false);
                continue;
            }
            // A tap shorter than a frame still reaches the game as one press.
            if (_keyTapped[k] && !down) input.SetKey((Key)k, true);
            input.SetKey((Key)k, down);
        }

        var pointer = Raylib.GetMousePosition();
        bool pressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool clicked = taps.Clicked;
        if (blocked && (pressed || clicked)) _pointerHidden = true;
        if (_pointerHidden)
        {
            if (!pressed) _pointerHidden = false;
            // The position keeps flowing while the button is withheld, so the pointer does not
            // jump when the hiding ends.
            input.SetPointer(pointer, false);
        }
        else
        {
            // A click already over is sent as down and then up within this call; otherwise the
            // second call alone carries the state.
            if (clicked && !pressed) input.SetPointer(pointer, true);
            input.SetPointer(pointer, pressed);
        }
        input.Wheel = blocked ? 0 : Raylib.GetMouseWheelMove();

        FeedPad(input, blocked);
    }

    private void FeedPad(InputState input, bool blocked)
    {
        Pad = -1;
        // The lowest connected slot of the four wins, so if pad 0 goes away while pad 1 is
        // connected, pad 1 takes over in the same frame.
        for (int p = 0; p < 4; p++)
            if (Raylib.IsGamepadAvailable(p)) { Pad = p; break; }
        input.GamepadConnected = Pad >= 0;
        // Cleared even with no pad, so unplugging one mid-press releases its buttons in the loop
        // below.
        Array.Clear(_padDown);
        Array.Clear(_padTapped);
        if (Pad >= 0)
            foreach (var (from, to) in PadMap)
            {
                if (Raylib.IsGamepadButtonDown(Pad, from)) _padDown[(int)to] = true;
                if (Raylib.IsGamepadButtonPressed(Pad, from)) _padTapped[(int)to] = true;
            }
        // Triggers and stick directions count as buttons too, but the input derives those from the axes.
        foreach (var (_, button) in PadMap)
        {
            int b = (int)button;
            bool down = _padDown[b];
            if (blocked && (down || _padTapped[b])) _padHidden[b] = true;
            if (_padHidden[b])
            {
                if (!down) _padHidden[b] = false;
                input.SetPad((PadButton)b, false);
                continue;
            }
            if (_padTapped[b] && !down) input.SetPad((PadButton)b, true);
            input.SetPad((PadButton)b, down);
        }
        if (Pad < 0 || blocked)
        {
            input.LeftStick = input.RightStick = Vector2.Zero;
            input.LeftTrigger = input.RightTrigger = 0;
            return;
        }
        input.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        input.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        input.LeftTrigger = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger));
        input.RightTrigger = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger));
        // Squared length 0.25 means a stick pushed past half way: (0.4, 0.4) gives 0.32 and
        // counts, (0.3, 0.3) gives 0.18 and does not. Smaller readings pass through without
        // marking the pad as used.
        if (input.LeftStick.LengthSquared() > 0.25f || input.RightStick.LengthSquared() > 0.25f
            || input.LeftTrigger > 0.3f || input.RightTrigger > 0.3f)
            input.NoteGamepadUse();
    }

    /// <summary>
    /// Raylib reports triggers from -1 (released) to 1; some pads read exactly 0 until first
    /// touched, which must not count as half pressed.
    /// </summary>
    internal static float Trigger(float raw) => raw == 0f ? 0f : Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        // The offsets need both enums to number these runs consecutively and in the same order: i
        // = 2 pairs C with C. Reordering the engine's Key letters, digits or function keys would
        // silently remap them.
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            map.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        map.AddRange(
        [
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        ]);
        return map.ToArray();
    }
}
