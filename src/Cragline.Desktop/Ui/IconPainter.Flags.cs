/*
 * Paints five language flags from rectangles, lines, rings and circles, sized as fractions of the
 * rectangle passed in so that they scale together. FlagBox turns any box into a centred 3:2
 * rectangle; the painters don't call it, so the shape must be settled before they run. Each
 * painter works back to front: the field first, then the emblem over it, and last a one-pixel
 * outline that later fills would cover. The byte a goes with each colour through Own, and nothing
 * is kept between calls.
 */
using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>Language flags: simple stripes and shapes that read at a glance on a small button.</summary>
internal sealed partial class IconPainter
{
    private static readonly Color Navy = new(1, 33, 105, 255);
    private static readonly Color FlagRed = new(200, 16, 46, 255);
    private static readonly Color FlagWhite = new(250, 250, 250, 255);
    private static readonly Color SaudiGreen = new(0, 108, 53, 255);
    private static readonly Color PortugalGreen = new(0, 102, 0, 255);
    private static readonly Color PortugalRed = new(255, 0, 0, 255);
    private static readonly Color PortugalYellow = new(255, 204, 0, 255);
    private static readonly Color TurkeyRed = new(227, 10, 23, 255);
    private static readonly Color Saffron = new(255, 153, 51, 255);
    private static readonly Color IndiaGreen = new(19, 136, 8, 255);
    private static readonly Color ChakraBlue = new(0, 0, 128, 255);
    private static readonly Color Edge = new(0, 0, 0, 70);

    // Widths of the strokes that stand for the line of script, in flag heights.
    private static readonly float[] ScriptStrokes = [0.14f, 0.06f, 0.2f, 0.08f, 0.12f, 0.05f, 0.16f];

    /// <summary>A 3:2 flag fitted and centred in the box.</summary>
    private static Rectangle FlagBox(Rectangle box)
    {
        // The tighter side decides: a 60 by 60 box gives 60 by 40, moved down 10; a 90 by 40 box
        // gives 60 by 40, moved right 15.
        float w = MathF.Min(box.Width, box.Height * 1.5f);
        float h = w / 1.5f;
        return new Rectangle(box.X + (box.Width - w) * 0.5f, box.Y + (box.Height - h) * 0.5f, w, h);
    }

    private static void FlagEn(Rectangle f, byte a)
    {
        // Thick lines that end on the corners stick out past the flag, so drawing is clipped to
        // it. The clip takes whole pixels, hence the rounding up of the size, and must be ended or
        // it would cut whatever is drawn next.
        Raylib.BeginScissorMode((int)f.X, (int)f.Y, (int)MathF.Ceiling(f.Width), (int)MathF.Ceiling(f.Height));
        Raylib.DrawRectangleRec(f, Own(Navy, a));
        var tl = new Vector2(f.X, f.Y);
        var tr = new Vector2(f.X + f.Width, f.Y);
        var bl = new Vector2(f.X, f.Y + f.Height);
        var br = new Vector2(f.X + f.Width, f.Y + f.Height);
        Raylib.DrawLineEx(tl, br, f.Height * 0.2f, Own(FlagWhite, a));
        Raylib.DrawLineEx(bl, tr, f.Height * 0.2f, Own(FlagWhite, a));
        // Red over white leaves a white rim of 0.065 of the height on both sides of each diagonal.
        Raylib.DrawLineEx(tl, br, f.Height * 0.07f, Own(FlagRed, a));
        Raylib.DrawLineEx(bl, tr, f.Height * 0.07f, Own(FlagRed, a));
        float cx = f.X + f.Width * 0.5f, cy = f.Y + f.Height * 0.5f;
        // The upright cross goes over the diagonals, with a white rim of (0.34 - 0.2) / 2 = 0.07
        // of the height on either side of the red.
        float white = f.Height * 0.34f, red = f.Height * 0.2f;
        Raylib.DrawRectangleRec(new Rectangle(f.X, cy - white * 0.5f, f.Width, white), Own(FlagWhite, a));
        Raylib.DrawRectangleRec(new Rectangle(cx - white * 0.5f, f.Y, white, f.Height), Own(FlagWhite, a));
        Raylib.DrawRectangleRec(new Rectangle(f.X, cy - red * 0.5f, f.Width, red), Own(FlagRed, a));
        Raylib.DrawRectangleRec(new Rectangle(cx - red * 0.5f, f.Y, red, f.Height), Own(FlagRed, a));
        Raylib.EndScissorMode();
        Raylib.DrawRectangleLinesEx(f, 1, Own(Edge, a));
    }

