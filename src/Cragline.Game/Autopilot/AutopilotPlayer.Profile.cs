using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Autopilot;

/// <summary>
/// The briefing language, picked as a player picks it before PLAY: PROFILE on the home screen,
/// the flag, then back to the home screen.
/// </summary>
public sealed partial class AutopilotPlayer
{
    private const string ProfilePanel = "ProfilePanel";

    /// <summary>The next press towards the chosen language, or null once it is chosen and the profile screen closed.</summary>
    private Button? LanguageStep()
    {
        int language = Options.Language;
        if (language == 0) return null;
        var flag = Find(nameof(ProfileSelection), "flagcunt_" + language.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ProfileSelection.Instance?.flagCunt != language)
            return flag ?? _buttons.PressableSwitch(_runtime, nameof(Behaviours.Menu.PanelSwitch.Show), ProfilePanel);
        // Chosen: leave the profile screen if it is still up (its flags are then pressable).
        return flag is null ? null : _buttons.PressableSwitch(_runtime, nameof(Behaviours.Menu.PanelSwitch.Hide), ProfilePanel);
    }
}
