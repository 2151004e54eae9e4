using Cragline.Engine.Platform;

namespace Cragline.Game.State;

/// <summary>
/// The player's "Subtitles" switch, saved with their progress. On unless they turned it off, so a
/// store that has never heard of it shows subtitles.
/// </summary>
public static class SubtitlesSetting
{
    private const int Off = 1;

    public static bool IsOn(IPrefsStore prefs) => prefs.GetInt(PrefsKeys.SubtitlesOff) != Off;

    public static void Set(IPrefsStore prefs, bool on) => prefs.SetInt(PrefsKeys.SubtitlesOff, on ? 0 : Off);
}
