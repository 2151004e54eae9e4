namespace Cragline.Engine.Input;

public enum PadButton
{
    A, B, X, Y, LeftBumper, RightBumper, Back, Start, DPadUp, DPadDown, DPadLeft, DPadRight,
    /// <summary>Pressing the left stick in.</summary>
    LeftStick,
    Count,
}
