/*
 * Supplies the mesh measurements that the model tests share. Meshes gathers the renderers under a
 * root that carry mesh data, and the triangle count, the bounds and the whole-model check are all
 * built on it. AssertWellFormed and SignedVolume also work on a single mesh, reading its indices
 * three at a time as triangles.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Tests.Models;

/// <summary>What the renderer needs from every generated mesh, checked over a whole model.</summary>
internal static class MeshChecks
{
    public static List<(SceneObject Owner, MeshData Mesh)> Meshes(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        // Renderers without mesh data are skipped, so such parts count for nothing in the totals
        // and bounds.
        return renderers.Where(r => r.Mesh is not null).Select(r => (r.Owner, r.Mesh!)).ToList();
    }

    public static int Triangles(SceneObject root) => Meshes(root).Sum(m => m.Mesh.TriangleCount);

    /// <summary>
    /// Unit normals, colours on every vertex, indices in range, and every triangle turning the
    /// same way round its normal (the host culls by that, so one odd face would vanish).
    /// </summary>
    public static void AssertWellFormed(MeshData mesh, string what)
    {
        Assert.True(mesh.Positions.Length > 0, $"{what}: empty mesh");
        Assert.True(mesh.Positions.Length <= ushort.MaxValue, $"{what}: {mesh.Positions.Length} vertices");
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Positions.Length, mesh.Colors.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (var n in mesh.Normals)
            Assert.True(MathF.Abs(n.Length() - 1f) < 1e-3f, $"{what}: normal {n} is not unit length");
        // Alpha is the lowest byte of the packed colour, so a colour left at 0 fails here too.
        foreach (uint c in mesh.Colors)
            Assert.True((c & 0xFF) > 0, $"{what}: a vertex colour is fully transparent or unset");
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // Must come before the positions are read, so that a bad index is reported by name
            // instead of as an array exception.
            Assert.True(a < mesh.Positions.Length && b < mesh.Positions.Length && c < mesh.Positions.Length, $"{what}: index out of range");
            // The cross product of two edges points to the side from which a, b, c run
            // anticlockwise in a right-handed view, and its length is twice the triangle's area.
            var winding = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A zero-length vector cannot be normalised, so this has to precede the direction
            // check.
            Assert.True(winding.Length() > 0f, $"{what}: degenerate triangle {i / 3}");
            // Compares with the normal of the first corner only; 0.99 allows a tilt of about 8
            // degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(winding), mesh.Normals[a]) > 0.99f,
                $"{what}: triangle {i / 3} turns against its normal");
        }
    }

    public static void AssertWellFormed(SceneObject root)
    {
        var meshes = Meshes(root);
        // Without this a model with no meshes would pass, since the loop would have nothing to
        // check.
        Assert.NotEmpty(meshes);
        foreach (var (owner, mesh) in meshes) AssertWellFormed(mesh, owner.Path);
    }

    /// <summary>Volume enclosed by the triangles; positive when they all face outward.</summary>
    public static float SignedVolume(MeshData mesh)
    {
        float v = 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // Each triangle forms a tetrahedron with the origin, whose signed volume this is.
            // Faces looking away from the origin add and those looking towards it subtract, so for
            // a closed mesh the sum is the enclosed volume wherever the mesh lies. An open mesh
            // gives a figure that depends on its position.
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return v;
    }

    /// <summary>Bounds of every mesh under <paramref name="root"/>, in the root's space.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(SceneObject root, Func<SceneObject, bool>? include = null)
    {
        // The extremes start reversed so that the first point replaces both. If there are no
        // meshes, or include rejects them all, they are returned like that, with Min above Max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (owner, mesh) in Meshes(root))
        {
            if (include is not null && !include(owner)) continue;
            foreach (var p in mesh.Positions)
            {
                // Goes from the part's space to the world and back into the root's space, so where
                // the root itself stands does not affect the result.
                var world = root.Transform.InverseTransformPoint(owner.Transform.TransformPoint(p));
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }
        return (min, max);
    }
}
