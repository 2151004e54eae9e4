using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>A view into the 3D scene; the enabled camera with the highest priority draws.</summary>
public sealed class Camera : Component
{
    public int Priority { get; set; }
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 800f;
    public ColorRgba ClearColor { get; set; } = ColorRgba.Hex(0x87B5E0);

    /// <summary>Black bars above and below for cut-scenes, 0..1 of the bar height.</summary>
    public float Letterbox { get; set; }

    /// <summary>The camera that draws this frame, or null.</summary>
    public static Camera? FindActive(Scene? scene)
    {
        if (scene is null) return null;
        Camera? best = null;
        foreach (var root in scene.Roots) Find(root, ref best);
        return best;
    }

    private static void Find(SceneObject o, ref Camera? best)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is Camera cam && cam.Enabled && (best is null || cam.Priority >= best.Priority)) best = cam;
        foreach (var child in o.Children) Find(child, ref best);
    }
}
