using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// Buttons that show or hide a panel: wired through the panel's <see cref="PanelSwitch"/> (added
/// if missing), so the call is recorded on the button like any other (<see cref="Button.Calls"/>).
/// </summary>
public static class Wire
{
    /// <summary>Shows <paramref name="panel"/>.</summary>
    public static Button Show(Button button, SceneObject panel) => button.Call(Switch(panel).Show);

    /// <summary>Hides <paramref name="panel"/>.</summary>
    public static Button Hide(Button button, SceneObject panel) => button.Call(Switch(panel).Hide);

    private static PanelSwitch Switch(SceneObject panel) => panel.GetComponent<PanelSwitch>() ?? panel.AddComponent<PanelSwitch>();
}
