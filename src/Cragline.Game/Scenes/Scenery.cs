using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>Small builders for 3D objects: cameras and primitive props.</summary>
public static class Scenery
{
    /// <summary>A camera at a position, turned by pitch (down is positive) and yaw, in degrees.</summary>
    public static Camera Camera(SceneObject parent, string name, Vector3 position, float pitch, float yaw = 0, int priority = 0)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = MathUtil.FromEulerDegrees(pitch, yaw, 0);
        return obj.AddComponent(new Camera { Priority = priority, ClearColor = Style.SandLight });
    }

    public static SceneObject Primitive(SceneObject parent, string name, PrimitiveShape shape, ColorRgba color,
        Vector3 position, Vector3 scale, float yaw = 0)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        obj.AddComponent(MeshRenderer.Primitive(shape, color));
        return obj;
    }
}
