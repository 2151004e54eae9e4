namespace Cragline.Desktop.Ui.Shaping;

/// <summary>One line of text shaped at one size: its runs from left to right, and its width in pixels.</summary>
internal sealed record ShapedLine(GlyphRun[] Runs, float Width, bool RightToLeft);
