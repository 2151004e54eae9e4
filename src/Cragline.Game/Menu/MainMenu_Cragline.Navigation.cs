using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    // The menu root's children, as the command words move between them. Child 0 is scenery.
    private const int HomePanel = 1;
    private const int LevelPanel = 2;
    private const int ExitPanel = 3;
    private const int SettingsPanel = 4;
    private const int GaragePanel = 5;
    private const int ModePanel = 6;

    private static readonly Dictionary<string, Action<MainMenu_Cragline>> s_commands = new(StringComparer.Ordinal)
    {
        ["play"] = m => { m.Hide(HomePanel); m.Show(ModePanel); },
        ["setting"] = m => { m.Show(SettingsPanel); m.Hide(HomePanel); },
        ["cont"] = m => { m.Hide(SettingsPanel); m.Show(HomePanel); },
        // The tilt scheme itself is saved by TiltControls; the word only closes the settings.
        ["tilt"] = m => { m.Hide(SettingsPanel); m.Show(HomePanel); },
        ["agree"] = m => { m.Show(HomePanel); m.Hide(SettingsPanel); },
        ["missions"] = m => m.Show(SettingsPanel),
        // The exit question only ever opens over the home panel.
        ["exit"] = m =>
        {
            if (!m.Child(HomePanel).ActiveInHierarchy) return;
            m.Show(ExitPanel);
            m.Hide(HomePanel);
        },
        ["yes"] = m => m.Device.Quit(),
        ["no"] = m => { m.Hide(ExitPanel); m.Show(HomePanel); },
        ["touch"] = m => { m.Hide(ModePanel); m.Show(HomePanel); m.Vehicles.setControlMode(ControlMode.TouchButtons); },
        ["steer"] = m => { m.Hide(ModePanel); m.Show(HomePanel); m.Vehicles.setControlMode(ControlMode.SteeringWheel); },
        ["backfrommode"] = m => { m.Show(ModePanel); m.Hide(GaragePanel); },
        ["backfromselection"] = m => { m.Hide(GaragePanel); m.Show(ModePanel); },
        ["backfromlevel"] = m =>
        {
            m.Show(GaragePanel);
            m.Hide(LevelPanel);
            foreach (var panel in m.LevelsPanel) panel.SetActive(false);
        },
        ["level1"] = _ => levelNo = 1,
        ["level2"] = _ => levelNo = 2,
        ["level3"] = _ => levelNo = 3,
        ["level4"] = _ => levelNo = 4,
        ["level5"] = _ => levelNo = 5,
        // Named for the state the button shows: pressing "sound on" turns the sound off.
        ["soundon"] = m => { m.Audio.MasterVolume = 0f; m.Log.Info("soundON"); },
        ["soundoff"] = m => { m.Audio.MasterVolume = 1f; m.Log.Info("soundOFF"); },
        ["more"] = m => m.Device.OpenUrl(m.Links.DeveloperPage),
        ["rateus"] = m => m.Device.OpenUrl(m.Links.StorePage),
        ["policy"] = m => m.Device.OpenUrl(m.Links.PrivacyPolicy),
    };

    /// <summary>Every word <see cref="MenuSelection"/> knows, for checks over the built scene.</summary>
    public static IReadOnlyCollection<string> CommandWords => s_commands.Keys;

    /// <summary>
    /// Most menu buttons pass a fixed word here. Surrounding white space and case do not matter;
    /// a word that matches no command does nothing.
    /// </summary>
    public void MenuSelection(string text)
    {
        var word = text.Trim().ToLowerInvariant();
        if (s_commands.TryGetValue(word, out var command)) command(this);
    }

    private SceneObject Child(int index) => Owner.GetChild(index);

    private void Show(int child) => Child(child).SetActive(true);

    private void Hide(int child) => Child(child).SetActive(false);
}
