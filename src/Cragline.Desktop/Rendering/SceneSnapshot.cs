using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// What one walk of the active scene found for this frame: the camera that draws, the meshes and
/// particle effects on active objects, and whether anyone is listening. Lists keep their capacity,
/// so a steady frame allocates nothing.
/// </summary>
internal sealed class SceneSnapshot
{
    public List<MeshRenderer> Renderers { get; } = new(1024);
    public List<ParticleEffect> Particles { get; } = new(32);
    public Camera? Camera { get; private set; }
    public bool HasListener { get; private set; }
    public Scene? Scene { get; private set; }

    public void Collect(Scene? scene)
    {
        Renderers.Clear();
        Particles.Clear();
        Camera = null;
        HasListener = false;
        Scene = scene;
        if (scene is null) return;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true } r:
                    Renderers.Add(r);
                    break;
                case ParticleEffect { Enabled: true } p:
                    Particles.Add(p);
                    break;
                // Same rule as Camera.FindActive: the highest priority wins, the later one on a tie.
                case Camera { Enabled: true } c when Camera is null || c.Priority >= Camera.Priority:
                    Camera = c;
                    break;
                case AudioListener { Enabled: true }:
                    HasListener = true;
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
