/*
 * An immutable colour of four bytes, whose operations return new values and drop fractions rather
 * than rounding.
 */
namespace Cragline.Engine.Ui;

public readonly record struct ColorRgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly ColorRgba White = new(255, 255, 255);
    public static readonly ColorRgba Black = new(0, 0, 0);
    public static readonly ColorRgba Clear = new(0, 0, 0, 0);

    public static ColorRgba Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public ColorRgba WithAlpha(byte a) => this with { A = a };

    /// <summary>
    /// Clamping stops brightening from wrapping past 255: 200 scaled by 1.5 gives 255. Alpha stays
    /// as it was.
    /// </summary>
    public ColorRgba Scale(float f) => new(
        (byte)Math.Clamp(R * f, 0, 255), (byte)Math.Clamp(G * f, 0, 255), (byte)Math.Clamp(B * f, 0, 255), A);

    /// <summary>
    /// Callers keep t within 0..1, since it is not clamped here; 0 to 255 at 0.5 gives 127.
    /// </summary>
    public static ColorRgba Lerp(ColorRgba a, ColorRgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
