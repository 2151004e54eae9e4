using Cragline.Engine.Core;
using Cragline.Game.Content;
using Cragline.Game.Level;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Pauses the level once when the window loses focus while the player drives, so an alt-tab
/// never leaves the vehicle rolling unattended. Nothing happens on foot, in a pause or after the end.
/// </summary>
public sealed class PauseOnFocusLoss : Behaviour
{
    private bool _wasFocused = true;

    public Gameplay_Cragline Level = null!;

    /// <summary>Pauses through the free ride's menu in the free ride.</summary>
    public BasicFun? FreeRide;

    protected override void OnEnable() => _wasFocused = Runtime.AppFocused;

    protected override void OnUpdate()
    {
        bool focused = Runtime.AppFocused;
        if (_wasFocused && !focused && IsDriving())
        {
            if (MenuForMode.IsFreeRide && FreeRide is not null) FreeRide.Pause();
            else Level.Pause();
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
            && !Level.levelFailPanel.ActiveSelf;
    }
}
