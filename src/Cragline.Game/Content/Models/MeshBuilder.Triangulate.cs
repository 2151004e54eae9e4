/*
 * Splits a flat polygon, concave or not, into triangles by cutting off one corner at a time.
 * Triangulate projects the ring into 2D and keeps a shrinking list of corners, and FindEar picks
 * the next one to cut. Face has already added the ring's vertices from start onward, so only
 * indices are written here.
 */
using System.Numerics;

namespace Cragline.Game.Content.Models;

public sealed partial class MeshBuilder
{
    /// <summary>Ear clipping, so side profiles of cabs and arches need not be convex.</summary>
    private void Triangulate(ReadOnlySpan<Vector3> ring, Vector3 normal, int start)
    {
        // UnitY crossed with a normal close to Y would be nearly zero, so UnitX takes over there.
        // Together with v, u x v equals the normal, so a counter-clockwise ring stays
        // counter-clockwise in 2D.
        var u = Vector3.Normalize(MathF.Abs(normal.Y) < 0.9f ? Vector3.Cross(Vector3.UnitY, normal) : Vector3.Cross(Vector3.UnitX, normal));
        var v = Vector3.Cross(normal, u);
        var flat = new Vector2[ring.Length];
        for (int i = 0; i < ring.Length; i++) flat[i] = new Vector2(Vector3.Dot(ring[i], u), Vector3.Dot(ring[i], v));

        var open = new List<int>(ring.Length);
        for (int i = 0; i < ring.Length; i++) open.Add(i);

        while (open.Count > 3)
        {
            int ear = FindEar(flat, open);
            if (ear < 0) break;
            int count = open.Count;
            // ear is a position in open, not a ring index: with open = [0, 1, 2, 3, 4], ear 0 adds
            // triangle 4, 0, 1 and leaves [1, 2, 3, 4].
            AddTriangle(start + open[(ear + count - 1) % count], start + open[ear], start + open[(ear + 1) % count]);
            open.RemoveAt(ear);
        }
        // Whatever is left (a triangle, or a sliver ear clipping gave up on) is fanned.
        for (int i = 1; i + 1 < open.Count; i++) AddTriangle(start + open[0], start + open[i], start + open[i + 1]);
    }

    private static int FindEar(Vector2[] flat, List<int> open)
    {
        int count = open.Count;
        for (int i = 0; i < count; i++)
        {
            var a = flat[open[(i + count - 1) % count]];
            var b = flat[open[i]];
            var c = flat[open[(i + 1) % count]];
            // Zero or negative means a straight or reflex corner, which can't be cut off.
            if (Cross(b - a, c - b) <= 1e-9f) continue;
            bool blocked = false;
            for (int k = 0; k < count && !blocked; k++)
            {
                int idx = open[k];
                if (idx == open[(i + count - 1) % count] || idx == open[i] || idx == open[(i + 1) % count]) continue;
                blocked = InTriangle(flat[idx], a, b, c);
            }
            if (!blocked) return i;
        }
        return -1;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
