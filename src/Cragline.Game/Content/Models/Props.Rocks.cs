using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    private static readonly IcoSphere s_rockShape = IcoSphere.Create(1);

    private static readonly ColorRgba[] s_rockColors =
    [
        ColorRgba.Hex(0xA2684A), ColorRgba.Hex(0x8F5B41), ColorRgba.Hex(0xB98A64), ColorRgba.Hex(0x8C857A), ColorRgba.Hex(0x9E7B5B),
    ];

    /// <summary>A boulder about <paramref name="size"/> metres across, sunk a little into the ground.</summary>
    public static SceneObject BuildRock(SceneObject parent, int seed, float size = 1.5f)
    {
        var obj = parent.CreateChild("Rock");
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = RockMesh(seed, size), IsDetail = size < 0.8f });
        return obj;
    }

    /// <summary>The boulder's mesh alone (80 faces), for scattering many rocks into one mesh.</summary>
    public static MeshData RockMesh(int seed, float size)
    {
        var b = new MeshBuilder();
        AddRock(b, seed, size);
        return b.ToMesh();
    }

    /// <summary>Adds a boulder at the builder's current transform.</summary>
    public static void AddRock(MeshBuilder b, int seed, float size)
    {
        var scale = new Vector3(
            ModelHash.Range(seed, 1, 0.9f, 1.35f),
            ModelHash.Range(seed, 2, 0.5f, 0.85f),
            ModelHash.Range(seed, 3, 0.8f, 1.15f)) * (size * 0.5f);
        float sink = scale.Y * 0.25f;
        var corners = new Vector3[s_rockShape.Corners.Count];
        for (int i = 0; i < corners.Length; i++)
        {
            var c = s_rockShape.Corners[i] * ModelHash.Range(seed, 100 + i, 0.78f, 1.12f);
            // Flatten the underside so the rock sits rather than balances.
            if (c.Y < -0.35f) c.Y = -0.35f + (c.Y + 0.35f) * 0.2f;
            corners[i] = c * scale + new Vector3(0f, scale.Y - sink, 0f) - new Vector3(0f, scale.Y * 0.35f, 0f);
        }
        var baseColor = s_rockColors[ModelHash.Hash(seed, 5) % (uint)s_rockColors.Length];
        int face = 0;
        foreach (var (x, y, z) in s_rockShape.Triangles)
            b.Triangle(corners[x], corners[y], corners[z], baseColor.Scale(ModelHash.Range(seed, 500 + face++, 0.86f, 1.08f)));
    }
}
