using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.Models;

/// <summary>
/// Trail-side props: each Build method adds one object (with children where parts glow or
/// break away) under the given parent, standing on the parent's origin. No colliders or
/// triggers are added; the scene decides.
/// </summary>
public static partial class Props
{
    /// <summary>Name of the child that carries the glowing parts of gates and markers.</summary>
    public const string GlowName = "Glow";

    /// <summary>Beyond this many metres a prop with a distant mesh draws it instead of its own.</summary>
    public const float DistantFrom = 70f;

    private static SceneObject AddMeshObject(SceneObject parent, string name, MeshBuilder mesh, bool isDetail = false)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = mesh.ToMesh(), IsDetail = isDetail });
        return obj;
    }

    private static SceneObject AddGlow(SceneObject parent, MeshBuilder mesh, float emission = 1f)
    {
        var obj = parent.CreateChild(GlowName);
        obj.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.None,
            Mesh = mesh.ToMesh(),
            Material = new Material { Emission = emission },
        });
        return obj;
    }

    /// <summary>Turns profile-and-prism geometry (built across X) to face +Z instead.</summary>
    private static void FaceForward(MeshBuilder b, Vector3 position) =>
        b.Place(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
}
