namespace Cragline.Engine.Input;

/// <summary>What the player can do with a key or a pad button; each has its own binding.</summary>
public enum InputAction
{
    Accelerate,
    BrakeReverse,
    SteerLeft,
    SteerRight,
    Handbrake,
    Reset,
    Horn,
    Fire1,
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    Run,
    Pause,
    Count,
}
