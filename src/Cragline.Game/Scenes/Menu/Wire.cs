using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The scene builders' way to wire a button: each call adds a listener and its record on the
/// button (<see cref="Button.Calls"/>). Listeners run in the order they were wired.
/// </summary>
public static class Wire
{
    /// <summary>An operation without arguments of a component in the scene.</summary>
    public static Button Call(Button button, Action operation) => button.Call(operation);

    /// <summary>An operation that takes a number (the profile's highlight positions).</summary>
    public static Button Call(Button button, Action<int> operation, int argument) => button.Call(operation, argument);

    /// <summary>A command word for the menu's dispatcher.</summary>
    public static Button Word(Button button, MainMenu_Cragline menu, string word) => button.Call(menu.MenuSelection, word);

    /// <summary>Shows <paramref name="panel"/> (its <see cref="PanelSwitch"/>, added if missing).</summary>
    public static Button Show(Button button, SceneObject panel) => Call(button, Switch(panel).Show);

    public static Button Hide(Button button, SceneObject panel) => Call(button, Switch(panel).Hide);

    private static PanelSwitch Switch(SceneObject panel) => panel.GetComponent<PanelSwitch>() ?? panel.AddComponent<PanelSwitch>();
}
