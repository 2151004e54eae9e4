/*
 * Builds desert trees and shrubs whose shape and colours follow entirely from the seed, through
 * ModelHash. Each property reads its own hash index, with per-branch or per-clump values spaced
 * ten apart, so changing one index leaves the other properties alone. Foliage of both plants comes
 * from AddBlob, which distorts one shared ball and shades its faces. Shrubs also collect a far
 * version of every clump, which AddBlob hands to AddDiamond, and set it as the renderer's distant
 * mesh.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    private static readonly IcoSphere s_blob = IcoSphere.Create(0);
    private static readonly ColorRgba s_bark = ColorRgba.Hex(0x6B4E36);
    private static readonly ColorRgba[] s_leaves = [ColorRgba.Hex(0x6E8A3C), ColorRgba.Hex(0x7C9444), ColorRgba.Hex(0x5F7C36)];
    private static readonly ColorRgba[] s_scrub = [ColorRgba.Hex(0x8D9A5C), ColorRgba.Hex(0x9C8D58), ColorRgba.Hex(0x7E8C50)];

    /// <summary>A flat-topped desert tree, 3 to 4 m: a leaning trunk, forked branches, wide canopy pads.</summary>
    public static SceneObject BuildDesertTree(SceneObject parent, int seed = 0)
    {
        var b = new MeshBuilder();
        float height = ModelHash.Range(seed, 1, 2.0f, 2.6f);
        float lean = ModelHash.Range(seed, 2, -0.35f, 0.35f);
        var top = new Vector3(lean, height, lean * 0.4f);
        b.Frustum(Vector3.Zero, top, 0.17f, 0.1f, 6, s_bark, s_bark.Scale(0.8f));

        int branches = 3;
        for (int i = 0; i < branches; i++)
        {
            // Branches start a third of a turn apart and shift by up to 0.6 radians, so neighbours
            // stay at least about 1.49 radians apart and cannot bunch up.
            float angle = ModelHash.Range(seed, 10 + i, 0f, 0.6f) + i * MathF.Tau / branches;
            float reach = ModelHash.Range(seed, 20 + i, 0.9f, 1.5f);
            var tip = top + new Vector3(MathF.Cos(angle) * reach, ModelHash.Range(seed, 30 + i, 0.5f, 1.1f), MathF.Sin(angle) * reach);
            // Starting 0.15 below the trunk's top sinks the branch's thick end into the trunk,
            // hiding the joint.
            b.Frustum(top - Vector3.UnitY * 0.15f, tip, 0.08f, 0.04f, 5, s_bark, s_bark);
            // The unsigned remainder keeps the index within the array for any seed, negative ones
            // included.
            var color = s_leaves[ModelHash.Hash(seed, 40 + i) % (uint)s_leaves.Length];
            AddBlob(b, tip + Vector3.UnitY * 0.1f, new Vector3(1.1f, 0.38f, 1.0f) * ModelHash.Range(seed, 50 + i, 0.9f, 1.25f), seed + i, color);
        }
        return AddMeshObject(parent, "DesertTree", b);
    }

    /// <summary>A low clump of dry scrub, half a metre to a metre high; small detail.</summary>
    public static SceneObject BuildShrub(SceneObject parent, int seed = 0)
    {
        var b = new MeshBuilder();
        var far = new MeshBuilder();
        int clumps = 2 + (int)(ModelHash.Hash(seed, 1) % 2);
        for (int i = 0; i < clumps; i++)
        {
            float angle = i * MathF.Tau / clumps + ModelHash.Range(seed, 10 + i, 0f, 1f);
            float r = ModelHash.Range(seed, 20 + i, 0.35f, 0.6f);
            // The centre sits at 0.55 r but the vertical radius is 0.75 r, so a clump of r = 0.5
            // reaches about 0.1 below the ground and does not appear to float.
            var center = new Vector3(MathF.Cos(angle) * r * 0.6f, r * 0.55f, MathF.Sin(angle) * r * 0.6f);
            var colour = s_scrub[ModelHash.Hash(seed, 30 + i) % (uint)s_scrub.Length];
            AddBlob(b, center, new Vector3(r, r * 0.75f, r), seed * 7 + i, colour);
            // Centre, radii, seed and colour must match the near blob, or the shrub would change
            // shape when the meshes swap. Multiplying the seed by 7 keeps the two or three clumps
            // of neighbouring seeds distinct: seed 0 uses 0 to 2, seed 1 starts at 7.
            AddBlob(far, center, new Vector3(r, r * 0.75f, r), seed * 7 + i, colour, distant: true);
        }
        var shrub = AddMeshObject(parent, "Shrub", b, isDetail: true);
        var renderer = shrub.GetComponent<MeshRenderer>()!;
        renderer.LodMesh = far.ToMesh();
        renderer.LodDistance = DistantFrom;
        return shrub;
    }

    /// <summary>
    /// A lumpy 20-face ball: canopy pads, bushes. As seen from afar: the same ball's reach as
    /// eight faces, in its middle shade.
    /// </summary>
    private static void AddBlob(MeshBuilder b, Vector3 center, Vector3 radii, int seed, ColorRgba color, bool distant = false)
    {
        var corners = new Vector3[s_blob.Corners.Count];
        // Each corner is pushed in or out once and then shared by the triangles that meet there,
        // so the lumpy surface stays closed.
        for (int i = 0; i < corners.Length; i++)
            corners[i] = center + s_blob.Corners[i] * radii * ModelHash.Range(seed, 200 + i, 0.85f, 1.1f);
        if (distant)
        {
            // 0.98 is the midpoint of the 0.88 to 1.08 range used for the near faces.
            AddDiamond(b, corners, color.Scale(0.98f));
            return;
        }
        int face = 0;
        foreach (var (x, y, z) in s_blob.Triangles)
            b.Triangle(corners[x], corners[y], corners[z], color.Scale(ModelHash.Range(seed, 300 + face++, 0.88f, 1.08f)));
    }

    /// <summary>Eight faces through the points' farthest reach along each axis, so it fills the same box.</summary>
    private static void AddDiamond(MeshBuilder b, ReadOnlySpan<Vector3> points, ColorRgba color)
    {
        // Starting from the first point means the span must not be empty.
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        var mid = (lo + hi) * 0.5f;
        ReadOnlySpan<Vector3> xs = [new(lo.X, mid.Y, mid.Z), new(hi.X, mid.Y, mid.Z)];
        ReadOnlySpan<Vector3> ys = [new(mid.X, lo.Y, mid.Z), new(mid.X, hi.Y, mid.Z)];
        ReadOnlySpan<Vector3> zs = [new(mid.X, mid.Y, lo.Z), new(mid.X, mid.Y, hi.Z)];
        // Two tips on each of three axes give eight combinations, one face per octant.
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                foreach (var z in zs)
                {
                    // Counter-clockwise seen from outside.
                    bool outward = Vector3.Dot(Vector3.Cross(y - x, z - x), (x + y + z) / 3f - mid) > 0f;
                    // With all three tips on the high side, x, y, z already winds outward; moving
                    // one tip to the low side reverses it, so y and z are swapped.
                    if (outward) b.Triangle(x, y, z, color);
                    else b.Triangle(x, z, y, color);
                }
            }
        }
    }
}
