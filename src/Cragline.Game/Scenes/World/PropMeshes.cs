/*
 * Builds the vertex-coloured meshes for the prop kinds that PropKit has no template for. PropKit
 * asks Full and Distant for a kind and variant the first time it needs them, keeps the pair and
 * gives the same meshes to each copy it places. Both methods pick a shape by kind, and the shape
 * is put together in its own MeshBuilder, so calls share nothing but the colour constants.
 * Variants differ only through the variant number, used directly or as a hash seed.
 */
using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// Low-poly meshes for the mountain props the trail-side set has no model for: grey and snowy
/// rocks, sandstone hoodoos, pines, palms, dead trees and cairns. Rock colours come in light so
/// each level tints them through its material. Each mesh is about one metre, standing on its origin.
/// </summary>
public static class PropMeshes
{
    private static readonly ColorRgba Stone = ColorRgba.Hex(0xE6E2DC);
    private static readonly ColorRgba Bark = ColorRgba.Hex(0x6A4B33);
    private static readonly ColorRgba Needles = ColorRgba.Hex(0x35593A);
    private static readonly ColorRgba Frond = ColorRgba.Hex(0x5E8A3A);
    private static readonly ColorRgba DryWood = ColorRgba.Hex(0x9A8068);

    /// <summary>
    /// PropKit.Place tries its templates first, so the kinds missing here don't arrive through it.
    /// A new PropKind needs an entry here or in PropKit.TemplateFor, or placing it throws.
    /// </summary>
    public static MeshData Full(PropKind kind, int variant) => kind switch
    {
        PropKind.Crag => Rock(variant, snow: false, subdivisions: 1),
        PropKind.SnowRock => Rock(variant, snow: true, subdivisions: 1),
        PropKind.Hoodoo => Hoodoo(variant),
        PropKind.DeadTree => DeadTree(variant),
        PropKind.Pine => Pine(variant),
        PropKind.Palm => Palm(variant),
        PropKind.Cairn => Cairn(variant),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Built by the trail-side props."),
    };

    /// <summary>A coarser mesh for far away, or null where the full one is already cheap.</summary>
    public static MeshData? Distant(PropKind kind, int variant) => kind switch
    {
        PropKind.Crag => Rock(variant, snow: false, subdivisions: 0),
        PropKind.SnowRock => Rock(variant, snow: true, subdivisions: 0),
        PropKind.Pine => new MeshBuilder().Cone(new Vector3(0, 0.1f, 0), new Vector3(0, 1.05f, 0), 0.34f, 5, Needles).ToMesh(),
        PropKind.Hoodoo => new MeshBuilder().Frustum(Vector3.Zero, new Vector3(0, 1.05f, 0), 0.28f, 0.22f, 5, Stone, Stone).ToMesh(),
        _ => null,
    };

    private static MeshData Rock(int variant, bool snow, int subdivisions)
    {
        var ico = IcoSphere.Create(subdivisions);
        var b = new MeshBuilder();
        var corners = new Vector3[ico.Corners.Count];
        for (int i = 0; i < corners.Length; i++)
        {
            // The push depends on the corner's index, not on the face, so faces that share a
            // corner still meet after it moves. With a push of 0.5, a corner at Y -1 comes to
            // -0.375, is held at -0.12 and ends at 0; one at Y 1 ends at 0.495.
            var c = ico.Corners[i];
            float push = 0.5f * (0.78f + 0.4f * ModelHash.Unit(variant * 131 + 7, i));
            // Flattened, with the bottom sunk in: rocks sit in the ground rather than on it.
            corners[i] = new Vector3(c.X * push, MathF.Max(c.Y * push * 0.75f, -0.12f) + 0.12f, c.Z * push * 0.9f);
        }
        foreach (var (i, j, k) in ico.Triangles)
        {
            // Y of the face's unit normal, whose sign follows the corner order. Snow lies only
            // above 0.55, on faces tilted less than about 57 degrees from level, so the sides stay
            // stone.
            var up = Vector3.Normalize(Vector3.Cross(corners[j] - corners[i], corners[k] - corners[i])).Y;
            float shade = 0.86f + 0.14f * ModelHash.Unit(variant * 17 + 3, i + j * 7 + k * 13);
            var colour = snow && up > 0.55f ? ColorRgba.Hex(0xFFFFFF) : Stone.Scale(shade);
            b.Triangle(corners[i], corners[j], corners[k], colour);
        }
        return b.ToMesh();
    }

