/*
 * Turns keys and pad controls into short labels: letters, digits and function keys come from
 * tables indexed by their distance from the first of the range, special names from the switches,
 * and the rest from the enum name.
 */
namespace Cragline.Engine.Input;

/// <summary>Short names of keys and pad controls, as the player reads them on screen.</summary>
public static class ControlNames
{
    public const string Nothing = "-";

    /// <summary>
    /// The ranges depend on the enum listing A to Z, Digit0 to Digit9 and F1 to F12 consecutively
    /// and in order. Key.D lies 3 after Key.A, so it reads entry 3, "D".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => Nothing,
        >= Key.A and <= Key.Z => KeyLetters[key - Key.A],
        >= Key.Digit0 and <= Key.Digit9 => Digits[key - Key.Digit0],
        >= Key.F1 and <= Key.F12 => FunctionKeys[key - Key.F1],
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        _ => key.ToString(),
    };

    /// <summary>
    /// Controls not listed here, such as A or Start, show their enum name, so renaming one changes
    /// what the player reads.
    /// </summary>
    public static string Of(PadButton pad) => pad switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => "D-pad Up",
        PadButton.DPadDown => "D-pad Down",
        PadButton.DPadLeft => "D-pad Left",
        PadButton.DPadRight => "D-pad Right",
        PadButton.LeftStick => "LS Press",
        PadButton.RightStick => "RS Press",
        PadButton.LeftStickUp => "LS Up",
        PadButton.LeftStickDown => "LS Down",
        PadButton.LeftStickLeft => "LS Left",
        PadButton.LeftStickRight => "LS Right",
        PadButton.RightStickUp => "RS Up",
        PadButton.RightStickDown => "RS Down",
        PadButton.RightStickLeft => "RS Left",
        PadButton.RightStickRight => "RS Right",
        _ => pad.ToString(),
    };

    /// <summary>
    /// Built once, so looking up a label creates no new string.
    /// </summary>
    private static readonly string[] KeyLetters = Enumerable.Range(0, 26).Select(i => ((char)('A' + i)).ToString()).ToArray();
    private static readonly string[] Digits = Enumerable.Range(0, 10).Select(i => ((char)('0' + i)).ToString()).ToArray();
    /// <summary>
    /// Numbering starts at 1 while the index starts at 0: Key.F1 reads entry 0, "F1", and Key.F12
    /// reads entry 11.
    /// </summary>
    private static readonly string[] FunctionKeys = Enumerable.Range(1, 12).Select(i => "F" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
