using System.Text;

namespace Cragline.Engine.Input;

/// <summary>
/// The bindings as one line of text for the save store: "Accelerate=W,Up,RightTrigger;…", the
/// engine's own names, second key "None" when there is none. An action left out keeps its default.
/// </summary>
public sealed partial class InputBindings
{
    public string ToText()
    {
        var text = new StringBuilder(512);
        for (int i = 0; i < _bindings.Length; i++)
        {
            var b = _bindings[i];
            if (i > 0) text.Append(';');
            text.Append((InputAction)i).Append('=').Append(b.Key).Append(',').Append(b.AltKey).Append(',').Append(b.Pad);
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads saved bindings; on any fault (a key or pad control of no known name, a key used twice,
    /// an action left without a key) nothing is taken and <paramref name="problem"/> says why. An
    /// action of no known name (saved by a later version) is passed over.
    /// </summary>
    public static bool TryParse(string text, out InputBindings bindings, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        bindings = new InputBindings();
        var read = new InputBindings();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq <= 0)
            {
                problem = $"\"{Shorten(entry)}\" is not an action's binding";
                return false;
            }
            if (!TryName(entry[..eq], out InputAction action)) continue;
            var parts = entry[(eq + 1)..].Split(',', StringSplitOptions.TrimEntries);
            if (parts.Length != 3 || !TryName(parts[0], out Key key) || !TryName(parts[1], out Key alt) || !TryName(parts[2], out PadButton pad))
            {
                problem = $"the binding of {action} (\"{Shorten(entry)}\") names no key or pad control";
                return false;
            }
            read._bindings[(int)action] = new ActionBinding(key, alt, pad);
        }
        problem = read.Problem();
        if (problem is not null) return false;
        bindings = read;
        return true;
    }

    /// <summary>Why these bindings could not be played with, or null when they can.</summary>
    private string? Problem()
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            var action = (InputAction)i;
            var b = _bindings[i];
            if (IsReserved(b.Key) && !(IsFixed(action, BindingSlot.Key) && b.Key == Default(action).Key))
                return $"{action} has no key of its own";
            if (IsFixed(action, BindingSlot.Key) && b.Key != Default(action).Key) return $"{action} must keep {Default(action).Key}";
            if (b.AltKey != Key.None && (IsReserved(b.AltKey) || b.AltKey == b.Key)) return $"{action}'s second key cannot be {b.AltKey}";
            if (IsReserved(b.Pad)) return $"{action} has no pad control of its own";
            for (int j = i + 1; j < _bindings.Length; j++)
            {
                var other = (InputAction)j;
                if (CanShare(action, other)) continue;
                var o = _bindings[j];
                if (o.HasKey(b.Key) || o.HasKey(b.AltKey)) return $"{action} and {other} share a key";
                if (o.Pad == b.Pad) return $"{action} and {other} share {b.Pad}";
            }
        }
        return null;
    }

    /// <summary>Only the exact names count: a number or another spelling is a damaged entry.</summary>
    private static bool TryName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        if (!Enum.TryParse(text, ignoreCase: false, out T parsed) || parsed.ToString() != text) return false;
        value = parsed;
        return !text.Equals("Count", StringComparison.Ordinal);
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
