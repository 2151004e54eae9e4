/*
 * Draws single icons by stacking plain shapes, in coordinates measured from the icon's centre c in
 * units of u, half the shorter side of its box. Draw works out c and u and picks the method; P and
 * Box turn unit coordinates into pixels, so x and y run from about -1 to 1, with y growing
 * downwards. Later shapes paint over earlier ones, so bodies come first and marks in a darker tint
 * last. Nothing is kept between calls, and neighbouring shapes overlap slightly so that no seam
 * shows at small sizes.
 */
using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

internal sealed partial class IconPainter
{
    private static readonly Color CoinRim = new(201, 144, 42, 255);
    private static readonly Color CoinFace = new(245, 197, 66, 255);
    private static readonly Color CoinShine = new(255, 230, 138, 255);
    private static readonly Color CoinMark = new(150, 100, 14, 255);

    /// <summary>
    /// Takes only an alpha, because Own puts it on the coin's fixed colours. The discs shrink from
    /// 0.95 to 0.78, which leaves the rim showing as a band 0.17u wide.
    /// </summary>
    private void Coin(Vector2 c, float u, byte alpha)
    {
        Shapes.Circle(c, u * 0.95f, Own(CoinRim, alpha));
        Shapes.Circle(c, u * 0.78f, Own(CoinFace, alpha));
        // Raylib's angles run clockwise from the right, so 195 to 285 degrees puts the shine at
        // the upper left.
        Raylib.DrawRing(c, u * 0.58f, u * 0.68f, 195, 285, 12, Own(CoinShine, alpha));
        float px = u * 1.2f;
        float w = _font.Advance('$', px);
        // Half the advance centres the sign across the coin; rounding puts the glyph on whole
        // pixels.
        _font.DrawGlyph('$', new Vector2(MathF.Round(c.X - w * 0.5f), MathF.Round(c.Y - px * 0.52f)), px, Own(CoinMark, alpha));
    }

    private static void Lock(Vector2 c, float u, Color color)
    {
        // The shackle is the upper half of a ring round this point. Its legs are 0.18 wide, the
        // ring's own thickness (0.48 - 0.3), and run from just above the ring's centre down into
        // the body, so the pieces join.
        var top = P(c, u, 0, -0.2f);
        Raylib.DrawRing(top, u * 0.3f, u * 0.48f, 180, 360, 16, color);
        Box(c, u, -0.48f, -0.22f, 0.18f, 0.3f, 0, color);
        Box(c, u, 0.3f, -0.22f, 0.18f, 0.3f, 0, color);
        Box(c, u, -0.68f, -0.02f, 1.36f, 0.95f, 0.3f, color);
        var hole = Dark(color);
        Shapes.Circle(P(c, u, 0, 0.34f), u * 0.14f, hole);
        Box(c, u, -0.06f, 0.36f, 0.12f, 0.28f, 0, hole);
    }

    private static void Speaker(Vector2 c, float u, Color color, bool muted)
    {
        // The box ends at -0.52 and the cone starts at -0.54, so they overlap. The cross then
        // takes the place of the sound waves when muted.
        Box(c, u, -0.88f, -0.28f, 0.36f, 0.56f, 0, color);
        Quad(P(c, u, -0.54f, -0.28f), P(c, u, -0.08f, -0.72f), P(c, u, -0.08f, 0.72f), P(c, u, -0.54f, 0.28f), color);
        if (muted)
        {
            Cross(P(c, u, 0.5f, 0), u * 0.3f, u * 0.16f, color);
            return;
        }
        var o = P(c, u, -0.05f, 0);
        Raylib.DrawRing(o, u * 0.3f, u * 0.44f, -48, 48, 12, color);
        Raylib.DrawRing(o, u * 0.62f, u * 0.76f, -48, 48, 16, color);
    }

