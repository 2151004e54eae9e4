/*
 * Turns an icon name and a box into raylib draw calls. Draw reduces the box to a centre and a
 * half-size and hands them to the method for that name, while flags get a box from FlagBox
 * instead. Those methods build their pictures from the small helpers below, which scale unit
 * coordinates, derive colours and put triangle corners in the order raylib needs. Drawing happens
 * at once, so Draw must be called while a raylib frame or render target is open. The set of
 * unknown names carries over from call to call and keeps the log from filling up.
 */
using System.Numerics;
using Cragline.Engine.Platform;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>
/// The game's icons, drawn from shapes (the game ships no image files). Most take the image's
/// colour; the coin and the flags keep their own colours and take only its alpha, and the car
/// keeps its own tyres and hubs.
/// </summary>
internal sealed partial class IconPainter
{
    private readonly GameFont _font;
    private readonly IDebugLog _log;
    /// <summary>
    /// Names already warned about. Matching is ordinal, as in the switch, so "Coin" and "coin" are
    /// different names.
    /// </summary>
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    public IconPainter(GameFont font, IDebugLog log)
    {
        _font = font;
        _log = log;
    }

    /// <summary>Every name <see cref="Draw"/> knows.</summary>
    public static readonly string[] Names =
    [
        "coin", "lock", "sound_on", "sound_off", "settings", "play", "back", "arrow_left", "arrow_right",
        "close", "star", "flag_en", "flag_ar", "flag_pt", "flag_tr", "flag_hi", "check", "home", "restart",
        "pause", "car", "person", "ad", "trophy", "timer", "marker", "arrow_up", "arrow_down", "warning",
        "screen",
    ];

    /// <summary>Icons with a glyph of the font in them; the others are shapes only.</summary>
    public static bool NeedsFont(string name) => name == "coin";

    /// <summary>Draws an icon into a box; false (and one log line per name) for a name it does not know.</summary>
    public bool Draw(string name, Rectangle box, Color tint)
    {
        // Nothing would show, so this counts as drawn. It comes before the name is looked at, so
        // an unknown name at zero alpha also gives true and logs nothing.
        if (tint.A == 0) return true;
        var c = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        // The shorter side decides, so an icon keeps its proportions in any box: 40 by 24 pixels
        // gives u = 12, centred, with spare room left and right.
        float u = MathF.Min(box.Width, box.Height) * 0.5f;
        switch (name)
        {
            case "coin": Coin(c, u, tint.A); break;
            case "lock": Lock(c, u, tint); break;
            case "sound_on": Speaker(c, u, tint, muted: false); break;
            case "sound_off": Speaker(c, u, tint, muted: true); break;
            case "settings": Gear(c, u, tint); break;
            // The tip reaches further right (0.75) than the base does left (-0.45), which brings
            // the triangle's centre of mass close to the box's centre.
            case "play": Tri(P(c, u, -0.45f, -0.7f), P(c, u, -0.45f, 0.7f), P(c, u, 0.75f, 0), tint); break;
            case "back": Back(c, u, tint); break;
            case "arrow_left": Chevron(c, u, tint, -1); break;
            case "arrow_right": Chevron(c, u, tint, 1); break;
            case "arrow_up": ChevronVertical(c, u, tint, -1); break;
            case "arrow_down": ChevronVertical(c, u, tint, 1); break;
            case "warning": Warning(c, u, tint); break;
            case "close": Cross(c, u * 0.6f, u * 0.28f, tint); break;
            // Starting at -90 degrees puts the first point straight up, as y grows downwards.
            case "star": Star(c, u * 0.95f, u * 0.42f, -90f, tint); break;
            case "check": Check(c, u, tint); break;
            case "home": Home(c, u, tint); break;
            case "restart": Restart(c, u, tint); break;
            case "pause": Pause(c, u, tint); break;
            case "screen": Screen(c, u, tint); break;
            case "car": Car(c, u, tint); break;
            case "person": Person(c, u, tint); break;
            case "ad": AdBadge(c, u, tint); break;
            case "trophy": Trophy(c, u, tint); break;
            case "timer": Timer(c, u, tint); break;
            case "marker": Marker(c, u, tint); break;
            case "flag_en": FlagEn(FlagBox(box), tint.A); break;
            case "flag_ar": FlagAr(FlagBox(box), tint.A); break;
            case "flag_pt": FlagPt(FlagBox(box), tint.A); break;
            case "flag_tr": FlagTr(FlagBox(box), tint.A); break;
            case "flag_hi": FlagHi(FlagBox(box), tint.A); break;
            default:
                // Add returns true only the first time a name goes in, so an icon asked for in
                // every frame still logs once.
                if (_unknown.Add(name)) _log.Warning($"Icon \"{name}\" is not one the desktop host draws; it is left out.");
                return false;
        }
        return true;
    }