    private static void FlagAr(Rectangle f, byte a)
    {
        Raylib.DrawRectangleRec(f, Own(SaudiGreen, a));
        var white = Own(FlagWhite, a);
        float u = f.Height;
        // A line of script, then a sword beneath it.
        float y = f.Y + u * 0.36f;
        float x = f.X + f.Width * 0.2f;
        // On a 3:2 flag the strokes start 0.3 heights in and end at 0.3 + 0.81 of strokes + 0.3 of
        // gaps = 1.41, within the 1.5 width. Nothing clips here, so longer strokes could run off
        // the flag.
        foreach (float w in ScriptStrokes)
        {
            Raylib.DrawRectangleRounded(new Rectangle(x, y - u * 0.035f, w * u, u * 0.07f), 1f, 4, white);
            // An upright tick near the stroke's end; on the narrowest stroke it overhangs by 0.03,
            // still inside the 0.05 gap.
            Raylib.DrawRectangleRec(new Rectangle(x + w * u * 0.7f, y - u * 0.13f, u * 0.045f, u * 0.13f), white);
            x += (w + 0.05f) * u;
        }
        float sy = f.Y + u * 0.68f;
        Raylib.DrawLineEx(new Vector2(f.X + f.Width * 0.22f, sy), new Vector2(f.X + f.Width * 0.76f, sy), u * 0.05f, white);
        Raylib.DrawRectangleRec(new Rectangle(f.X + f.Width * 0.7f, sy - u * 0.08f, u * 0.04f, u * 0.16f), white);
        Raylib.DrawRectangleLinesEx(f, 1, Own(Edge, a));
    }

    private static void FlagPt(Rectangle f, byte a)
    {
        float split = f.Width * 0.4f;
        Raylib.DrawRectangleRec(new Rectangle(f.X, f.Y, split, f.Height), Own(PortugalGreen, a));
        Raylib.DrawRectangleRec(new Rectangle(f.X + split, f.Y, f.Width - split, f.Height), Own(PortugalRed, a));
        // The emblem is centred on the seam between the fields, so both must be painted before it.
        var c = new Vector2(f.X + split, f.Y + f.Height * 0.5f);
        Raylib.DrawRing(c, f.Height * 0.17f, f.Height * 0.25f, 0, 360, 24, Own(PortugalYellow, a));
        // Half the shield's diagonal is about 0.156 of the height, so it fits inside the ring's
        // 0.17 hole.
        var shield = new Rectangle(c.X - f.Height * 0.1f, c.Y - f.Height * 0.12f, f.Height * 0.2f, f.Height * 0.24f);
        Raylib.DrawRectangleRounded(shield, 0.5f, 6, Own(FlagWhite, a));
        Raylib.DrawRectangleLinesEx(shield, MathF.Max(1, f.Height * 0.03f), Own(PortugalRed, a));
        Raylib.DrawRectangleLinesEx(f, 1, Own(Edge, a));
    }

    private static void FlagTr(Rectangle f, byte a)
    {
        Raylib.DrawRectangleRec(f, Own(TurkeyRed, a));
        float cy = f.Y + f.Height * 0.5f;
        Shapes.Circle(new Vector2(f.X + f.Width * 0.36f, cy), f.Height * 0.25f, Own(FlagWhite, a));
        // The crescent is what a smaller disc in the field's red leaves of the white one. Its
        // centre lies 0.04 of the width further right, so the opening faces the star.
        Shapes.Circle(new Vector2(f.X + f.Width * 0.4f, cy), f.Height * 0.2f, Own(TurkeyRed, a));
        Star(new Vector2(f.X + f.Width * 0.57f, cy), f.Height * 0.125f, f.Height * 0.05f, 180f, Own(FlagWhite, a));
        Raylib.DrawRectangleLinesEx(f, 1, Own(Edge, a));
    }

    private static void FlagHi(Rectangle f, byte a)
    {
        float band = f.Height / 3f;
        Raylib.DrawRectangleRec(new Rectangle(f.X, f.Y, f.Width, band), Own(Saffron, a));
        Raylib.DrawRectangleRec(new Rectangle(f.X, f.Y + band, f.Width, band), Own(FlagWhite, a));
        // The last band takes the height that remains, so rounding in the division leaves no gap
        // at the bottom.
        Raylib.DrawRectangleRec(new Rectangle(f.X, f.Y + band * 2, f.Width, f.Height - band * 2), Own(IndiaGreen, a));
        var c = new Vector2(f.X + f.Width * 0.5f, f.Y + f.Height * 0.5f);
        float r = band * 0.42f;
        var blue = Own(ChakraBlue, a);
        Raylib.DrawRing(c, r * 0.8f, r, 0, 360, 24, blue);
        for (int i = 0; i < 12; i++)
        {
            // Twelve spokes, 30 degrees apart. Below a radius of about 8.3 pixels their thickness
            // is held at one pixel so they don't fade out.
            float t = i * MathF.PI / 6f;
            Raylib.DrawLineEx(c, c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r, MathF.Max(1f, r * 0.12f), blue);
        }
        Raylib.DrawRectangleLinesEx(f, 1, Own(Edge, a));
    }
}
