using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Shows its targets while another object is switched on (the boarding rings while the driver is on foot).</summary>
public sealed class ShowWhileActive : Behaviour
{
    public SceneObject While = null!;
    public SceneObject[] Targets = [];

    protected override void OnUpdate()
    {
        bool show = While.ActiveSelf;
        for (int i = 0; i < Targets.Length; i++)
            if (Targets[i].ActiveSelf != show) Targets[i].SetActive(show);
    }
}
