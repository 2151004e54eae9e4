/*
 * Paints a car, a badge with a triangle and a trophy around a centre c, with sizes in multiples of
 * u. Parts are layered back to front in the caller's colour, with details in a darker or
 * contrasting shade of it.
 */
using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

internal sealed partial class IconPainter
{
    private static readonly Color Tyre = new(34, 34, 40, 255);
    private static readonly Color Hub = new(200, 200, 210, 255);
    private static readonly float[] WheelAt = [-0.52f, 0.52f];

    private static void Car(Vector2 c, float u, Color color)
    {
        Quad(P(c, u, -0.58f, -0.08f), P(c, u, -0.32f, -0.56f), P(c, u, 0.36f, -0.56f), P(c, u, 0.62f, -0.08f), color);
        Quad(P(c, u, -0.44f, -0.12f), P(c, u, -0.26f, -0.46f), P(c, u, 0.02f, -0.46f), P(c, u, 0.02f, -0.12f), Dark(color));
        Quad(P(c, u, 0.1f, -0.12f), P(c, u, 0.1f, -0.46f), P(c, u, 0.3f, -0.46f), P(c, u, 0.48f, -0.12f), Dark(color));
        Box(c, u, -0.96f, -0.12f, 1.92f, 0.56f, 0.5f, color);
        var alpha = color.A;
        // The wheels come last, over the body's lower edge, and take their alpha from the caller's
        // colour so they fade with the car.
        foreach (float x in WheelAt)
        {
            var w = P(c, u, x, 0.44f);
            Shapes.Circle(w, u * 0.28f, Own(Tyre, alpha));
            Shapes.Circle(w, u * 0.12f, Own(Hub, alpha));
        }
    }

    private static void AdBadge(Vector2 c, float u, Color color)
    {
        var box = new Rectangle(c.X - u * 0.92f, c.Y - u * 0.66f, u * 1.84f, u * 1.32f);
        Raylib.DrawRectangleRounded(box, 0.3f, 8, color);
        // The contrast is worked out from the badge's own colour, so the triangle stands out
        // whatever colour is passed.
        Tri(P(c, u, -0.26f, -0.38f), P(c, u, -0.26f, 0.38f), P(c, u, 0.42f, 0), Palette.Contrast(color));
    }

    private static void Trophy(Vector2 c, float u, Color color)
    {
        Raylib.DrawRing(P(c, u, -0.56f, -0.42f), u * 0.14f, u * 0.28f, 90, 270, 12, color);
        Raylib.DrawRing(P(c, u, 0.56f, -0.42f), u * 0.14f, u * 0.28f, -90, 90, 12, color);
        Box(c, u, -0.58f, -0.8f, 1.16f, 0.44f, 0, color);
        // The lower half disc has the cup's half width, 0.58, as its radius, and starts 0.01 above
        // the cup's bottom edge so no seam shows.
        Raylib.DrawCircleSector(P(c, u, 0, -0.37f), u * 0.58f, 0, 180, 20, color);
        Box(c, u, -0.1f, 0.12f, 0.2f, 0.42f, 0, color);
        Box(c, u, -0.46f, 0.52f, 0.92f, 0.28f, 0.3f, color);
        Star(P(c, u, 0, -0.45f), u * 0.22f, u * 0.1f, -90f, Dark(color));
    }
}
