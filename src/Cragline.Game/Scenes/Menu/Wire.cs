using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The menu's only way to wire a button: each call adds a listener and records it on the
/// button's <see cref="ButtonWiring"/>. Listeners run in the order they were wired.
/// </summary>
public static class Wire
{
    /// <summary>An operation without arguments of a component in the scene.</summary>
    public static Button Call(Button button, Action operation)
    {
        var target = operation.Target as Component
            ?? throw new ArgumentException("A button calls an operation of a component in the scene.", nameof(operation));
        button.OnClick(operation);
        Record(button, new WiredCall(target, operation.Method.Name, null));
        return button;
    }

    /// <summary>An operation that takes a number (the profile's highlight positions).</summary>
    public static Button Call(Button button, Action<int> operation, int argument)
    {
        var target = operation.Target as Component
            ?? throw new ArgumentException("A button calls an operation of a component in the scene.", nameof(operation));
        button.OnClick(() => operation(argument));
        Record(button, new WiredCall(target, operation.Method.Name, argument));
        return button;
    }

    /// <summary>A command word for the menu's dispatcher.</summary>
    public static Button Word(Button button, MainMenu_Cragline menu, string word)
    {
        button.OnClick(() => menu.MenuSelection(word));
        Record(button, new WiredCall(menu, nameof(MainMenu_Cragline.MenuSelection), word));
        return button;
    }

    /// <summary>Shows <paramref name="panel"/> (its <see cref="PanelSwitch"/>, added if missing).</summary>
    public static Button Show(Button button, SceneObject panel) => Call(button, Switch(panel).Show);

    public static Button Hide(Button button, SceneObject panel) => Call(button, Switch(panel).Hide);

    private static PanelSwitch Switch(SceneObject panel) => panel.GetComponent<PanelSwitch>() ?? panel.AddComponent<PanelSwitch>();

    private static void Record(Button button, WiredCall call)
    {
        var wiring = button.GetComponent<ButtonWiring>() ?? button.Owner.AddComponent<ButtonWiring>();
        wiring.Add(call);
    }
}
