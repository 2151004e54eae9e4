using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.CutScenes;

/// <summary>
/// Thickens the scene's haze while its cut-scene plays (a dust storm rolling through) and gives
/// the air back as it was when the cut-scene ends.
/// </summary>
public sealed class FogSwell : Behaviour
{
    private readonly CutScenePlayer _player;
    private float _density;
    private ColorRgba _color;
    private bool _saved;

    public FogSwell(CutScenePlayer player) => _player = player;

    public float PeakDensity { get; init; } = 0.03f;
    public ColorRgba Dust { get; init; } = ColorRgba.Hex(0xB08A5E);

    protected override void OnEnable()
    {
        if (Owner.Scene is not { } scene) return;
        _density = scene.Render.FogDensity;
        _color = scene.Render.FogColor;
        _saved = true;
    }

    protected override void OnUpdate()
    {
        if (!_saved || Owner.Scene is not { } scene) return;
        // Rolls in over the first third, hangs, and clears over the last quarter.
        float t = _player.Progress;
        float swell = MathUtil.SmoothStep(t / 0.35f) * (1f - MathUtil.SmoothStep((t - 0.75f) / 0.25f));
        scene.Render.FogDensity = MathUtil.Lerp(_density, PeakDensity, swell);
        scene.Render.FogColor = ColorRgba.Lerp(_color, Dust, swell);
    }

    protected override void OnDisable()
    {
        if (!_saved || Owner.Scene is not { } scene) return;
        scene.Render.FogDensity = _density;
        scene.Render.FogColor = _color;
        _saved = false;
    }
}
