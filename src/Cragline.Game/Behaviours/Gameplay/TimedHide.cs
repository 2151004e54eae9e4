using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Takes its object off the screen a few seconds after it shows (hints).</summary>
public sealed class TimedHide : Behaviour
{
    private float _elapsed;

    public float Seconds = 6f;

    protected override void OnEnable() => _elapsed = 0f;

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= Seconds) Owner.SetActive(false);
    }
}
