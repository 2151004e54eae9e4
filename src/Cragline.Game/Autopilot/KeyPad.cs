using Cragline.Engine.Input;

namespace Cragline.Game.Autopilot;

/// <summary>
/// The keys the autopilot holds: the first key bound to each driving action, so it drives the
/// same whatever the player rebound. They are written into the input every frame, so they win
/// over whatever the host fed from the real keyboard for the same keys; reset is a single tap.
/// </summary>
internal sealed class KeyPad
{
    private static readonly InputAction[] s_actions =
    [
        InputAction.Accelerate, InputAction.SteerLeft, InputAction.BrakeReverse, InputAction.SteerRight,
        InputAction.Handbrake, InputAction.Reset,
    ];

    private readonly bool[] _held = new bool[s_actions.Length];
    private bool _tapReset;

    public bool Forward { get => _held[0]; set => _held[0] = value; }
    public bool Left { get => _held[1]; set => _held[1] = value; }
    public bool Back { get => _held[2]; set => _held[2] = value; }
    public bool Right { get => _held[3]; set => _held[3] = value; }
    public bool Brake { get => _held[4]; set => _held[4] = value; }

    /// <summary>Taps the reset key for one frame: the vehicle goes back on its wheels.</summary>
    public void TapReset() => _tapReset = true;

    public void ReleaseAll()
    {
        Array.Clear(_held);
        _tapReset = false;
    }

    /// <summary>Steers by keys: -1 left, 0 none, 1 right.</summary>
    public void Steer(int direction)
    {
        Left = direction < 0;
        Right = direction > 0;
    }

    public void Apply(InputState input)
    {
        _held[5] = _tapReset;
        _tapReset = false;
        var bindings = input.Bindings;
        for (int i = 0; i < s_actions.Length; i++) input.SetKey(bindings[s_actions[i]].Key, _held[i]);
    }
}
