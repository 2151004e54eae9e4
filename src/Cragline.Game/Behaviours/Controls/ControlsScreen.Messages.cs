/*
 * Builds the status-line sentence that Hear shows once a rebind has been tried, worded by its
 * outcome and by whether the box is a pad or key slot.
 */
using Cragline.Engine.Input;
using Cragline.Game.Scenes.Controls;

namespace Cragline.Game.Behaviours.Controls;

public sealed partial class ControlsScreen
{
    private string Message(BindingSlotButton box, RebindResult result, string control)
    {
        string action = ActionNames.ShortName(box.Action);
        // Empty when no other action is involved; the Swapped and Taken arms read Other's Value,
        // so those outcomes must carry one or they throw.
        string other = result.Other is { } o ? ActionNames.ShortName(o) : "";
        // Rebind has already run, so this shows what the other action holds after the change.
        var now = Input.Bindings;
        return result.Outcome switch
        {
            RebindOutcome.Bound => $"{action} is now on {control}.",
            RebindOutcome.Unchanged => $"{action} stays on {control}.",
            RebindOutcome.Swapped => $"{control} was on {other}: {other} now has {Named(now, result.Other!.Value, box.Slot)}.",
            RebindOutcome.Taken => $"{control} was {other}'s second key: {other} keeps {ControlNames.Of(now[result.Other!.Value].Key)}.",
            RebindOutcome.RefusedUnbound => $"{control} is {other}'s only {(box.Slot == BindingSlot.Pad ? "button" : "key")}: give {other} another first. Nothing changed.",
            _ => box.Slot == BindingSlot.Pad
                ? $"{control} is kept for cancelling. Nothing changed."
                : $"{control} keeps its own job (Esc pauses, F11 fullscreen, F12 screenshot). Nothing changed.",
        };
    }

    private static string Named(InputBindings bindings, InputAction action, BindingSlot slot)
    {
        var b = bindings[action];
        if (slot == BindingSlot.Pad) return ControlNames.Of(b.Pad);
        // Both keys are named whichever key slot was changed; an unset second key is left out.
        return b.AltKey == Key.None ? ControlNames.Of(b.Key) : ControlNames.Of(b.Key) + " and " + ControlNames.Of(b.AltKey);
    }
}
