/*
 * Builds the plants that dress a trail: a tree and a shrub, each baked into one mesh on one child
 * object. The build methods collect trunk, branches and foliage in a fresh MeshBuilder, use
 * AddBlob for foliage, and finish through AddMeshObject, which makes the child. All variation
 * comes from ModelHash calls fed the seed and a key; a new variation needs its own key, or it will
 * move in step with an existing one.
 */
using System.Numerics;
using Cragline.Engine.Core;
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
            // Branches start 120 degrees apart and each swings on by up to 0.6 rad (34 degrees),
            // so neighbours stay at least 86 degrees apart.
            float angle = ModelHash.Range(seed, 10 + i, 0f, 0.6f) + i * MathF.Tau / branches;
            float reach = ModelHash.Range(seed, 20 + i, 0.9f, 1.5f);
            var tip = top + new Vector3(MathF.Cos(angle) * reach, ModelHash.Range(seed, 30 + i, 0.5f, 1.1f), MathF.Sin(angle) * reach);
            // The branch starts 0.15 below the trunk's top, which buries its open joint in the
            // wood.
            b.Frustum(top - Vector3.UnitY * 0.15f, tip, 0.08f, 0.04f, 5, s_bark, s_bark);
            var color = s_leaves[ModelHash.Hash(seed, 40 + i) % (uint)s_leaves.Length];
            AddBlob(b, tip + Vector3.UnitY * 0.1f, new Vector3(1.1f, 0.38f, 1.0f) * ModelHash.Range(seed, 50 + i, 0.9f, 1.25f), seed + i, color);
        }
        return AddMeshObject(parent, "DesertTree", b);
    }

    /// <summary>A low clump of dry scrub, half a metre to a metre high; small detail.</summary>
    public static SceneObject BuildShrub(SceneObject parent, int seed = 0)
    {
        var b = new MeshBuilder();
        int clumps = 2 + (int)(ModelHash.Hash(seed, 1) % 2);
        for (int i = 0; i < clumps; i++)
        {
            float angle = i * MathF.Tau / clumps + ModelHash.Range(seed, 10 + i, 0f, 1f);
            float r = ModelHash.Range(seed, 20 + i, 0.35f, 0.6f);
            // Sinks the clump into the ground: with r = 0.5 the centre is 0.275 up and the
            // vertical radius 0.375, so it reaches about 0.1 below the origin.
            var center = new Vector3(MathF.Cos(angle) * r * 0.6f, r * 0.55f, MathF.Sin(angle) * r * 0.6f);
            // Multiplying by 7 keeps the blob seeds of neighbouring shrubs apart: seed 1 uses 7 to
            // 9, seed 2 uses 14 to 16.
            AddBlob(b, center, new Vector3(r, r * 0.75f, r), seed * 7 + i, s_scrub[ModelHash.Hash(seed, 30 + i) % (uint)s_scrub.Length]);
        }
        return AddMeshObject(parent, "Shrub", b, isDetail: true);
    }

    /// <summary>A lumpy 20-face ball: canopy pads, bushes.</summary>
    private static void AddBlob(MeshBuilder b, Vector3 center, Vector3 radii, int seed, ColorRgba color)
    {
        // Corners are displaced once and then shared by index, so adjoining faces still meet
        // without cracks.
        var corners = new Vector3[s_blob.Corners.Count];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = center + s_blob.Corners[i] * radii * ModelHash.Range(seed, 200 + i, 0.85f, 1.1f);
        int face = 0;
        foreach (var (x, y, z) in s_blob.Triangles)
            b.Triangle(corners[x], corners[y], corners[z], color.Scale(ModelHash.Range(seed, 300 + face++, 0.88f, 1.08f)));
    }
}
