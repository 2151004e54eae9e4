using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Cragline.Desktop.Ui.Shaping;

/// <summary>
/// Shapes a line with HarfBuzz: splits it into runs of one script each (spaces and punctuation go
/// with the letters before them), shapes every run in its script's font and direction, so Arabic
/// letters take their joined forms and Devanagari its conjuncts and vowel signs, and orders the
/// runs for drawing: a line that starts in Arabic reads from the right.
/// </summary>
internal sealed class LineShaper
{
    private readonly ScriptFonts _fonts;

    public LineShaper(ScriptFonts fonts) => _fonts = fonts;

    public ShapedLine Shape(string text, float px) => Shape(text, 0, text.Length, px);

    /// <summary>Shapes <paramref name="length"/> characters from <paramref name="start"/>; the rest of the text is context.</summary>
    public ShapedLine Shape(string text, int start, int length, float px)
    {
        var pieces = Split(text, start, start + length);
        var runs = new GlyphRun[pieces.Count];
        float width = 0;
        for (int i = 0; i < runs.Length; i++)
        {
            var (script, from, to) = pieces[i];
            runs[i] = ShapeRun(text, from, to - from, script, px);
            width += runs[i].Width;
        }
        bool rightToLeft = pieces.Count > 0 && TextScripts.IsRightToLeft(pieces[0].Script);
        if (rightToLeft) Array.Reverse(runs);
        return new ShapedLine(runs, width, rightToLeft);
    }

    private GlyphRun ShapeRun(string text, int start, int length, TextScript script, float px)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = TextScripts.IsRightToLeft(script) ? Direction.RightToLeft : Direction.LeftToRight;
        (buffer.Script, buffer.Language) = script switch
        {
            TextScript.Arabic => (Script.Arabic, new Language("ar")),
            TextScript.Devanagari => (Script.Devanagari, new Language("hi")),
            _ => (Script.Latin, new Language("en")),
        };
        using var font = new SKFont(_fonts.Typeface(script), px) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var result = _fonts.Shaper(script).Shape(buffer, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        for (int i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        return new GlyphRun(script, glyphs, result.Points, result.Clusters, result.Width);
    }

    /// <summary>Runs of one script in reading order, as (script, start, end) over the text.</summary>
    private static List<(TextScript Script, int Start, int End)> Split(string text, int start, int end)
    {
        var pieces = new List<(TextScript, int, int)>(2);
        TextScript? current = null;
        int runStart = start;
        for (int i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used);
            if (TextScripts.StrongOf(rune.Value) is { } strong && strong != current)
            {
                if (current is { } previous)
                {
                    pieces.Add((previous, runStart, i));
                    runStart = i;
                }
                current = strong;
            }
            i += used;
        }
        if (end > runStart) pieces.Add((current ?? TextScript.Latin, runStart, end));
        return pieces;
    }
}
