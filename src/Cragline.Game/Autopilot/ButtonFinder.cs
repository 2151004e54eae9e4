using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Autopilot;

/// <summary>Finds the buttons of the active scene by the operation they are wired to.</summary>
internal sealed class ButtonFinder
{
    private readonly List<Button> _buttons = new(128);
    private Scene? _scanned;
    private long _scannedFrame = -1;

    /// <summary>
    /// A button wired to the operation that a player could press now: one the pointer reaches, not
    /// one hidden under another panel. A button outside any laid-out canvas counts as reachable.
    /// </summary>
    public Button? Pressable(Runtime runtime, string type, string operation, string? word = null)
    {
        foreach (var button in Wired(runtime, type, operation, word))
        {
            if (!button.CanClick) continue;
            if (PointerPress.ScreenCentre(runtime, button) is not null || !IsLaidOut(runtime, button)) return button;
        }
        return null;
    }

    /// <summary>A pressable button that shows or hides (<paramref name="operation"/>) the panel named <paramref name="panel"/>.</summary>
    public Button? PressableSwitch(Runtime runtime, string operation, string panel)
    {
        Refresh(runtime);
        foreach (var button in _buttons)
        {
            if (button.Owner.IsDestroyed || !button.CanClick || !Switches(button, operation, panel)) continue;
            if (PointerPress.ScreenCentre(runtime, button) is not null) return button;
        }
        return null;
    }

    private static bool Switches(Button button, string operation, string panel)
    {
        if (button.Owner.GetComponent<Scenes.Menu.ButtonWiring>() is not { } wiring) return false;
        foreach (var call in wiring.Calls)
            if (call.Target is Behaviours.Menu.PanelSwitch && call.Operation == operation && call.Target.Owner.Name == panel) return true;
        return false;
    }

    private static bool IsLaidOut(Runtime runtime, Button button)
    {
        var rect = button.Owner.GetComponent<UiRect>();
        if (rect is null) return false;
        var list = runtime.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == rect) return true;
        return false;
    }

    /// <summary>Every button of the scene wired to the operation, pressable or not.</summary>
    public IEnumerable<Button> Wired(Runtime runtime, string type, string operation, string? word = null)
    {
        Refresh(runtime);
        foreach (var button in _buttons)
            if (!button.Owner.IsDestroyed && ButtonOperations.Calls(button, type, operation, word)) yield return button;
    }

    private void Refresh(Runtime runtime)
    {
        var scene = runtime.Scenes.ActiveScene;
        long frame = runtime.Clock.FrameCount;
        if (scene == _scanned && frame == _scannedFrame) return;
        _scanned = scene;
        _scannedFrame = frame;
        _buttons.Clear();
        scene?.GetComponents(_buttons);
        runtime.Ui.Layout();
    }
}
