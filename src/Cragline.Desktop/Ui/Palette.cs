using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>Colour conversions and the host's own colours.</summary>
internal static class Palette
{
    /// <summary>What shows where no camera draws (menus over nothing, a missing camera).</summary>
    public static readonly Color Background = new(27, 36, 48, 255);

    public static readonly Color FocusRing = new(255, 224, 102, 255);

    public static Color ToRaylib(this ColorRgba c) => new(c.R, c.G, c.B, c.A);

    public static Color FromPacked(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    public static Color Scale(Color c, float f) => new(
        (byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    public static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>Pulled towards grey and faded: a button that cannot be pressed.</summary>
    public static Color Greyed(Color c)
    {
        byte g = (byte)(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f);
        var grey = new Color(g, g, g, c.A);
        return WithAlpha(Lerp(c, grey, 0.75f), 0.65f);
    }

    /// <summary>Dark on light colours, white on dark ones: a mark drawn on top of a tint.</summary>
    public static Color Contrast(Color c) =>
        c.R * 0.3f + c.G * 0.59f + c.B * 0.11f > 150 ? new Color((byte)30, (byte)30, (byte)40, c.A) : new Color((byte)255, (byte)255, (byte)255, c.A);
}
