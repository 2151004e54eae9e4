using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.State;

namespace Cragline.Game.Level;

public sealed partial class Gameplay_Cragline
{
    private const float PauseDelay = 0.5f;

    /// <summary>The vehicle being driven (or, before boarding, the one the scene named).</summary>
    private static SceneObject? PlayerVehicle => PlayerCollisionSystem.Instance?.Player;

    protected override void OnStart()
    {
        Time.TargetFrameRate = 0;
        ControlBtns?.SetActive(true);
        Time.TimeScale = 1f;
        Prefs.SetInt(PrefsKeys.Control, 1);
        Vehicles.setControlMode(ControlMode.SteeringWheel);

        // Anything but the three names, a missing key included, keeps the wheel.
        string controls = Prefs.GetString(PrefsKeys.Controls);
        if (controls == "Button") Vehicles.setControlMode(ControlMode.TouchButtons);
        if (controls == "Steering") Vehicles.setControlMode(ControlMode.SteeringWheel);
        if (controls == "Tilt") Vehicles.setControlMode(ControlMode.Tilt);
    }

    // The gameplay scene owns its volumes: the menu's master volume does not carry over.
    protected override void OnUpdate()
    {
        if (Music is not null) Music.Volume = musicVolume;
        Audio.MasterVolume = SfxVolume;
    }

    /// <summary>Shows the pause panel half a second later. Game time runs on behind it.</summary>
    public void Pause() => StartSequence(loadPaused());

    public IEnumerator<Wait> loadPaused()
    {
        Time.TimeScale = 1f;
        yield return Wait.Seconds(PauseDelay);
        pausePanel?.SetActive(true);
        BGMusic?.SetActive(false);
        PlayerVehicle?.SetActive(false);
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        pausePanel?.SetActive(false);
        BGMusic?.SetActive(true);
        PlayerVehicle?.SetActive(true);
    }

    /// <summary>The same level afresh, a moment after the loading cover is up.</summary>
    public void Restart()
    {
        LoadingPanel?.SetActive(true);
        Time.TimeScale = 1f;
        StartSequence(Restart_Delay());
    }

    public IEnumerator<Wait> Restart_Delay()
    {
        yield return Wait.Seconds(LeaveDelay);
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
    }

    /// <summary>The next level in level mode, or the menu after the last one. Writes no saved key.</summary>
    public void Next() => GoToNextLevel();

    /// <summary>Freezes the player's vehicle: physics no longer moves it.</summary>
    public void Stop()
    {
        if (PlayerVehicle?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    /// <summary>Frees the player's vehicle and starts its engine.</summary>
    public void StartEnginePlayer()
    {
        var vehicle = PlayerVehicle;
        if (vehicle?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        vehicle?.GetComponentInParent<CarController>()?.startEngine();
    }

    public void EnableDashboardDisplay()
    {
        if (CanvasMain?.GetComponent<DashboardDisplay>() is { } dashboard) dashboard.Enabled = true;
    }
}
