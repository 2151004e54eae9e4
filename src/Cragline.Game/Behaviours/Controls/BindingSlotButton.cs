using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Controls;

/// <summary>One box of the controls screen: an action's key, second key or pad control. Pressing it listens for a new one.</summary>
public sealed class BindingSlotButton : Component
{
    public ControlsScreen Screen = null!;
    public InputAction Action;
    public BindingSlot Slot;
    public Label Caption = null!;

    public void Listen() => Screen.Listen(Action, Slot);
}
