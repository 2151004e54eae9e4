/*
 * Checks the generated cylinder and cone as solids: few triangles, faces turned outwards, unit
 * normals, a unit-sized box and no holes. Shapes supplies a name and a triangle limit, Make turns
 * the name into a mesh, and one theory runs all the checks on it. Round and Compare give each edge
 * a single key for the hole check.
 */
using System.Numerics;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Tests;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// The number is an upper limit, so a simpler mesh still passes.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        // Raylib's own stood at 324 and 306 triangles.
        { "cylinder", 72 },
        { "cone", 36 },
    };

    private static MeshData Make(string shape) => shape == "cylinder" ? PrimitiveMeshes.Cylinder() : PrimitiveMeshes.Cone();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Round_primitives_are_closed_outward_facing_unit_solids(string shape, int mostTriangles)
    {
        var mesh = Make(shape);

        Assert.InRange(mesh.TriangleCount, 1, mostTriangles);
        // Back faces are culled: a triangle turned inwards would show the shape hollow.
        Assert.Equal(FaceWinding.AlongNormals, MeshCache.ReadWinding(mesh, mesh.Indices.Length));
        // The middle of a solid standing on y = 0 and 1 high. Both shapes are convex, so outward
        // means away from this point.
        var centre = new Vector3(0, 0.5f, 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // The corner order decides which way this cross product points; a positive dot product
            // with the direction from the centre means outwards.
            var turn = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(turn, (a + b + c) / 3 - centre) > 0, $"{shape} triangle {t / 3} faces inwards");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(new Vector3(-0.5f, 0, -0.5f), mesh.LocalBounds.Min, new Vector3Comparer(0.01f));
        Assert.Equal(new Vector3(0.5f, 1, 0.5f), mesh.LocalBounds.Max, new Vector3Comparer(0.01f));

        // Watertight: every edge, by where its corners stand, is shared by exactly two triangles.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // Corners are matched by rounded position, not index, because vertices at one spot
                // may be repeated with different normals.
                var p = Round(mesh.Positions[mesh.Indices[t + k]]);
                var q = Round(mesh.Positions[mesh.Indices[t + (k + 1) % 3]]);
                // Neighbouring triangles walk a shared edge in opposite directions, so the ends
                // are sorted to give one key. A count of 1 would be a hole.
                var key = Compare(p, q) < 0 ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    private static int Compare(Vector3 a, Vector3 b) =>
        a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, so their hashes must match too; a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
