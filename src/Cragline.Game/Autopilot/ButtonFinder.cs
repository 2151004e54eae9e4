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
        var calls = button.Calls;
        for (int i = 0; i < calls.Count; i++)
            if (calls[i] is { Target: Behaviours.Menu.PanelSwitch target } call && call.Operation == operation && target.Owner.Name == panel) return true;
        return false;
    }

    /// <summary>True when the button is wired to <c>type.operation</c> (type by simple name), with <paramref name="word"/> when one is given.</summary>
    internal static bool Calls(Button button, string type, string operation, string? word = null)
    {
        var calls = button.Calls;
        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Operation != operation || call.Target.GetType().Name != type) continue;
            if (word is null || SameWord(call.Argument as string, word)) return true;
        }
        return false;
    }

    // The menu reads its command words trimmed and in any case, so the autopilot does too.
    private static bool SameWord(string? text, string word) =>
        text is not null && text.AsSpan().Trim().Equals(word.AsSpan().Trim(), StringComparison.OrdinalIgnoreCase);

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
            if (!button.Owner.IsDestroyed && Calls(button, type, operation, word)) yield return button;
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
