using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    private const int CactusSides = 7;

    /// <summary>A saguaro, 3 to 4 m tall, with one or two arms; the seed picks height and arms.</summary>
    public static SceneObject BuildCactus(SceneObject parent, int seed = 0)
    {
        var b = new MeshBuilder();
        foreach (var piece in CactusPieces(seed)) piece.Add(b);
        return AddMeshObject(parent, "Cactus", b);
    }

    /// <summary>The same plant as <see cref="BuildCactus"/> with the same seed, in a few faces for seeing it from afar.</summary>
    public static MeshData DistantCactus(int seed)
    {
        var b = new MeshBuilder();
        foreach (var piece in CactusPieces(seed, distant: true)) piece.Add(b);
        return b.ToMesh();
    }

    /// <summary>
    /// The same cactus as <see cref="BuildCactus"/> with the same seed, in chunks (trunk base,
    /// trunk top, each arm), each pivoting on its own centre and placed where it sits in the
    /// whole plant, so swapping the two looks like it snapped. The chunks are the root's children.
    /// </summary>
    public static SceneObject BuildCactusPieces(SceneObject parent, int seed = 0)
    {
        var root = parent.CreateChild("CactusPieces");
        int i = 0;
        foreach (var piece in CactusPieces(seed))
        {
            var b = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(-piece.Center) };
            piece.Add(b);
            var obj = root.CreateChild($"Piece_{i++}");
            obj.Transform.LocalPosition = piece.Center;
            obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = b.ToMesh() });
        }
        return root;
    }

    private static List<CactusPart> CactusPieces(int seed, bool distant = false)
    {
        float height = ModelHash.Range(seed, 1, 3.1f, 4.1f);
        float radius = ModelHash.Range(seed, 2, 0.24f, 0.3f);
        float split = height * 0.42f;
        var parts = new List<CactusPart>
        {
            new(new Vector3(0f, split * 0.5f, 0f), b => CactusStem(b, Vector3.Zero, split, radius, capTop: true, roundTop: false, distant)),
            new(new Vector3(0f, (split + height) * 0.5f, 0f),
                b => CactusStem(b, new Vector3(0f, split, 0f), height - split, radius * 0.97f, capTop: false, roundTop: true, distant)),
        };

        int arms = ModelHash.Unit(seed, 3) < 0.3f ? 1 : 2;
        float yaw = ModelHash.Range(seed, 4, 0f, MathF.Tau);
        for (int a = 0; a < arms; a++)
        {
            float side = a == 0 ? 1f : -1f;
            var dir = new Vector3(MathF.Cos(yaw) * side, 0f, MathF.Sin(yaw) * side);
            float armY = ModelHash.Range(seed, 10 + a, height * 0.38f, height * 0.58f);
            float reach = ModelHash.Range(seed, 20 + a, 0.5f, 0.7f);
            float rise = ModelHash.Range(seed, 30 + a, 0.7f, 1.3f);
            float armRadius = radius * 0.68f;
            var elbow = new Vector3(0f, armY, 0f) + dir * reach;
            parts.Add(new CactusPart(elbow + new Vector3(0f, rise * 0.4f, 0f) - dir * reach * 0.4f, b =>
            {
                // From afar the arm's end inside the trunk is left out.
                Vector2[] elbowProfile = distant
                    ? [new(radius * 0.5f, armRadius), new(reach, armRadius)]
                    : [new(radius * 0.5f, 0f), new(radius * 0.5f, armRadius), new(reach, armRadius)];
                b.Lathe(new Vector3(0f, armY, 0f), dir, elbowProfile, CactusSides, Palette.CactusGreen);
                CactusStem(b, elbow - new Vector3(0f, armRadius, 0f), rise + armRadius, armRadius, capTop: false, roundTop: true, distant);
            }));
        }
        return parts;
    }

    /// <summary>
    /// An upright ribbed column; rounded where it ends in the air. Seen from afar: the same ribs,
    /// without the ends nobody sees (on the ground, inside the stem above) and with a flat dark tip.
    /// </summary>
    private static void CactusStem(MeshBuilder b, Vector3 bottom, float length, float radius, bool capTop, bool roundTop, bool distant)
    {
        if (distant)
        {
            if (roundTop)
                b.Lathe(bottom, Vector3.UnitY, [new(0f, radius), new(length, radius), new(length, 0f)], CactusSides, [Palette.CactusGreen, Palette.CactusDark]);
            else
                b.Lathe(bottom, Vector3.UnitY, [new(0f, radius), new(length, radius)], CactusSides, Palette.CactusGreen);
            return;
        }
        Vector2[] profile = roundTop
            ? [new(0f, 0f), new(0f, radius), new(length - radius * 0.8f, radius), new(length - radius * 0.2f, radius * 0.62f), new(length, 0f)]
            : [new(0f, 0f), new(0f, radius), new(length, radius), new(length, capTop ? 0f : radius)];
        var colors = roundTop
            ? new[] { Palette.CactusDark, Palette.CactusGreen, Palette.CactusGreen, Palette.CactusDark }
            : new[] { Palette.CactusDark, Palette.CactusGreen, Palette.CactusDark };
        b.Lathe(bottom, Vector3.UnitY, profile, CactusSides, colors);
    }
}
