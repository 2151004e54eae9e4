using System.Numerics;
using Cragline.Desktop.Ui;
using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// Simulates every effect of the scene host-side and draws its particles as soft round puffs:
/// one small radial-falloff sprite, turned to face the camera, tinted and faded per particle.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int SpritePixels = 64;

    // A puff looks about as big as the cube it replaces when its sprite is this much wider.
    private const float SpriteScale = 1.7f;

    private readonly Dictionary<ParticleEffect, ParticlePool> _pools = new();
    private Texture2D _sprite;
    private uint _seed = 1;

    public int LiveParticles { get; private set; }

    public void Step(List<ParticleEffect> effects, float dt, long frame)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            var pool = PoolOf(effect);
            pool.LastSeenFrame = frame;
            pool.Step(effect, effect.Transform.Position, dt, emit: true);
        }
        // An effect switched off stops emitting; what it already threw out settles and fades. Its
        // pool stays for the next time it plays, so a burst mid-drive allocates nothing.
        foreach (var (effect, pool) in _pools)
        {
            if (pool.LastSeenFrame == frame || pool.Count == 0) continue;
            pool.Step(effect, default, dt, emit: false);
        }
    }

    /// <summary>A new scene: a pool for every effect it holds, shown or not, made now behind the load's cover.</summary>
    public void BeginScene(Engine.Core.Scene scene)
    {
        _pools.Clear();
        foreach (var obj in scene.AllObjects())
            if (obj.GetComponent<ParticleEffect>() is { } effect) PoolOf(effect);
    }

    private ParticlePool PoolOf(ParticleEffect effect)
    {
        if (_pools.TryGetValue(effect, out var pool)) return pool;
        pool = new ParticlePool(effect, _seed++ * 2654435761u) { Effect = effect };
        _pools.Add(effect, pool);
        return pool;
    }

    /// <summary>
    /// Inside the 3D pass, after the opaque world, seen by <paramref name="camera"/>. Every puff is
    /// a quad facing the camera sideways and standing upright, all in one run of raylib's batch
    /// with the sprite bound once.
    /// </summary>
    public void Draw(Camera3D camera)
    {
        int live = 0;
        if (_sprite.Id == 0) _sprite = MakeSprite();
        var right = FacingRight(camera);
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var pool in _pools.Values)
        {
            if (pool.Count == 0) continue;
            var effect = pool.Effect!;
            var color = effect.Color.ToRaylib();
            for (int i = 0; i < pool.Count; i++)
            {
                pool.Get(i, effect.Size, out var position, out float size, out float fade);
                var tint = Palette.WithAlpha(color, fade);
                if (tint.A == 0) continue;
                Puff(RenderSpace.ToRender(position), right, size * SpriteScale * 0.5f, tint);
            }
            live += pool.Count;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        LiveParticles = live;
    }

    /// <summary>The camera's sideways direction, level with its view: what a billboard spreads along.</summary>
    internal static Vector3 FacingRight(Camera3D camera)
    {
        var back = camera.Position - camera.Target;
        var right = Vector3.Cross(camera.Up, back);
        float length = right.Length();
        return length > 1e-6f ? right / length : Vector3.UnitX;
    }

    private static void Puff(Vector3 centre, Vector3 right, float half, Color tint)
    {
        var r = right * half;
        var u = new Vector3(0, half, 0);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(centre - r - u, 0, 1);
        Corner(centre + r - u, 1, 1);
        Corner(centre + r + u, 1, 0);
        Corner(centre - r + u, 0, 0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Clear() => _pools.Clear();

    public void Dispose()
    {
        if (_sprite.Id != 0) Raylib.UnloadTexture(_sprite);
        _sprite = default;
    }

    /// <summary>White, fully opaque in the middle and fading smoothly to nothing at the rim.</summary>
    private static Texture2D MakeSprite()
    {
        var image = Raylib.GenImageColor(SpritePixels, SpritePixels, new Color(255, 255, 255, 0));
        float half = SpritePixels * 0.5f;
        for (int y = 0; y < SpritePixels; y++)
        {
            for (int x = 0; x < SpritePixels; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half)) / half;
                float t = Math.Clamp(1f - d, 0f, 1f);
                float alpha = t * t * (3f - 2f * t);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(alpha * 255f)));
            }
        }
        var texture = TextureCache.UploadWithMipmaps(ref image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
