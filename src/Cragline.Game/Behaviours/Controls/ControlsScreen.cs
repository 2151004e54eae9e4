using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;
using Cragline.Game.Scenes;
using Cragline.Game.Scenes.Controls;
using Cragline.Game.State;

namespace Cragline.Game.Behaviours.Controls;

/// <summary>
/// The controls screen: every action with its keys and pad control. Pressing a box listens for
/// the next key (or pad control, in the pad column); the change is played with at once and saved.
/// A clash with another action is said in the status line, and a change that would leave an
/// action with nothing is refused. Esc, the pad's Back, a click elsewhere, or a few quiet seconds
/// stop the listening without a change.
/// </summary>
public sealed partial class ControlsScreen : Behaviour
{
    public BindingSlotButton[] Slots = [];
    public Label Status = null!;

    /// <summary>How long a box listens before giving up.</summary>
    public float ListenSeconds = 6f;

    public ColorRgba StatusColor = Style.TextMuted;
    public ColorRgba WarningColor = Style.Warning;

    private BindingSlotButton? _listening;
    private float _listenedFor;
    private InputBindings? _shownBindings;
    private int _shownVersion = -1;

    public bool IsListening => _listening is not null;

    protected override void OnEnable()
    {
        Say("");
        Refresh();
    }

    protected override void OnDisable() => StopListening();

    public void Listen(InputAction action, BindingSlot slot)
    {
        var box = Find(action, slot);
        if (box is null || InputBindings.IsFixed(action, slot)) return;
        StopListening();
        _listening = box;
        _listenedFor = 0f;
        bool pad = slot == BindingSlot.Pad;
        Input.Listen(pad ? InputDevice.Gamepad : InputDevice.KeyboardMouse);
        box.Caption.Text = "...";
        Say(pad
            ? $"Press the pad button for {ActionNames.ShortName(action)}. Back cancels."
            : $"Press the new key for {ActionNames.ShortName(action)}. Esc cancels.");
    }

    /// <summary>Every action back on its first keys and buttons; saved at once.</summary>
    public void ResetToDefaults()
    {
        StopListening();
        Input.Bindings.ResetToDefaults();
        SavedBindings.Save(Prefs, Input.Bindings);
        Say("Every key and pad button is back to the default.");
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (_listening is { } box) Hear(box);
        Refresh();
    }

    private void Hear(BindingSlotButton box)
    {
        var input = Input;
        if (input.ListeningCancelled)
        {
            StopListening();
            Say("Nothing changed.");
            return;
        }
        RebindResult? result = null;
        string control = "";
        if (box.Slot == BindingSlot.Pad && input.HeardPad is { } pad)
        {
            result = input.Bindings.Rebind(box.Action, pad);
            control = ControlNames.Of(pad);
        }
        else if (box.Slot != BindingSlot.Pad && input.HeardKey != Key.None)
        {
            result = input.Bindings.Rebind(box.Action, box.Slot, input.HeardKey);
            control = ControlNames.Of(input.HeardKey);
        }
        if (result is not { } r)
        {
            _listenedFor += Time.UnscaledDeltaTime;
            if (_listenedFor < ListenSeconds) return;
            StopListening();
            Say("Nothing was pressed, so nothing changed.");
            return;
        }
        StopListening();
        if (r.Changed) SavedBindings.Save(Prefs, input.Bindings);
        Say(Message(box, r, control), r.Outcome is not (RebindOutcome.Bound or RebindOutcome.Unchanged));
    }

    private void StopListening()
    {
        if (_listening is null) return;
        _listening = null;
        Input.StopListening();
        _shownVersion = -1;
    }

    private void Refresh()
    {
        var bindings = Input.Bindings;
        if (bindings == _shownBindings && bindings.Version == _shownVersion) return;
        _shownBindings = bindings;
        _shownVersion = bindings.Version;
        foreach (var slot in Slots)
        {
            if (slot == _listening) continue;
            var b = bindings[slot.Action];
            slot.Caption.Text = slot.Slot == BindingSlot.Pad ? ControlNames.Of(b.Pad) : ControlNames.Of(b[slot.Slot]);
        }
    }

    private BindingSlotButton? Find(InputAction action, BindingSlot slot)
    {
        foreach (var s in Slots)
            if (s.Action == action && s.Slot == slot) return s;
        return null;
    }

    private void Say(string text, bool warning = false)
    {
        Status.Text = text;
        Status.Color = warning ? WarningColor : StatusColor;
    }
}
