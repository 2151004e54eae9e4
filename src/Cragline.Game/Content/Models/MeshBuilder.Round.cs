using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Spins a profile round an axis with <paramref name="sides"/> flat facets: tyres, posts,
    /// cones, domes. Profile points are (distance along the axis, radius); walk it so the solid
    /// lies below the line (start cap up, along, end cap down) and the faces point outward.
    /// One colour for the whole profile, or one per segment.
    /// </summary>
    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides,
        ReadOnlySpan<ColorRgba> segmentColors, float startDegrees = 0f)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A lathe needs three sides.");
        if (segmentColors.Length != 1 && segmentColors.Length != profile.Length - 1)
            throw new ArgumentException("One colour, or one per profile segment.", nameof(segmentColors));

        var a = Vector3.Normalize(axis);
        var u = Vector3.Normalize(MathF.Abs(a.Y) < 0.9f ? Vector3.Cross(Vector3.UnitY, a) : Vector3.Cross(a, Vector3.UnitX));
        var v = Vector3.Cross(a, u);
        var dirs = new Vector3[sides];
        float start = startDegrees * MathF.PI / 180f;
        for (int j = 0; j < sides; j++)
        {
            float t = start + j * MathF.Tau / sides;
            dirs[j] = u * MathF.Cos(t) + v * MathF.Sin(t);
        }

        var ring = new Vector3[sides];
        for (int s = 0; s + 1 < profile.Length; s++)
        {
            var p0 = profile[s];
            var p1 = profile[s + 1];
            var color = segmentColors[segmentColors.Length == 1 ? 0 : s];
            if (p0.Y <= 0f && p1.Y <= 0f) continue;

            bool disc = MathF.Abs(p0.X - p1.X) < 1e-6f && (p0.Y <= 0f || p1.Y <= 0f);
            if (disc)
            {
                // A flat cap is one polygon; increasing angle faces +axis.
                float radius = MathF.Max(p0.Y, p1.Y);
                bool facesForward = p1.Y < p0.Y;
                for (int j = 0; j < sides; j++)
                    ring[facesForward ? j : sides - 1 - j] = origin + a * p0.X + dirs[j] * radius;
                Face(ring, color);
                continue;
            }

            for (int j = 0; j < sides; j++)
            {
                var d0 = dirs[j];
                var d1 = dirs[(j + 1) % sides];
                Face(
                [
                    origin + a * p0.X + d0 * p0.Y, origin + a * p0.X + d1 * p0.Y,
                    origin + a * p1.X + d1 * p1.Y, origin + a * p1.X + d0 * p1.Y,
                ], color);
            }
        }
        return this;
    }

    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides, ColorRgba color,
        float startDegrees = 0f) => Lathe(origin, axis, profile, sides, [color], startDegrees);

    /// <summary>A capped cylinder from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides, ColorRgba color, float startDegrees = 0f) =>
        Frustum(from, to, radius, radius, sides, color, color, startDegrees);

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides, ColorRgba side, ColorRgba caps,
        float startDegrees = 0f) => Frustum(from, to, radius, radius, sides, side, caps, startDegrees);

    /// <summary>A capped cone cut short: radius <paramref name="fromRadius"/> at one end, <paramref name="toRadius"/> at the other.</summary>
    public MeshBuilder Frustum(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, ColorRgba side,
        ColorRgba caps, float startDegrees = 0f)
    {
        float h = Vector3.Distance(from, to);
        return Lathe(from, to - from,
            [new(0, 0), new(0, fromRadius), new(h, toRadius), new(h, 0)], sides, [caps, side, caps], startDegrees);
    }

    public MeshBuilder Cone(Vector3 baseCenter, Vector3 tip, float radius, int sides, ColorRgba color, float startDegrees = 0f) =>
        Frustum(baseCenter, tip, radius, 0f, sides, color, color, startDegrees);

    /// <summary>A faceted ball; scale it through <see cref="Transform"/> for an egg or a head.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int sides, int rings, ColorRgba color)
    {
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings), "A sphere needs two rings.");
        var profile = new Vector2[rings + 1];
        for (int k = 0; k <= rings; k++)
        {
            float phi = MathF.PI * k / rings;
            profile[k] = new Vector2(radius - radius * MathF.Cos(phi), k == 0 || k == rings ? 0f : radius * MathF.Sin(phi));
        }
        return Lathe(center - Vector3.UnitY * radius, Vector3.UnitY, profile, sides, color);
    }

    /// <summary>A square bar from one point to another: roll cages, rails, frames.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float thickness, ColorRgba color) =>
        Frustum(from, to, thickness * 0.70710677f, thickness * 0.70710677f, 4, color, color, 45f);

    /// <summary>The top of a ball from <paramref name="fromDegrees"/> (0 = bottom pole, 90 = equator) up: hair, caps, domes.</summary>
    public MeshBuilder Dome(Vector3 sphereCenter, float radius, float fromDegrees, int sides, int rings, ColorRgba color)
    {
        if (rings < 1) throw new ArgumentOutOfRangeException(nameof(rings), "A dome needs a ring.");
        float from = fromDegrees * MathF.PI / 180f;
        var profile = new Vector2[rings + 2];
        profile[0] = new Vector2(radius - radius * MathF.Cos(from), 0f);
        for (int k = 0; k <= rings; k++)
        {
            float phi = from + (MathF.PI - from) * k / rings;
            profile[k + 1] = new Vector2(radius - radius * MathF.Cos(phi), k == rings ? 0f : radius * MathF.Sin(phi));
        }
        return Lathe(sphereCenter - Vector3.UnitY * radius, Vector3.UnitY, profile, sides, color);
    }
}
