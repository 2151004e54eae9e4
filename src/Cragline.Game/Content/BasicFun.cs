using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.State;

namespace Cragline.Game.Content;

/// <summary>
/// The free ride's in-level menu: pause, settings, restart, back to the menu and the control
/// choice. Beside the level controller's own menu it turns the music down rather than off, sends
/// its analytics events, stops every running tween before the scene is left, and its control
/// buttons only store the choice for the next start. Pausing does not stop game time: the
/// vehicle is taken out of play and the music dips.
/// </summary>
public sealed class BasicFun : Behaviour
{
    private const float PanelDelay = 0.5f;
    private const float RestartDelay = 0.1f;
    private const float DippedMusic = 0.01f;
    private const float FullMusic = 0.7f;

    /// <summary>The background music object; its audio source's volume dips and comes back.</summary>
    public SceneObject BGMusic = null!;

    public SceneObject pausePanel = null!;
    public SceneObject SettingPanel = null!;

    /// <summary>The full-screen cover shown before the scene is left or reloaded.</summary>
    public SceneObject LoadingPanel = null!;

    private static SceneObject? Vehicle => PlayerCollisionSystem.Instance?.Player;

    public void Pause() => StartSequence(loadPaused());

    /// <summary>A Resume within the half second is undone here: the panel comes up and the music dips again.</summary>
    public IEnumerator<Wait> loadPaused()
    {
        Vehicle?.SetActive(false);
        Time.TimeScale = 1f;
        yield return Wait.Seconds(PanelDelay);
        pausePanel.SetActive(true);
        SetMusic(DippedMusic);
        SendEvent("Paused");
    }

    public void Resume()
    {
        Vehicle?.SetActive(true);
        Time.TimeScale = 1f;
        pausePanel.SetActive(false);
        SetMusic(FullMusic);
        SendEvent("resume");
    }

    public void Setting() => StartSequence(loadSetting());

    public IEnumerator<Wait> loadSetting()
    {
        SettingPanel.SetActive(true);
        Vehicle?.SetActive(false);
        Time.TimeScale = 1f;
        yield return Wait.Seconds(PanelDelay);
        SetMusic(DippedMusic);
        SendEvent("SettingPanel");
    }

    public void SettingSave()
    {
        Vehicle?.SetActive(true);
        Time.TimeScale = 1f;
        SetMusic(FullMusic);
        SettingPanel.SetActive(false);
    }

    public void Restart()
    {
        Tweens.StopAll();
        LoadingPanel.SetActive(true);
        Time.TimeScale = 1f;
        StartSequence(Restart_Delay());
    }

    public IEnumerator<Wait> Restart_Delay()
    {
        yield return Wait.Seconds(RestartDelay);
        Tweens.StopAll();
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
    }

    /// <summary>Back to the menu at once, through the boot scene.</summary>
    public void Menu()
    {
        SendEvent("Menu");
        Tweens.StopAll();
        LoadingPanel.SetActive(true);
        Time.TimeScale = 1f;
        Scenes.LoadScene(CraglineGame.BootScene);
    }

    /// <summary>Stored for the next start of a level; the controls in use stay as they are.</summary>
    public void ButtonsControls() => Prefs.SetString(PrefsKeys.Controls, "Button");

    public void TiltControls() => Prefs.SetString(PrefsKeys.Controls, "Tilt");

    public void SteeringControls() => Prefs.SetString(PrefsKeys.Controls, "Steering");

    private void SetMusic(float volume)
    {
        if (BGMusic.GetComponent<AudioSource>() is { } source) source.Volume = volume;
    }

    private void SendEvent(string name)
    {
        if (Network.IsReachable) Analytics.LogEvent(name);
    }
}