    /// <summary>A weathered sandstone pillar: stacked, leaning drums with a wider cap.</summary>
    private static MeshData Hoodoo(int variant)
    {
        var b = new MeshBuilder();
        float y = 0f;
        var offset = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            float h = 0.22f + 0.06f * ModelHash.Unit(variant * 31, i);
            float r0 = 0.28f - i * 0.035f, r1 = r0 * (0.8f + 0.15f * ModelHash.Unit(variant * 37, i));
            // Taken before the offset moves on: each drum starts where the last one ended, so the
            // pillar leans without gaps.
            var from = offset + new Vector3(0, y, 0);
            offset += new Vector3(0.02f * (ModelHash.Unit(variant * 41, i) - 0.5f), 0, 0.02f * (ModelHash.Unit(variant * 43, i) - 0.5f));
            b.Frustum(from, offset + new Vector3(0, y + h, 0), r0, r1, 6, Stone.Scale(0.9f + 0.1f * (i % 2)), Stone);
            y += h;
        }
        // The top drum starts at radius 0.175, so a cap of 0.3 overhangs it.
        b.Frustum(offset + new Vector3(0, y, 0), offset + new Vector3(0, y + 0.1f, 0), 0.3f, 0.24f, 6, Stone.Scale(0.8f), Stone.Scale(0.8f));
        return b.ToMesh();
    }

    private static MeshData DeadTree(int variant)
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, new Vector3(0, 0.7f, 0), 0.07f, 0.045f, 5, DryWood, DryWood);
        for (int i = 0; i < 3; i++)
        {
            // Steps of 2.1 radians, about 120 degrees, spread the three branches round the trunk.
            // They start at 0.35, 0.49 and 0.63, all below the trunk's top at 0.7.
            float a = i * 2.1f + variant;
            var from = new Vector3(0, 0.35f + i * 0.14f, 0);
            var to = from + new Vector3(MathF.Cos(a) * 0.3f, 0.25f, MathF.Sin(a) * 0.3f);
            b.Beam(from, to, 0.04f, DryWood.Scale(0.9f));
        }
        return b.ToMesh();
    }

    private static MeshData Pine(int variant)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, new Vector3(0, 0.2f, 0), 0.05f, 5, Bark);
        float r = 0.32f + 0.04f * variant;
        for (int i = 0; i < 3; i++)
        {
            // Tiers span 0.15 to 0.57, 0.40 to 0.78 and 0.65 to 0.99, so each hides the tip of the
            // one below, and the lowest covers the trunk's end at 0.2.
            float y = 0.15f + i * 0.25f;
            b.Cone(new Vector3(0, y, 0), new Vector3(0, y + 0.42f - i * 0.04f, 0), r * (1f - i * 0.25f), 7,
                Needles.Scale(0.9f + 0.08f * i), startDegrees: i * 20f);
        }
        return b.ToMesh();
    }

    private static MeshData Palm(int variant)
    {
        var b = new MeshBuilder();
        var top = new Vector3(0.12f + 0.04f * variant, 0.95f, 0.05f);
        b.Frustum(Vector3.Zero, new Vector3(top.X * 0.4f, 0.5f, 0.02f), 0.05f, 0.04f, 5, Bark, Bark);
        // Starts at the first piece's end point and radius. That piece takes 40% of the sideways
        // lean and this one the rest, which bends the trunk.
        b.Frustum(new Vector3(top.X * 0.4f, 0.5f, 0.02f), top, 0.04f, 0.035f, 5, Bark, Bark);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + variant;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.07f;
            var tip = top + dir * 0.45f + new Vector3(0, -0.2f, 0);
            var mid = top + dir * 0.22f + new Vector3(0, 0.05f, 0);
            // Each half of the frond is added twice with opposite corner order, giving it a face
            // on both sides. The middle rises 0.05 and the tip drops 0.2, so the frond arches.
            b.Triangle(top, mid + side, tip, Frond);
            b.Triangle(top, tip, mid - side, Frond.Scale(0.85f));
            b.Triangle(top, tip, mid + side, Frond.Scale(0.7f));
            b.Triangle(top, mid - side, tip, Frond.Scale(0.7f));
        }
        return b.ToMesh();
    }

    private static MeshData Cairn(int variant)
    {
        var b = new MeshBuilder();
        float y = 0f;
        for (int i = 0; i < 4; i++)
        {
            float s = 0.45f - i * 0.09f;
            // The centre sits half a stone's height above y, and y then rises by the full height,
            // so the stones touch. Sizes 0.45, 0.36, 0.27 and 0.18 stack to about 0.76.
            b.Box(new Vector3(0.02f * (variant - 1), y + s * 0.3f, 0), new Vector3(s, s * 0.6f, s * 0.9f), Stone.Scale(0.85f + 0.05f * i));
            y += s * 0.6f;
        }
        return b.ToMesh();
    }
}
