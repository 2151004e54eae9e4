using Cragline.Engine.Input;
using Cragline.Engine.Platform;

namespace Cragline.Game.State;

/// <summary>
/// The player's keys and pad buttons, kept with the other saved keys under one string. Damaged
/// bindings are never played with: the defaults come back, the log says why, and the saved value
/// is replaced so the warning is not repeated on every start.
/// </summary>
public static class SavedBindings
{
    public static InputBindings Load(IPrefsStore prefs, IDebugLog log)
    {
        string text = prefs.GetString(PrefsKeys.KeyBindings);
        if (text.Length == 0) return new InputBindings();
        if (InputBindings.TryParse(text, out var bindings, out var problem)) return bindings;
        log.Warning($"The saved key bindings could not be read ({problem}); the default keys and pad buttons are used.");
        Save(prefs, bindings);
        return bindings;
    }

    public static void Save(IPrefsStore prefs, InputBindings bindings) =>
        prefs.SetString(PrefsKeys.KeyBindings, bindings.ToText());
}
