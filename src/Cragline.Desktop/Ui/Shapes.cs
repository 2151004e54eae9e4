using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>Rounded boxes by corner radius in pixels, the way the UI model states them.</summary>
internal static class Shapes
{
    public static void Fill(Rectangle r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        if (radius < 0.75f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }
        Raylib.DrawRectangleRounded(r, Roundness(r, radius), Segments(radius), color);
    }

    /// <summary>An outline drawn inside the box, so a border never grows the element.</summary>
    public static void Stroke(Rectangle r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0 || thickness <= 0) return;
        float half = thickness * 0.5f;
        // Inset by half the thickness on each side: a width of 100 with a border of 4 becomes 96.
        var inner = new Rectangle(r.X + half, r.Y + half, r.Width - thickness, r.Height - thickness);
        if (radius < 0.75f)
        {
            Raylib.DrawRectangleLinesEx(r, thickness, color);
            return;
        }
        float innerRadius = MathF.Max(0.5f, radius - half);
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), Segments(radius), thickness, color);
    }

    /// <summary>A disc cut by its size: raylib's own always takes 36 segments, even for a two-pixel line cap.</summary>
    public static void Circle(System.Numerics.Vector2 centre, float radius, Color color)
    {
        if (radius <= 0 || color.A == 0) return;
        Raylib.DrawCircleSector(centre, radius, 0, 360, Math.Clamp(ArcSegments(radius, MathF.Tau), 8, 36), color);
    }

    /// <summary>
    /// A negative amount shrinks the box.
    /// </summary>
    public static Rectangle Inflate(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static float Roundness(Rectangle r, float radius)
    {
        // Raylib measures roundness against half the shorter side: radius 5 in a 40 by 20 box
        // gives 0.5, and 10 or more gives 1.
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    /// <summary>
    /// The fewest segments per quarter turn that keep a corner of this radius (pixels) within a
    /// third of a pixel of its true curve: a small button's corner needs 3, the steering plate 10.
    /// </summary>
    public static int Segments(float radius) => Math.Clamp(ArcSegments(radius, MathF.PI * 0.5f), 2, 16);

    /// <summary>Segments for an arc of <paramref name="sweep"/> radians at this radius, by the same rule.</summary>
    public static int ArcSegments(float radius, float sweep)
    {
        if (!(radius > MaxSag)) return 1;
        float step = 2f * MathF.Acos(1f - MaxSag / radius);
        return Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / step));
    }

    // How far a chord may fall inside its arc, in pixels: less is not seen on an aliased edge.
    private const float MaxSag = 0.3f;
}
