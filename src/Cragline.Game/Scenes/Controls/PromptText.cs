using System.Text;
using Cragline.Engine.Input;

namespace Cragline.Game.Scenes.Controls;

/// <summary>
/// Fills a prompt's "{Action}" places with what the player has bound, on the keyboard or the pad:
/// "{Reset} to flip back" reads "R to flip back" or "Y to flip back". Three places stand for a
/// group: "{Drive}" (the pedals and steering), "{Walk}" (the four walk directions) and "{Steer}";
/// a group on one stick, the D-pad, WASD or the arrows is named as such ("WASD or arrows",
/// "Left stick").
/// </summary>
public static class PromptText
{
    private static readonly InputAction[] Drive = [InputAction.Accelerate, InputAction.SteerLeft, InputAction.BrakeReverse, InputAction.SteerRight];
    private static readonly InputAction[] Walk = [InputAction.WalkForward, InputAction.WalkLeft, InputAction.WalkBack, InputAction.WalkRight];
    private static readonly InputAction[] Steer = [InputAction.SteerLeft, InputAction.SteerRight];

    public static string Format(string template, InputBindings bindings, InputDevice device)
    {
        var text = new StringBuilder(template.Length + 32);
        int i = 0;
        while (i < template.Length)
        {
            int open = template.IndexOf('{', i);
            int close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, i, template.Length - i);
                break;
            }
            // A lone brace before a place ("{ and {Reset}") is plain text.
            open = template.LastIndexOf('{', close);
            text.Append(template, i, open - i);
            string name = template[(open + 1)..close];
            text.Append(Place(name, bindings, device) ?? template[open..(close + 1)]);
            i = close + 1;
        }
        return text.ToString();
    }

    private static string? Place(string name, InputBindings bindings, InputDevice device)
    {
        var group = name switch { "Drive" => Drive, "Walk" => Walk, "Steer" => Steer, _ => null };
        if (group is not null) return device == InputDevice.Gamepad ? PadGroup(group, bindings) : KeyGroup(group, bindings);
        if (!Enum.TryParse(name, ignoreCase: false, out InputAction action) || action == InputAction.Count) return null;
        var b = bindings[action];
        if (device == InputDevice.Gamepad) return ControlNames.Of(b.Pad);
        if (b.AltKey == Key.None) return ControlNames.Of(b.Key);
        if (IsPair(b.Key, b.AltKey, Key.LeftShift, Key.RightShift)) return "Shift";
        if (IsPair(b.Key, b.AltKey, Key.LeftControl, Key.RightControl)) return "Ctrl";
        if (IsPair(b.Key, b.AltKey, Key.LeftAlt, Key.RightAlt)) return "Alt";
        return ControlNames.Of(b.Key) + "/" + ControlNames.Of(b.AltKey);
    }

    private static bool IsPair(Key a, Key b, Key left, Key right) => (a == left && b == right) || (a == right && b == left);

    private static string KeyGroup(InputAction[] group, InputBindings bindings)
    {
        string first = KeyRun(group, bindings, BindingSlot.Key);
        bool allAlt = group.All(a => bindings[a].AltKey != Key.None);
        return allAlt ? first + " or " + KeyRun(group, bindings, BindingSlot.AltKey) : first;
    }

    private static string KeyRun(InputAction[] group, InputBindings bindings, BindingSlot slot)
    {
        var keys = group.Select(a => bindings[a][slot]).ToArray();
        if (keys.Length == 4 && keys.SequenceEqual([Key.Up, Key.Left, Key.Down, Key.Right])) return "arrows";
        if (keys.Length == 2 && keys.SequenceEqual([Key.Left, Key.Right])) return "Left/Right";
        var names = keys.Select(ControlNames.Of).ToArray();
        return names.All(n => n.Length == 1) ? string.Concat(names) : string.Join("/", names);
    }

    private static string PadGroup(InputAction[] group, InputBindings bindings)
    {
        var pads = group.Select(a => bindings[a].Pad).ToArray();
        if (OnOne(pads, group.Length, PadButton.LeftStickUp, PadButton.LeftStickLeft, PadButton.LeftStickDown, PadButton.LeftStickRight)) return "Left stick";
        if (OnOne(pads, group.Length, PadButton.RightStickUp, PadButton.RightStickLeft, PadButton.RightStickDown, PadButton.RightStickRight)) return "Right stick";
        if (OnOne(pads, group.Length, PadButton.DPadUp, PadButton.DPadLeft, PadButton.DPadDown, PadButton.DPadRight)) return "D-pad";
        return string.Join("/", pads.Select(ControlNames.Of));
    }

    /// <summary>Four directions in the order forward, left, back, right; two in the order left, right.</summary>
    private static bool OnOne(PadButton[] pads, int count, PadButton up, PadButton left, PadButton down, PadButton right) =>
        count == 4 ? pads.SequenceEqual([up, left, down, right]) : pads.SequenceEqual([left, right]);
}
