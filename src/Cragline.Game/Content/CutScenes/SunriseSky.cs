using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.CutScenes;

/// <summary>
/// Dawn over the scene while its cut-scene plays: the sky warms from night through a red
/// horizon to day and the sun climbs. The skies are made up front, so the frames allocate
/// nothing; the day stays once the cut-scene is over.
/// </summary>
public sealed class SunriseSky : Behaviour
{
    private const int Steps = 48;

    private readonly SkyMaterial[] _skies;
    private readonly CutScenePlayer _player;
    private int _shown = -1;

    public SunriseSky(CutScenePlayer player, SkyMaterial from, SkyMaterial dawn, SkyMaterial to)
    {
        _player = player;
        _skies = new SkyMaterial[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            _skies[i] = t < 0.5f ? Blend(from, dawn, t * 2f, i) : Blend(dawn, to, t * 2f - 1f, i);
        }
    }

    public Vector3 SunFrom { get; init; } = Vector3.Normalize(new Vector3(0.2f, 0.05f, -1f));
    public Vector3 SunTo { get; init; } = Vector3.Normalize(new Vector3(-0.3f, -0.8f, -0.5f));
    public ColorRgba SunColorFrom { get; init; } = ColorRgba.Hex(0xFF8A4A);
    public ColorRgba SunColorTo { get; init; } = ColorRgba.Hex(0xFFF1D6);
    public ColorRgba AmbientFrom { get; init; } = ColorRgba.Hex(0x2A2C44);
    public ColorRgba AmbientTo { get; init; } = ColorRgba.Hex(0x6E7488);

    protected override void OnEnable()
    {
        _shown = -1;
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (Owner.Scene is not { } scene) return;
        float t = _player.Progress;
        int step = Math.Clamp((int)MathF.Round(t * Steps), 0, Steps);
        var render = scene.Render;
        if (step != _shown)
        {
            render.Sky = _skies[step];
            _shown = step;
        }
        // The sun is below the horizon for the first fifth, then climbs.
        float climb = MathUtil.SmoothStep((t - 0.2f) / 0.8f);
        var sun = Vector3.Lerp(SunFrom, SunTo, climb);
        if (sun.LengthSquared() > 1e-6f) render.SunDirection = Vector3.Normalize(sun);
        render.SunColor = ColorRgba.Lerp(SunColorFrom, SunColorTo, climb);
        render.Ambient = ColorRgba.Lerp(AmbientFrom, AmbientTo, t);
        render.FogColor = _skies[step].Horizon;
    }

    private static SkyMaterial Blend(SkyMaterial a, SkyMaterial b, float t, int step) => new(
        "Sunrise_" + step,
        ColorRgba.Lerp(a.Zenith, b.Zenith, t),
        ColorRgba.Lerp(a.Horizon, b.Horizon, t),
        ColorRgba.Lerp(a.Ground, b.Ground, t),
        t < 0.5f ? a.Stars : b.Stars);
}
