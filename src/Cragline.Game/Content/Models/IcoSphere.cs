/*
 * Create places twelve corners on the unit sphere, splits each triangle into four per pass, and
 * finally turns any triangle that faces inward. Triangles hold indices into one shared corner
 * list, so a corner moved by a caller's own copy moves for all triangles that meet there and no
 * cracks open. The private constructor leaves Create as the only way in.
 */
using System.Numerics;

namespace Cragline.Game.Content.Models;

/// <summary>
/// Unit icosahedron, optionally split once or more: evenly spread corners to push about for
/// boulders and bushes. Triangles wind outward.
/// </summary>
public sealed class IcoSphere
{
    private IcoSphere(List<Vector3> corners, List<(int A, int B, int C)> triangles)
    {
        Corners = corners;
        Triangles = triangles;
    }

    public IReadOnlyList<Vector3> Corners { get; }
    public IReadOnlyList<(int A, int B, int C)> Triangles { get; }

    /// <summary>20 triangles, times four per subdivision.</summary>
    public static IcoSphere Create(int subdivisions)
    {
        // The golden ratio, about 1.618, makes all thirty edges equally long.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < corners.Count; i++) corners[i] = Vector3.Normalize(corners[i]);
        var tris = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };

        // Zero or less skips the loop and leaves the plain 20 triangles.
        for (int s = 0; s < subdivisions; s++)
        {
            // Lets two triangles share the midpoint of their common edge: the first pass adds 30
            // corners, giving 42, not 60.
            var midpoints = new Dictionary<(int, int), int>();
            var next = new List<(int, int, int)>(tris.Count * 4);
            foreach (var (a, b, c) in tris)
            {
                int ab = Midpoint(a, b), bc = Midpoint(b, c), ca = Midpoint(c, a);
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            tris = next;

            int Midpoint(int i, int j)
            {
                // Neighbours may walk an edge in opposite directions, so the smaller index goes
                // first.
                var key = i < j ? (i, j) : (j, i);
                if (midpoints.TryGetValue(key, out int m)) return m;
                corners.Add(Vector3.Normalize((corners[i] + corners[j]) * 0.5f));
                midpoints[key] = corners.Count - 1;
                return corners.Count - 1;
            }
        }

        // The corner sum points away from the centre; a normal against it means inward, and
        // swapping two corners flips it.
        for (int i = 0; i < tris.Count; i++)
        {
            var (a, b, c) = tris[i];
            var n = Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]);
            if (Vector3.Dot(n, corners[a] + corners[b] + corners[c]) < 0f) tris[i] = (a, c, b);
        }
        return new IcoSphere(corners, tris);
    }
}
