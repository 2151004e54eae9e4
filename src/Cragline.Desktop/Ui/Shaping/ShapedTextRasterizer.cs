using Cragline.Engine.Ui;
using SkiaSharp;

namespace Cragline.Desktop.Ui.Shaping;

/// <summary>A text drawn once into coverage: one byte per pixel, rows top to bottom, with a margin round the text.</summary>
internal sealed record TextImage(byte[] Coverage, int Width, int Height, float Margin, float LinePitch);

/// <summary>
/// Draws shaped lines with Skia into an alpha-only image, white text the host tints when it draws
/// it. Lines are spaced by the tallest of the fonts they use (Devanagari marks reach higher and
/// lower than Latin) and aligned within the widest.
/// </summary>
internal static class ShapedTextRasterizer
{
    public const float LineSpacing = TextPainter.LineSpacing;

    public static TextImage Draw(ScriptFonts fonts, ShapedParagraph paragraph, float px, TextAlign align)
    {
        float ascent = 0, descent = 0;
        foreach (var line in paragraph.Lines)
            foreach (var run in line.Runs)
            {
                using var metricsFont = new SKFont(fonts.Typeface(run.Script), px);
                var metrics = metricsFont.Metrics;
                ascent = MathF.Max(ascent, -metrics.Ascent);
                descent = MathF.Max(descent, metrics.Descent);
            }
        float pitch = MathF.Max(px * LineSpacing, ascent + descent);
        float margin = MathF.Ceiling(px * 0.15f) + 1;
        int width = Math.Max(1, (int)MathF.Ceiling(paragraph.Width + margin * 2));
        int height = Math.Max(1, (int)MathF.Ceiling(pitch * paragraph.Lines.Count + margin * 2));

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < paragraph.Lines.Count; i++)
            {
                var line = paragraph.Lines[i];
                float x = margin + align switch
                {
                    TextAlign.Left => 0,
                    TextAlign.Right => paragraph.Width - line.Width,
                    _ => (paragraph.Width - line.Width) * 0.5f,
                };
                float baseline = margin + i * pitch + (pitch - ascent - descent) * 0.5f + ascent;
                foreach (var run in line.Runs)
                {
                    if (run.Glyphs.Length > 0)
                    {
                        using var font = new SKFont(fonts.Typeface(run.Script), px) { Subpixel = true, Edging = SKFontEdging.Antialias };
                        using var builder = new SKTextBlobBuilder();
                        builder.AddPositionedRun(run.Glyphs, font, run.Points);
                        using var blob = builder.Build();
                        if (blob is not null) canvas.DrawText(blob, x, baseline, paint);
                    }
                    x += run.Width;
                }
            }
        }

        var coverage = new byte[width * height];
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < height; y++) pixels.Slice(y * stride, width).CopyTo(coverage.AsSpan(y * width, width));
        return new TextImage(coverage, width, height, margin, pitch);
    }
}
