using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Any six-sided block from its eight corners: the bottom ring (-X-Z, +X-Z, +X+Z, -X+Z), then
    /// the top ring in the same order. Corners may coincide (wedges, pyramids).
    /// </summary>
    public MeshBuilder Block(ReadOnlySpan<Vector3> c, BoxColors colors)
    {
        if (c.Length != 8) throw new ArgumentException("A block has eight corners.", nameof(c));
        Face([c[0], c[1], c[2], c[3]], colors.Bottom);
        Face([c[4], c[7], c[6], c[5]], colors.Top);
        Face([c[3], c[2], c[6], c[7]], colors.Front);
        Face([c[0], c[4], c[5], c[1]], colors.Back);
        Face([c[1], c[5], c[6], c[2]], colors.Right);
        Face([c[0], c[3], c[7], c[4]], colors.Left);
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, BoxColors colors)
    {
        var h = size * 0.5f;
        return Block(
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z), center + new Vector3(-h.X, -h.Y, h.Z),
            center + new Vector3(-h.X, h.Y, -h.Z), center + new Vector3(h.X, h.Y, -h.Z),
            center + new Vector3(h.X, h.Y, h.Z), center + new Vector3(-h.X, h.Y, h.Z),
        ], colors);
    }

    /// <summary>
    /// A single flat rectangle facing <paramref name="normal"/>: lamps, stripes and windows laid on
    /// a body panel cost two triangles instead of twelve. Its height runs along world up (or +Z
    /// for a panel lying flat).
    /// </summary>
    public MeshBuilder Panel(Vector3 center, Vector3 normal, Vector2 size, ColorRgba color)
    {
        var n = Vector3.Normalize(normal);
        var up = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, n));
        up = Vector3.Cross(n, right);
        var r = right * (size.X * 0.5f);
        var u = up * (size.Y * 0.5f);
        return Face([center - r - u, center + r - u, center + r + u, center - r + u], color);
    }

    /// <summary>A box between two opposite corners.</summary>
    public MeshBuilder BoxFromTo(Vector3 min, Vector3 max, BoxColors colors) => Box((min + max) * 0.5f, max - min, colors);

    /// <summary>
    /// A block narrowing (or widening) towards its top: sizes are width (X) by depth (Z), and the
    /// top can be shifted, e.g. back for a raked windscreen.
    /// </summary>
    public MeshBuilder TaperedBox(Vector3 baseCenter, Vector2 bottomSize, Vector2 topSize, float height, BoxColors colors,
        Vector2 topShift = default)
    {
        var b = bottomSize * 0.5f;
        var t = topSize * 0.5f;
        var top = baseCenter + new Vector3(topShift.X, height, topShift.Y);
        return Block(
        [
            baseCenter + new Vector3(-b.X, 0, -b.Y), baseCenter + new Vector3(b.X, 0, -b.Y),
            baseCenter + new Vector3(b.X, 0, b.Y), baseCenter + new Vector3(-b.X, 0, b.Y),
            top + new Vector3(-t.X, 0, -t.Y), top + new Vector3(t.X, 0, -t.Y),
            top + new Vector3(t.X, 0, t.Y), top + new Vector3(-t.X, 0, t.Y),
        ], colors);
    }

    /// <summary>A ramp: full height at the back (-Z), sloping down to the bottom of the front edge.</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, BoxColors colors)
    {
        var h = size * 0.5f;
        return Block(
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z), center + new Vector3(-h.X, -h.Y, h.Z),
            center + new Vector3(-h.X, h.Y, -h.Z), center + new Vector3(h.X, h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z), center + new Vector3(-h.X, -h.Y, h.Z),
        ], colors);
    }

    /// <summary>
    /// A side profile (Z forward, Y up) pushed out across X from <paramref name="x0"/> to
    /// <paramref name="x1"/>: car bodies, arches, sign plates. The profile may wind either way.
    /// </summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> profile, float x0, float x1, ColorRgba sides, ColorRgba caps)
    {
        var edgeColors = new ColorRgba[profile.Length];
        Array.Fill(edgeColors, sides);
        return Prism(profile, x0, x1, edgeColors, caps);
    }

    /// <summary>As <see cref="Prism(ReadOnlySpan{Vector2}, float, float, ColorRgba, ColorRgba)"/>, with a colour
    /// per profile edge (edge k runs from point k to point k+1).</summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> profile, float x0, float x1, ReadOnlySpan<ColorRgba> edgeColors, ColorRgba caps)
    {
        if (profile.Length < 3) throw new ArgumentException("A profile needs three points.", nameof(profile));
        if (edgeColors.Length != profile.Length) throw new ArgumentException("One colour per profile edge.", nameof(edgeColors));
        if (x0 > x1) (x0, x1) = (x1, x0);

        // Counter-clockwise in (Z, Y) faces -X, so it is the left cap as given.
        bool ccw = SignedArea(profile) > 0f;
        int n = profile.Length;
        var left = new Vector3[n];
        var right = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int k = ccw ? i : n - 1 - i;
            left[i] = new Vector3(x0, profile[k].Y, profile[k].X);
            right[n - 1 - i] = new Vector3(x1, profile[k].Y, profile[k].X);
        }
        Face(left, caps);
        Face(right, caps);

        for (int k = 0; k < n; k++)
        {
            var a = profile[k];
            var b = profile[(k + 1) % n];
            if (!ccw) (a, b) = (b, a);
            Face(
            [
                new Vector3(x0, a.Y, a.X), new Vector3(x1, a.Y, a.X),
                new Vector3(x1, b.Y, b.X), new Vector3(x0, b.Y, b.X),
            ], edgeColors[k]);
        }
        return this;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float area = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }
}