    private static void Gear(Vector2 c, float u, Color color)
    {
        float tooth = u * 0.34f;
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth 45 degrees apart, turned half a step so that none sits on an axis.
            // Raylib takes the rotation in degrees, MathF in radians.
            float degrees = i * 45f + 22.5f;
            float a = degrees * MathF.PI / 180f;
            var at = new Vector2(c.X + MathF.Cos(a) * u * 0.7f, c.Y + MathF.Sin(a) * u * 0.7f);
            // The origin is the tooth's middle, so it turns about its own centre. A tooth reaches
            // 0.7 + 0.17 = 0.87u, and the ring, out to 0.72u, covers its inner end.
            Raylib.DrawRectanglePro(new Rectangle(at.X, at.Y, tooth, tooth), new Vector2(tooth * 0.5f, tooth * 0.5f), degrees, color);
        }
        Raylib.DrawRing(c, u * 0.26f, u * 0.72f, 0, 360, 32, color);
    }

    private static void Back(Vector2 c, float u, Color color)
    {
        // The shaft runs on past the head's base at -0.2, which hides its round cap inside the
        // head.
        Stroke(P(c, u, 0.7f, 0), P(c, u, -0.3f, 0), u * 0.28f, color);
        Tri(P(c, u, -0.85f, 0), P(c, u, -0.2f, -0.62f), P(c, u, -0.2f, 0.62f), color);
    }

    /// <summary>
    /// Direction is 1 for right and -1 for left; it mirrors the x coordinates. Both strokes end at
    /// the tip, where their round caps make the joint.
    /// </summary>
    private static void Chevron(Vector2 c, float u, Color color, int direction)
    {
        float d = direction;
        var tip = P(c, u, 0.35f * d, 0);
        Stroke(P(c, u, -0.3f * d, -0.68f), tip, u * 0.3f, color);
        Stroke(tip, P(c, u, -0.3f * d, 0.68f), u * 0.3f, color);
    }

    private static void ChevronVertical(Vector2 c, float u, Color color, int direction)
    {
        float d = direction;
        // With y growing downwards, a direction of -1 puts the tip at -0.35, so the chevron points
        // up.
        var tip = P(c, u, 0, 0.35f * d);
        Stroke(P(c, u, -0.68f, -0.3f * d), tip, u * 0.3f, color);
        Stroke(tip, P(c, u, 0.68f, -0.3f * d), u * 0.3f, color);
    }

    /// <summary>A warning triangle with an exclamation mark cut out of it.</summary>
    private static void Warning(Vector2 c, float u, Color color)
    {
        Tri(P(c, u, 0, -0.85f), P(c, u, -0.9f, 0.7f), P(c, u, 0.9f, 0.7f), color);
        // The mark is painted in a darker tint, not left open, so what lies behind the icon does
        // not show through it.
        var mark = Dark(color);
        Stroke(P(c, u, 0, -0.35f), P(c, u, 0, 0.18f), u * 0.18f, mark);
        Shapes.Circle(P(c, u, 0, 0.45f), u * 0.1f, mark);
    }

    private static void Check(Vector2 c, float u, Color color)
    {
        // Shared by the short and the long stroke, so their caps round off the bend.
        var corner = P(c, u, -0.18f, 0.5f);
        Stroke(P(c, u, -0.66f, 0.02f), corner, u * 0.28f, color);
        Stroke(corner, P(c, u, 0.7f, -0.56f), u * 0.28f, color);
    }

    private static void Home(Vector2 c, float u, Color color)
    {
        // The chimney's foot at -0.33 lies just under the roof's slope at its right edge (about
        // -0.35 at x = 0.58), so no gap opens. The door ends at 0.82, level with the walls.
        Box(c, u, 0.38f, -0.78f, 0.2f, 0.45f, 0, color);
        Tri(P(c, u, 0, -0.88f), P(c, u, -0.92f, -0.04f), P(c, u, 0.92f, -0.04f), color);
        Box(c, u, -0.62f, -0.1f, 1.24f, 0.92f, 0, color);
        Box(c, u, -0.18f, 0.3f, 0.36f, 0.52f, 0, Dark(color));
    }

    private static void Restart(Vector2 c, float u, Color color)
    {
        // Leaves a gap of 80 degrees at the upper right, from 300 round to 20, for the arrow head.
        Raylib.DrawRing(c, u * 0.46f, u * 0.72f, 20, 300, 32, color);
        // Arrow head at the arc's end, pointing on round the circle.
        float a = 300f * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The radial direction turned a quarter clockwise on screen: (1, 0), pointing right,
        // becomes (0, 1), pointing down.
        var along = new Vector2(-radial.Y, radial.X);
        // 0.59 is the middle of the band between 0.46 and 0.72, so the head sits evenly across the
        // arc.
        var at = c + radial * u * 0.59f;
        Tri(at + along * u * 0.42f, at + radial * u * 0.36f, at - radial * u * 0.36f, color);
    }

    private static void Pause(Vector2 c, float u, Color color)
    {
        Box(c, u, -0.58f, -0.72f, 0.4f, 1.44f, 0.4f, color);
        Box(c, u, 0.18f, -0.72f, 0.4f, 1.44f, 0.4f, color);
    }

    /// <summary>A monitor on its stand (the display settings).</summary>
    private static void Screen(Vector2 c, float u, Color color)
    {
        // Raylib draws this border inside the rectangle, so the frame's lower edge is at -0.78 +
        // 1.18 = 0.4, where the neck starts.
        Raylib.DrawRectangleLinesEx(new Rectangle(c.X - 0.9f * u, c.Y - 0.78f * u, 1.8f * u, 1.18f * u), 0.2f * u, color);
        Box(c, u, -0.1f, 0.4f, 0.2f, 0.26f, 0, color);
        Box(c, u, -0.45f, 0.64f, 0.9f, 0.16f, 0.4f, color);
    }

    private static void Person(Vector2 c, float u, Color color)
    {
        Shapes.Circle(P(c, u, 0, -0.45f), u * 0.34f, color);
        // The upper half of a disc makes the shoulders. Their top is at 0.85 - 0.74 = 0.11 and the
        // head ends at -0.11, which keeps the two apart.
        Raylib.DrawCircleSector(P(c, u, 0, 0.85f), u * 0.74f, 180, 360, 24, color);
    }

    private static void Marker(Vector2 c, float u, Color color)
    {
        Box(c, u, -0.22f, -0.92f, 0.44f, 0.82f, 0, color);
        Tri(P(c, u, -0.66f, -0.16f), P(c, u, 0.66f, -0.16f), P(c, u, 0, 0.92f), color);
    }

    private static void Timer(Vector2 c, float u, Color color)
    {
        // The dial sits 0.1 below the centre to leave room for the button above it. The hand is
        // about 0.44u long, short of the ring's inner edge at 0.6u.
        var o = P(c, u, 0, 0.1f);
        Raylib.DrawRing(o, u * 0.6f, u * 0.8f, 0, 360, 32, color);
        Box(c, u, -0.16f, -0.98f, 0.32f, 0.2f, 0, color);
        Stroke(o, o + new Vector2(u * 0.28f, -u * 0.34f), u * 0.13f, color);
        Shapes.Circle(o, u * 0.1f, color);
    }
}
