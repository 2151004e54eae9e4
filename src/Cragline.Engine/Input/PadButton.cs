namespace Cragline.Engine.Input;

/// <summary>
/// The pad's buttons, the stick presses, and its analog controls seen as buttons (a trigger or a
/// stick direction pushed past half way), so every pad control can be bound to an action.
/// </summary>
public enum PadButton
{
    A, B, X, Y, LeftBumper, RightBumper, Back, Start, DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
    LeftTrigger, RightTrigger,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
    Count,
}
