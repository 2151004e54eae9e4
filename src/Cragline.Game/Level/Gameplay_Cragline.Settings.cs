using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;
using Cragline.Game.State;

namespace Cragline.Game.Level;

/// <summary>
/// The in-level settings panel: music and master volume (not saved) and the driving scheme.
/// The panel is a third state beside playing and paused: the vehicle is put away while it is
/// open and game time runs on.
/// </summary>
public sealed partial class Gameplay_Cragline
{
    private const string SettingPanelEvent = "SettingPanel";

    public void Setting() => StartSequence(loadSetting());

    public IEnumerator<Wait> loadSetting()
    {
        SettingPanel.SetActive(true);
        PlayerVehicle?.SetActive(false);
        Time.TimeScale = 1f;
        yield return Wait.Seconds(0.5f);
        SetMusicSourceVolume(0.01f);
        if (Network.IsReachable) Analytics.LogEvent(SettingPanelEvent);
    }

    public void SettingSave()
    {
        PlayerVehicle?.SetActive(true);
        Time.TimeScale = 1f;
        SetMusicSourceVolume(0.7f);
        SettingPanel.SetActive(false);
    }

    public void SetVolume(float vol) => musicVolume = vol;

    public void SetSfx(float vol) => SfxVolume = vol;

    public void ChangeControl()
    {
        switch (Prefs.GetInt(PrefsKeys.Control))
        {
            case 0:
                Log.Info("Switch Control");
                Prefs.SetInt(PrefsKeys.Control, 1);
                Vehicles.setControlMode(ControlMode.SteeringWheel);
                SteeringBG.SetActive(true);
                break;
            case 1:
                Prefs.SetInt(PrefsKeys.Control, 0);
                Vehicles.setControlMode(ControlMode.TouchButtons);
                SteeringBG.SetActive(false);
                break;
        }
    }

    public void ButtonsControls() => Vehicles.setControlMode(ControlMode.TouchButtons);

    public void TiltControls() => Vehicles.setControlMode(ControlMode.Tilt);

    public void SteeringControls() => Vehicles.setControlMode(ControlMode.SteeringWheel);

    private void SetMusicSourceVolume(float volume)
    {
        if (BGMusic?.GetComponent<AudioSource>() is { } source) source.Volume = volume;
    }
}
