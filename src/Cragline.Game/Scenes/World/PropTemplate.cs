using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// A prop built once and stamped out many times: every copy shares the original's meshes, so a
/// level of posts and shrubs costs one mesh upload per kind rather than one per post.
/// </summary>
public sealed class PropTemplate
{
    private readonly SceneObject _original;

    private PropTemplate(SceneObject original) => _original = original;

    /// <summary>
    /// Builds the prop under a scratch parent that never joins a scene; parts without a distant
    /// mesh get a stand-in of <paramref name="farAway"/> shape.
    /// </summary>
    public static PropTemplate Of(Func<SceneObject, SceneObject> build, StandInShape farAway = StandInShape.None)
    {
        var original = build(new SceneObject("Template"));
        var renderers = new List<MeshRenderer>();
        original.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.LodMesh is not null) continue;
            r.LodMesh = StandIn.For(farAway, r.Mesh);
            r.LodDistance = PropKit.LodDistance;
        }
        return new PropTemplate(original);
    }

    /// <summary>The original's triangles, all parts together.</summary>
    public int TriangleCount
    {
        get
        {
            var renderers = new List<MeshRenderer>();
            _original.GetComponentsInChildren(renderers);
            return renderers.Sum(r => r.Mesh?.TriangleCount ?? 0);
        }
    }

    public SceneObject Place(SceneObject parent, string name, Vector3 position, float yaw, Vector3? scale = null)
    {
        var copy = Copy(_original, parent);
        copy.Name = name;
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, yaw, 0) * _original.Transform.LocalRotation;
        copy.Transform.LocalScale = (scale ?? Vector3.One) * _original.Transform.LocalScale;
        return copy;
    }

    private static SceneObject Copy(SceneObject source, SceneObject parent)
    {
        var copy = parent.CreateChild(source.Name);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.Components)
        {
            if (component is not MeshRenderer r) continue;
            copy.AddComponent(new MeshRenderer
            {
                Shape = r.Shape,
                Mesh = r.Mesh,
                LodMesh = r.LodMesh,
                LodDistance = r.LodDistance,
                Material = r.Material.Clone(),
                IsDetail = r.IsDetail,
            });
        }
        foreach (var child in source.Children) Copy(child, copy);
        return copy;
    }
}
