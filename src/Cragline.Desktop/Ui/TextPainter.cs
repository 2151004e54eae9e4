using System.Numerics;
using System.Text;
using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>Lays out and draws text in the game's font: alignment, word wrap, explicit line breaks, shadow.</summary>
internal sealed class TextPainter
{
    public const float LineSpacing = 1.18f;

    /// <summary>
    /// No text is drawn smaller than this many pixels, however small the window: below it letters
    /// are smudges. In a tiny window the text outgrows its box instead.
    /// </summary>
    public const float MinReadablePx = 8f;

    private readonly IGlyphAdvances _advances;
    private readonly GameFont? _font;

    public TextPainter(GameFont font)
    {
        _font = font;
        _advances = font;
    }

    /// <summary>Lays out only (nothing is drawn): what tests measure text with.</summary>
    internal TextPainter(IGlyphAdvances advances) => _advances = advances;

    /// <param name="shrinkToFit">One line wider than <paramref name="maxWidth"/> is laid out smaller until it fits, down to the readable minimum.</param>
    public void Layout(TextLayout layout, string text, float fontPx, float maxWidth, bool wrap, bool shrinkToFit = false)
    {
        fontPx = MathF.Max(fontPx, MinReadablePx);
        if (layout.Matches(text, fontPx, maxWidth, wrap, shrinkToFit)) return;
        LayoutAt(layout, text, fontPx, maxWidth, wrap);
        if (shrinkToFit && !wrap)
        {
            // Advances grow with the size, so the ratio lands close; the loop takes off what rounding leaves.
            float px = fontPx;
            for (int tries = 0; tries < 8 && layout.Widths[0] > maxWidth && px > MinReadablePx; tries++)
            {
                px = MathF.Max(MinReadablePx, MathF.Min(px * 0.97f, px * maxWidth / layout.Widths[0]));
                LayoutAt(layout, text, px, maxWidth, wrap);
            }
        }
        layout.RequestedPx = fontPx;
        layout.ShrinkToFit = shrinkToFit;
    }

    private void LayoutAt(TextLayout layout, string text, float fontPx, float maxWidth, bool wrap)
    {
        layout.Reset(text, fontPx, maxWidth, wrap);
        float spaceWidth = _advances.Advance(' ', fontPx);
        int lineStart = 0, lastSpace = -1, i = 0;
        float width = 0, widthAtSpace = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                layout.AddLine(lineStart, i, width);
                lineStart = ++i;
                width = 0;
                lastSpace = -1;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            float advance = _advances.Advance(rune.Value, fontPx);
            if (wrap && c != ' ' && width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    layout.AddLine(lineStart, lastSpace, widthAtSpace);
                    width -= widthAtSpace + spaceWidth;
                    lineStart = lastSpace + 1;
                }
                else
                {
                    // One word wider than the box: break it where it overflows.
                    layout.AddLine(lineStart, i, width);
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
            i += used;
        }
        layout.AddLine(lineStart, text.Length, width);
    }

    /// <summary>Where a laid-out text's lines sit inside a box: the rectangle round all of them.</summary>
    public static Rectangle Block(TextLayout layout, Rectangle box, TextAlign align, TextAlign vertical)
    {
        float widest = 0;
        for (int i = 0; i < layout.LineCount; i++) widest = MathF.Max(widest, layout.Widths[i]);
        return Block(box, widest, layout.FontPx * LineSpacing * layout.LineCount, align, vertical);
    }

    /// <summary>A block of text of a size placed in a box by the label's alignment.</summary>
    public static Rectangle Block(Rectangle box, float width, float height, TextAlign align, TextAlign vertical)
    {
        float x = align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - width,
            _ => box.X + (box.Width - width) * 0.5f,
        };
        float y = vertical switch
        {
            TextAlign.Left => box.Y,
            TextAlign.Right => box.Y + box.Height - height,
            _ => box.Y + (box.Height - height) * 0.5f,
        };
        return new Rectangle(x, y, width, height);
    }

    /// <summary>A shaped text's texture placed as a laid-out text would be, tinted, with the same shadow.</summary>
    public static void DrawShaped(Shaping.ShapedTexture text, Rectangle box, TextAlign align, TextAlign vertical, Color color, bool shadow, float px)
    {
        if (color.A == 0) return;
        var block = Block(box, text.TextWidth, text.TextHeight, align, vertical);
        var at = new Vector2(MathF.Round(block.X - text.Margin), MathF.Round(block.Y - text.Margin));
        if (shadow)
        {
            float d = MathF.Max(1f, px * 0.06f);
            var shade = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
            Raylib.DrawTextureV(text.Texture, at + new Vector2(d, d), shade);
        }
        Raylib.DrawTextureV(text.Texture, at, color);
    }

    /// <summary>Draws a laid-out text inside a box; vertical Left and Right mean top and bottom.</summary>
    public void Draw(TextLayout layout, Rectangle box, TextAlign align, TextAlign vertical, Color color, bool shadow)
    {
        var text = layout.Text;
        if (_font is null || text is null || layout.LineCount == 0 || color.A == 0) return;
        float px = layout.FontPx;
        float lineHeight = px * LineSpacing;
        float total = lineHeight * layout.LineCount;
        float top = vertical switch
        {
            TextAlign.Left => box.Y,
            TextAlign.Right => box.Y + box.Height - total,
            _ => box.Y + (box.Height - total) * 0.5f,
        };
        top += (lineHeight - px) * 0.5f;
        if (shadow)
        {
            float d = MathF.Max(1f, px * 0.06f);
            var shade = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
            DrawLines(layout, text, box, align, top + d, d, shade);
        }
        DrawLines(layout, text, box, align, top, 0, color);
    }

    private void DrawLines(TextLayout layout, string text, Rectangle box, TextAlign align, float top, float dx, Color color)
    {
        float px = layout.FontPx;
        float lineHeight = px * LineSpacing;
        for (int line = 0; line < layout.LineCount; line++)
        {
            float w = layout.Widths[line];
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - w,
                _ => box.X + (box.Width - w) * 0.5f,
            };
            x = MathF.Round(x + dx);
            float y = MathF.Round(top + line * lineHeight);
            int end = layout.Ends[line];
            for (int i = layout.Starts[line]; i < end;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
                int cp = rune.Value;
                if (cp != ' ' && cp != '\t') _font!.DrawGlyph(cp, new Vector2(x, y), px, color);
                x += _advances.Advance(cp, px);
                i += used;
            }
        }
    }
}
