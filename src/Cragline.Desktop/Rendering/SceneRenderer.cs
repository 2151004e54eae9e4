using System.Numerics;
using Cragline.Desktop.Ui;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The 3D pass: sky, then the scene's meshes through the lit shader, particles and rain, seen by
/// the drawing camera. Honours the quality preset: draw distance, detail distance, the triangle
/// budget and the sky's gradient.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    // rlgl's cull-face modes.
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float LetterboxShare = 0.11f;
    private const float PrimitiveRadius = 0.8660254f;

    private readonly LitShader _shader = new();
    private List<MeshRenderer> _renderers = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly Frustum _frustum = new();
    private readonly Horizon _horizon = new();
    private readonly SkyPainter _sky = new();
    private readonly ParticleRenderer _particles = new();
    private readonly RainPainter _rain = new();
    private readonly List<DrawItem> _items = new(1024);
    private readonly Dictionary<MeshRenderer, bool> _drawsDistant = new(256, ReferenceEqualityComparer.Instance);
    private readonly RangeSink _drawRange = DrawRange;
    private Material _material;
    private Matrix4x4 _passView, _passProjection;
    private uint _boundProgram, _boundTexture;
    private readonly Texture2D _white;
    private long _frame;
    private Scene? _scene;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Plain;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public RenderStats Stats { get; private set; }
    public int LiveParticles => _particles.LiveParticles;

    /// <summary>Draws the 3D view over the whole window (inside BeginDrawing).</summary>
    public void Draw(SceneSnapshot snapshot, QualityPreset preset, int width, int height, double time, float dt)
    {
        _frame++;
        if (_frame % 300 == 0)
        {
            _meshes.Sweep(_frame);
            _textures.Sweep(_frame);
        }
        if (!ReferenceEquals(snapshot.Scene, _scene))
        {
            // Dust of the last scene does not drift into the next one.
            _scene = snapshot.Scene;
            _particles.Clear();
            // On the frame of the load, behind its cover, rather than as each mesh first comes into view.
            if (_scene is not null)
            {
                _meshes.BeginScene(_scene, _frame);
                _textures.BeginScene(_scene, _frame);
                _particles.BeginScene(_scene);
            }
        }
        _particles.Step(snapshot.Particles, dt, _frame);
        _renderers = snapshot.Renderers;
        var camera = snapshot.Camera;
        if (camera is null || snapshot.Scene is null || width <= 0 || height <= 0)
        {
            ScreenClear.Clear(Palette.Background);
            Stats = default;
            return;
        }

        // Always at the window's size: on a software driver, drawing smaller and scaling up cost more
        // than it saved (the scaling pass touches every pixel of the window anyway).
        DrawView(snapshot.Scene, camera, preset, width, height, time, dt);
        DrawLetterbox(camera.Letterbox, width, height);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _particles.Dispose();
        _textures.Dispose();
        // The material's own map must be the default texture again before it is freed with it.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        // Frees the material's maps and the plain program with it; the textured one is ours to free.
        _material.Shader = _shader.Plain;
        Raylib.UnloadMaterial(_material);
        _shader.UnloadTextured();
    }

    private void DrawView(Scene scene, Camera camera, QualityPreset preset, int width, int height, double time, float dt)
    {
        var settings = scene.Render;
        var t = camera.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float near = Math.Max(0.01f, camera.Near);
        float far = Math.Max(near + 1f, camera.Far);
        float fov = Math.Clamp(camera.FieldOfView, 5f, 170f);

        // A starry sky is painted first, stars and all; any other goes in behind the land once it is drawn.
        bool skyFirst = preset.SkyGradient && settings.Sky.Stars;
        if (skyFirst)
        {
            ScreenClear.Clear(camera.ClearColor.ToRaylib());
            _sky.Draw(settings.Sky, forward, right, up, fov, width, height, time);
        }
        else
        {
            // The lowest step has no gradient at all: the horizon colour is the clear.
            ScreenClear.Clear(settings.Sky.Horizon.ToRaylib());
        }

        _frustum.Set(position, forward, right, up, fov, width / (float)height, near, Math.Min(far, preset.DrawDistance));
        Collect(position, preset);

        Rlgl.SetClipPlanes(near, far);
        var view = RenderSpace.ToCamera(position, forward, up, fov);
        Raylib.BeginMode3D(view);
        _shader.SetScene(RenderSpace.ToRender(settings.SunDirection), ToVector(settings.SunColor), ToVector(settings.Ambient),
            ToVector(settings.FogColor), settings.FogDensity, RenderSpace.ToRender(position));
        // Solid surfaces and the sky cover what is behind them: blending them would only read back
        // every pixel for nothing.
        Rlgl.DisableColorBlend();
        BeginMeshes();
        Submit(preset, transparent: false);
        EndMeshes();
        if (preset.SkyGradient && !skyFirst) SkyPainter.DrawBehind(settings.Sky, position, forward, right, up, fov, width, height, far);
        Rlgl.EnableColorBlend();
        BeginMeshes();
        Submit(preset, transparent: true);
        EndMeshes();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        _particles.Draw(view);
        if (settings.Rain) _rain.Draw(position, dt);
        Raylib.EndMode3D();
    }

    private static void DrawLetterbox(float amount, int width, int height)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        int bar = (int)MathF.Round(height * LetterboxShare * amount);
        Raylib.DrawRectangle(0, 0, width, bar, Color.Black);
        Raylib.DrawRectangle(0, height - bar, width, bar, Color.Black);
    }

    private static Vector3 ToVector(Engine.Ui.ColorRgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
