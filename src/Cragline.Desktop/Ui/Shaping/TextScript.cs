using System.Text;

namespace Cragline.Desktop.Ui.Shaping;

/// <summary>The writing systems the game's texts use; each has its own font.</summary>
internal enum TextScript { Latin, Arabic, Devanagari }

internal static class TextScripts
{
    /// <summary>
    /// The script a character belongs to, or null for the ones any script may carry (spaces,
    /// punctuation, digits, joiners, combining marks): those go with the text around them.
    /// </summary>
    public static TextScript? StrongOf(int codepoint)
    {
        if (codepoint is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF)
            or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF))
            return IsArabicNeutral(codepoint) ? null : TextScript.Arabic;
        if (codepoint is (>= 0x0900 and <= 0x097F) or (>= 0xA8E0 and <= 0xA8FF) or (>= 0x1CD0 and <= 0x1CFF))
            return TextScript.Devanagari;
        if (codepoint is (>= 0x0300 and <= 0x036F) or 0x200C or 0x200D) return null;
        return Rune.IsValid(codepoint) && Rune.IsLetter(new Rune(codepoint)) ? TextScript.Latin : null;
    }

    // Arabic-Indic digits and the marks over letters lean on the letters around them.
    private static bool IsArabicNeutral(int codepoint) =>
        codepoint is (>= 0x0660 and <= 0x0669) or (>= 0x06F0 and <= 0x06F9) or (>= 0x064B and <= 0x065F) or 0x0670;

    public static bool IsRightToLeft(TextScript script) => script == TextScript.Arabic;

    /// <summary>True when a text holds characters of a script that needs shaping.</summary>
    public static bool NeedsShaping(string text)
    {
        foreach (char c in text)
            if (c is (>= '\u0600' and <= '\u08FF') or (>= '\u0900' and <= '\u097F') or (>= '\uFB50' and <= '\uFEFF') or (>= '\uA8E0' and <= '\uA8FF'))
                return true;
        return false;
    }
}
