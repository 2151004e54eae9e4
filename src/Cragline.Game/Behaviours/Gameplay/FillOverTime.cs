using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Fills a bar from empty over a few seconds each time its object shows (the boarding wait).</summary>
public sealed class FillOverTime : Behaviour
{
    private float _elapsed;

    public Image Fill = null!;
    public float Seconds = 2f;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Fill.FillAmount = 0f;
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        Fill.FillAmount = Seconds > 0f ? _elapsed / Seconds : 1f;
    }
}
