using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>
/// A pressable element. The UI system sets hover and pressed; a click runs the listeners in order.
/// Scenes wire with <see cref="Call(Action)"/>, which keeps a record of each operation beside its
/// listener, so the scene can be checked and played by what its buttons do.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();
    private readonly List<ButtonCall> _calls = new();

    public bool Interactable { get; set; } = true;
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }
    public bool Focused { get; internal set; }

    public IReadOnlyList<Action> Listeners => _listeners;

    /// <summary>What the wired listeners call, in press order. A bare <see cref="OnClick"/> listener has no entry.</summary>
    public IReadOnlyList<ButtonCall> Calls => _calls;

    /// <summary>A listener with no record of what it does; a scene's buttons use <see cref="Call(Action)"/>.</summary>
    public Button OnClick(Action listener)
    {
        _listeners.Add(listener);
        return this;
    }

    /// <summary>Wires an operation of a component (a method group, not a lambda) and records it.</summary>
    public Button Call(Action operation)
    {
        var target = TargetOf(operation);
        _listeners.Add(operation);
        _calls.Add(new ButtonCall(target, operation.Method.Name, null));
        return this;
    }

    /// <summary>Wires an operation that takes one argument, pressed always with <paramref name="argument"/>.</summary>
    public Button Call<T>(Action<T> operation, T argument)
    {
        var target = TargetOf(operation);
        _listeners.Add(() => operation(argument));
        _calls.Add(new ButtonCall(target, operation.Method.Name, argument));
        return this;
    }

    private static Component TargetOf(Delegate operation)
    {
        // A lambda's method has a made-up name that says nothing of what it calls.
        if (operation.Method.Name.Contains('<') || !operation.HasSingleTarget)
            throw new ArgumentException("A button calls one named operation, not a lambda or a chain of them.", nameof(operation));
        return operation.Target as Component
            ?? throw new ArgumentException("A button calls an operation of a component in the scene.", nameof(operation));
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
