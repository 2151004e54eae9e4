using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// Places props of every kind: the trail-side models where the set has one (desert boulders,
/// scrub, desert trees, saguaros), the land's own meshes for the rest. A few variants of each are
/// built once per world and shared by every copy.
/// </summary>
public sealed class PropKit
{
    public const int Variants = 3;

    /// <summary>Beyond this distance a prop draws its coarse mesh.</summary>
    public const float LodDistance = Props.DistantFrom;

    private readonly Dictionary<(PropKind, int), (MeshData Full, MeshData? Distant)> _meshes = new();
    private readonly Dictionary<(PropKind, int), PropTemplate> _templates = new();

    public static bool IsSolid(PropKind kind) => kind != PropKind.Shrub;

    /// <summary>Size of the model as built, in metres; a prop of size S is scaled by S over this.</summary>
    public static float NaturalSize(PropKind kind) => kind switch
    {
        PropKind.Shrub => 0.8f,
        PropKind.DesertTree => 3.4f,
        PropKind.Saguaro => 3.6f,
        _ => 1f,
    };

    /// <summary>The part of a prop that blocks a vehicle, in the model's own units, standing on its origin.</summary>
    public static Vector3 SolidBox(PropKind kind) => kind switch
    {
        PropKind.Boulder => new Vector3(1.1f, 0.55f, 0.95f),
        PropKind.Crag or PropKind.SnowRock => new Vector3(0.85f, 0.55f, 0.8f),
        PropKind.Hoodoo => new Vector3(0.7f, 1f, 0.7f),
        PropKind.Cairn => new Vector3(0.8f, 1f, 0.8f),
        PropKind.DesertTree => new Vector3(0.4f, 2.4f, 0.4f),
        PropKind.Saguaro => new Vector3(0.6f, 3.2f, 0.6f),
        PropKind.Shrub => Vector3.Zero,
        _ => new Vector3(0.12f, 1f, 0.12f),
    };

    /// <summary>Puts one prop on the ground at <paramref name="ground"/>, with a blocking box if it is solid.</summary>
    public SceneObject Place(PropKind kind, int variant, SceneObject parent, string name, Vector3 ground, float yaw, float size, ColorRgba tint)
    {
        variant = (int)((uint)variant % Variants);
        float scale = size / NaturalSize(kind);
        SceneObject obj;
        if (TemplateFor(kind, variant) is { } template)
        {
            obj = template.Place(parent, name, ground, yaw, new Vector3(scale));
        }
        else
        {
            var (full, distant) = MeshesFor(kind, variant);
            obj = parent.CreateChild(name);
            obj.Transform.LocalPosition = ground - new Vector3(0, 0.1f * size, 0);
            obj.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, yaw, 0);
            obj.Transform.LocalScale = new Vector3(scale);
            obj.AddComponent(new MeshRenderer
            {
                Shape = PrimitiveShape.None,
                Mesh = full,
                LodMesh = distant,
                LodDistance = LodDistance,
                Material = new Material { Color = tint },
            });
        }
        if (IsSolid(kind))
        {
            var box = SolidBox(kind);
            obj.AddComponent(new BoxCollider { Size = box, Center = new Vector3(0, box.Y * 0.5f, 0) });
        }
        return obj;
    }

    private (MeshData, MeshData?) MeshesFor(PropKind kind, int variant)
    {
        if (!_meshes.TryGetValue((kind, variant), out var meshes))
            _meshes[(kind, variant)] = meshes = (PropMeshes.Full(kind, variant), PropMeshes.Distant(kind, variant));
        return meshes;
    }

    private PropTemplate? TemplateFor(PropKind kind, int variant)
    {
        if (_templates.TryGetValue((kind, variant), out var template)) return template;
        int seed = 17 + variant * 31;
        (Func<SceneObject, SceneObject> Build, StandInShape Far)? made = kind switch
        {
            PropKind.Boulder => (parent => Props.BuildRock(parent, seed, 1f), StandInShape.Lump),
            PropKind.Shrub => (parent => Props.BuildShrub(parent, seed), StandInShape.None),
            PropKind.DesertTree => (parent => Props.BuildDesertTree(parent, seed), StandInShape.Lump),
            PropKind.Saguaro => (parent => Props.BuildCactus(parent, seed), StandInShape.Block),
            _ => null,
        };
        if (made is not { } m) return null;
        return _templates[(kind, variant)] = PropTemplate.Of(m.Build, m.Far);
    }
}
