using System.Numerics;
using Cragline.Engine.Ui;
using Raylib_cs;
using Image = Cragline.Engine.Ui.Image;

namespace Cragline.Desktop.Ui;

/// <summary>
/// A round face straight over a bigger round face on the same centre (the steering wheel on its
/// plate): the lower one is drawn only as the ring round the upper one, and the upper one takes
/// the colour the two would have blended to, so those pixels are drawn once instead of twice.
/// </summary>
internal sealed partial class UiRenderer
{
    private UiRect? _stackedOn;
    private RoundFace _stackedFace;
    private int _stackedSegments;

    /// <summary>Before drawing list entry <paramref name="i"/>: whether its face is a ring round the next entry's face.</summary>
    private static bool StacksUnder(IReadOnlyList<UiRect> list, int i, Image image, float s, out RoundFace lower, out RoundFace upper)
    {
        lower = upper = default;
        if (i + 1 >= list.Count) return false;
        var next = list[i + 1];
        if (!PlainRound(list[i], image, s, out lower) || !next.Owner.ActiveInHierarchy) return false;
        if (next.Owner.GetComponent<Image>() is not { Enabled: true } above || !PlainRound(next, above, s, out upper)) return false;
        return RoundFace.Holds(lower, upper);
    }

    /// <summary>A face that is only a disc of one colour: no icon, fill, gloss, button tint, slider or text of its own.</summary>
    private static bool PlainRound(UiRect rect, Image image, float s, out RoundFace face)
    {
        face = default;
        var obj = rect.Owner;
        if (image.Icon is not null || image.FillMethod != FillMethod.None || image.Gloss) return false;
        if (obj.GetComponent<Button>() is { Enabled: true } || obj.GetComponent<Slider>() is { Enabled: true } || obj.GetComponent<Label>() is { Enabled: true }) return false;
        var box = Pixels(rect.Resolved, s);
        float r = box.Width * 0.5f;
        if (MathF.Abs(box.Width - box.Height) > 0.01f || image.CornerRadius * s < r - 0.01f || r < 2f) return false;
        // A turned disc is the same disc about its turned centre.
        var round = rect.IsTurned ? Turned(rect, box, s) : box;
        var centre = new Vector2(round.X + round.Width * 0.5f, round.Y + round.Height * 0.5f);
        float border = image.BorderColor.A > 0 ? image.BorderWidth * s : 0f;
        face = new RoundFace(centre, r, image.Color.ToRaylib(), border);
        return true;
    }

    /// <summary>The lower face as a ring; the upper face, drawn when its turn comes, fills the hole.</summary>
    private void DrawRingUnder(UiRect upperRect, in RoundFace lower, in RoundFace upper)
    {
        int segments = RoundFace.Segments(lower.Radius);
        if (lower.Color.A > 0) Raylib.DrawRing(lower.Centre, upper.Radius, lower.Radius, 0f, 360f, segments, lower.Color);
        _stackedOn = upperRect;
        _stackedFace = upper with { Color = RoundFace.Over(upper.Color, lower.Color) };
        _stackedSegments = segments;
    }

    /// <summary>True when this entry's face was left for here: it is drawn now, unturned, in the blended colour.</summary>
    private bool DrawStackedFace(UiRect rect)
    {
        if (!ReferenceEquals(rect, _stackedOn)) return false;
        _stackedOn = null;
        var face = _stackedFace;
        if (face.Color.A > 0) Raylib.DrawCircleSector(face.Centre, face.Radius, 0f, 360f, _stackedSegments, face.Color);
        return true;
    }
}

/// <summary>A disc face in window pixels; <see cref="Border"/> is how far its outline reaches in.</summary>
internal readonly record struct RoundFace(Vector2 Centre, float Radius, Color Color, float Border)
{
    /// <summary>True when <paramref name="upper"/> sits on the same centre wholly on <paramref name="lower"/>'s face, clear of its outline.</summary>
    public static bool Holds(in RoundFace lower, in RoundFace upper) =>
        Vector2.DistanceSquared(lower.Centre, upper.Centre) < 0.25f && upper.Radius <= lower.Radius - lower.Border;

    /// <summary>The one colour that, blended once, leaves what <paramref name="top"/> blended over <paramref name="bottom"/> leaves.</summary>
    public static Color Over(Color top, Color bottom)
    {
        float a2 = top.A / 255f, a1 = bottom.A / 255f * (1f - a2);
        float a = a2 + a1;
        if (a <= 0f) return default;
        byte Mix(byte t, byte b) => (byte)Math.Clamp(MathF.Round((t * a2 + b * a1) / a), 0f, 255f);
        return new Color(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), (byte)MathF.Round(a * 255f));
    }

    /// <summary>Segments round the whole disc: the same corners a fully rounded box of this radius gets, so the ring meets the disc.</summary>
    public static int Segments(float radius) => 4 * Shapes.Segments(radius);
}
