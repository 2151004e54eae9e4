using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>Lets a button show or hide its object: the panel moves the command words do not cover.</summary>
public sealed class PanelSwitch : Component
{
    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
