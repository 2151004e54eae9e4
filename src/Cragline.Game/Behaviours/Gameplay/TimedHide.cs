using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Takes its object off the screen a few seconds after it shows (hints, the level's title). Seconds
/// under a full-window ad do not count: boarding most vehicles brings one just as the driving hint shows.
/// </summary>
public sealed class TimedHide : Behaviour
{
    private float _elapsed;

    public float Seconds = 6f;

    protected override void OnEnable() => _elapsed = 0f;

    protected override void OnUpdate()
    {
        if (Ads.Overlay.Kind != AdOverlayKind.None) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed >= Seconds) Owner.SetActive(false);
    }
}
