using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// The level panel opened from the garage before any mode was chosen in this run has no level
/// buttons to show; this notice points the player to the mode choice instead.
/// </summary>
public sealed class ModeNotice : Behaviour
{
    public SceneObject Notice = null!;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh() => Notice.SetActive(MainMenu_Cragline.mode is not (1 or 2));
}
