using System.Numerics;
using Cragline.Desktop.Ui;
using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>Simulates every effect of the scene host-side and draws its particles as small cubes.</summary>
internal sealed class ParticleRenderer
{
    private readonly Dictionary<ParticleEffect, ParticlePool> _pools = new();
    private readonly List<ParticleEffect> _gone = new();
    private uint _seed = 1;

    public int LiveParticles { get; private set; }

    public void Step(List<ParticleEffect> effects, float dt, long frame)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (!_pools.TryGetValue(effect, out var pool))
            {
                pool = new ParticlePool(effect, _seed++ * 2654435761u) { Effect = effect };
                _pools.Add(effect, pool);
            }
            pool.LastSeenFrame = frame;
            pool.Step(effect, effect.Transform.Position, dt, emit: true);
        }
        // An effect switched off stops emitting; what it already threw out settles and fades.
        foreach (var (effect, pool) in _pools)
        {
            if (pool.LastSeenFrame == frame) continue;
            pool.Step(effect, default, dt, emit: false);
            if (pool.Count == 0) _gone.Add(effect);
        }
        foreach (var effect in _gone) _pools.Remove(effect);
        _gone.Clear();
    }

    /// <summary>Inside the 3D pass, after the opaque world.</summary>
    public void Draw()
    {
        int live = 0;
        Rlgl.DisableDepthMask();
        foreach (var pool in _pools.Values)
        {
            var effect = pool.Effect!;
            var color = effect.Color.ToRaylib();
            for (int i = 0; i < pool.Count; i++)
            {
                pool.Get(i, effect.Size, out var position, out float size, out float fade);
                Raylib.DrawCube(RenderSpace.ToRender(position), size, size, size, Palette.WithAlpha(color, fade));
            }
            live += pool.Count;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        LiveParticles = live;
    }

    public void Clear() => _pools.Clear();
}
