using Cragline.Engine.Core;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Level;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Pauses the level once when the window loses focus while the player drives, so an alt-tab
/// never leaves the vehicle rolling unattended. Nothing happens on foot, in a pause or after the end.
/// A cut-scene holds the vehicle and has no pause, as Esc has none then: a focus lost during one
/// pauses when it gives the road back, if the window is still not focused.
/// </summary>
public sealed class PauseOnFocusLoss : Behaviour
{
    private bool _wasFocused = true;
    private bool _pauseOwed;

    public Gameplay_Cragline Level = null!;

    /// <summary>Pauses through the free ride's menu in the free ride.</summary>
    public BasicFun? FreeRide;

    public CutSceneStage? Stage;

    protected override void OnEnable() => _wasFocused = Runtime.AppFocused;

    protected override void OnUpdate()
    {
        bool focused = Runtime.AppFocused;
        if (_wasFocused && !focused && IsDriving()) _pauseOwed = true;
        if (focused) _pauseOwed = false;
        if (_pauseOwed && Stage is not { IsPlaying: true })
        {
            _pauseOwed = false;
            if (IsDriving())
            {
                if (MenuForMode.IsFreeRide && FreeRide is not null) FreeRide.Pause();
                else Level.Pause();
            }
        }
        _wasFocused = focused;
    }

    private bool IsDriving()
    {
        var vehicle = PlayerCollisionSystem.Instance?.Player;
        return vehicle is not null
            && vehicle.Tag == Engine.Vehicles.VehicleKit.PlayerTag
            && vehicle.ActiveInHierarchy
            && !Level.pausePanel.ActiveSelf
            && !Level.levelCompletePanel.ActiveSelf
            && !Level.levelFailPanel.ActiveSelf
            // Off from the moment the level ends, a frame before its panel comes up.
            && Level.GetComponent<Engine.Vehicles.DrivingInput>() is not { Enabled: false };
    }
}
