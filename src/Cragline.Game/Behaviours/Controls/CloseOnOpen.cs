using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Controls;

/// <summary>Closes the screens opened from a panel whenever the panel opens, so it always opens on itself.</summary>
public sealed class CloseOnOpen : Behaviour
{
    public SceneObject[] Screens = [];

    protected override void OnEnable()
    {
        foreach (var screen in Screens) screen.SetActive(false);
    }
}
