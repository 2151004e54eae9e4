namespace Cragline.Desktop.Ui.Shaping;

/// <summary>
/// Glyphs of one script, shaped at one size and laid out left to right as they are drawn:
/// glyph ids of the script's font, each glyph's pen position (pixels, from the run's left edge),
/// and the index in the text of the character each glyph came from.
/// </summary>
internal sealed record GlyphRun(TextScript Script, ushort[] Glyphs, SkiaSharp.SKPoint[] Points, uint[] Clusters, float Width)
{
    public bool RightToLeft => TextScripts.IsRightToLeft(Script);
}