    /// <summary>A point at (x, y) in units of half the icon's size from its centre.</summary>
    private static Vector2 P(Vector2 c, float u, float x, float y) => new(c.X + x * u, c.Y + y * u);

    /// <summary>
    /// Keeps about a third of each channel, cut to a whole number (255 becomes 89), and leaves
    /// alpha alone so that marks fade with their icon.
    /// </summary>
    private static Color Dark(Color c) => new((byte)(c.R * 0.35f), (byte)(c.G * 0.35f), (byte)(c.B * 0.35f), c.A);

    /// <summary>
    /// Multiplies the two alphas as ints before dividing, so the product cannot overflow a byte. An
    /// opaque colour ends up with exactly the given alpha.
    /// </summary>
    private static Color Own(Color c, byte alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha / 255));

    /// <summary>Raylib fills only one turn of triangle; this takes corners in either order.</summary>
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // The cross product of the two edges from a. With y downwards a positive value means
        // clockwise on screen, which raylib would not show, so b and c swap. For (0,0), (1,0),
        // (0,1) it is 1, and they swap.
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// Splits along the diagonal from a to c, so the corners must follow the outline in order and
    /// the shape should be convex.
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Tri(a, b, c, color);
        Tri(a, c, d, color);
    }

    /// <summary>
    /// Round caps carry the line half its thickness beyond both ends. Strokes that share an end
    /// point therefore join without a notch, but callers must leave room for the caps.
    /// </summary>
    private static void Stroke(Vector2 a, Vector2 b, float thick, Color color)
    {
        Raylib.DrawLineEx(a, b, thick, color);
        Shapes.Circle(a, thick * 0.5f, color);
        Shapes.Circle(b, thick * 0.5f, color);
    }

    /// <summary>
    /// Here x and y are the top left corner, not the middle, in units of u from the centre.
    /// Roundness is raylib's fraction from 0 to 1, not a radius; zero or less gives square corners.
    /// </summary>
    private static void Box(Vector2 c, float u, float x, float y, float w, float h, float roundness, Color color)
    {
        var r = new Rectangle(c.X + x * u, c.Y + y * u, w * u, h * u);
        if (roundness <= 0) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, roundness, Shapes.Segments(roundness * MathF.Min(r.Width, r.Height) * 0.5f), color);
    }

    private static void Star(Vector2 c, float outer, float inner, float startDegrees, Color color)
    {
        // Five tips and five notches take turns round the centre, 36 degrees apart, with even
        // indexes on the outer radius.
        Span<Vector2> ring = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (startDegrees + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            ring[i] = new Vector2(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
        }
        // A fan of ten triangles from the centre; the remainder joins the last point back to the
        // first.
        for (int i = 0; i < 10; i++) Tri(c, ring[i], ring[(i + 1) % 10], color);
    }

    /// <summary>
    /// Half is the reach along each axis, before the caps. For "close" that is 0.6u plus a cap of
    /// 0.14u, so 0.74u, still inside the box.
    /// </summary>
    private static void Cross(Vector2 c, float half, float thick, Color color)
    {
        Stroke(new Vector2(c.X - half, c.Y - half), new Vector2(c.X + half, c.Y + half), thick, color);
        Stroke(new Vector2(c.X - half, c.Y + half), new Vector2(c.X + half, c.Y - half), thick, color);
    }
}
