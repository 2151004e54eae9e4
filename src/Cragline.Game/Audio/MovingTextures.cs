using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Audio;

/// <summary>
/// Scrolls its object's main texture sideways with game time (water, a flag in the wind, arrows
/// along the road). The offset is set from the clock each frame, not added up, and lives in the
/// object's own copy of its surface so the others sharing it stay still.
/// </summary>
public sealed class MovingTextures : Behaviour
{
    /// <summary>Texture widths per second.</summary>
    public float speed;

    private MeshRenderer? _renderer;

    protected override void OnCreate() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (_renderer is null) return;
        float t = (float)Time.Time;
        _renderer.MaterialInstance.SetTextureOffset(Material.MainTexture, new Vector2(t * speed, 0f));
    }
}
