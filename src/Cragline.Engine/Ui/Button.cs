using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>A pressable element. The UI system sets hover and pressed; a click runs the listeners in order.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }
    public bool Focused { get; internal set; }

    public IReadOnlyList<Action> Listeners => _listeners;

    public Button OnClick(Action listener)
    {
        _listeners.Add(listener);
        return this;
    }

    public bool CanClick => Interactable && IsActiveAndEnabled;

    /// <summary>Presses the button as a player would: nothing happens when it cannot be pressed.</summary>
    public bool Click()
    {
        if (!CanClick) return false;
        var sounds = Owner.Runtime.Ui;
        sounds.NotifyClicked(this);
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception e) { Owner.Runtime.Log.Error($"Button '{Owner.Name}' failed: {e.Message}"); }
        }
        return true;
    }
}
