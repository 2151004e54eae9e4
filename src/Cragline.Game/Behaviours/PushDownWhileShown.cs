using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours;

/// <summary>
/// While its object is shown, other elements sit lower by a set distance (the ad messages under
/// the connectivity popup, so the two never cover each other); they go back when it hides.
/// </summary>
public sealed class PushDownWhileShown : Behaviour
{
    public UiRect[] Targets = [];
    public float Distance;

    private Vector2[] _home = [];
    private bool _pushed;

    protected override void OnCreate()
    {
        _home = new Vector2[Targets.Length];
        for (int i = 0; i < Targets.Length; i++) _home[i] = Targets[i].AnchoredPosition;
    }

    protected override void OnEnable() => Place(true);

    protected override void OnDisable() => Place(false);

    private void Place(bool pushed)
    {
        if (_pushed == pushed) return;
        _pushed = pushed;
        for (int i = 0; i < Targets.Length; i++)
            Targets[i].AnchoredPosition = _home[i] + (pushed ? new Vector2(0, Distance) : Vector2.Zero);
    }
}
