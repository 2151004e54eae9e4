using System.Diagnostics.CodeAnalysis;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// The vehicle package of one run: the chosen control scheme (it outlives scenes) and the car
/// controllers alive in the current scene.
/// </summary>
public sealed class VehicleKit
{
    public const string PlayerTag = "Player";

    private readonly List<CarController> _cars = new(8);

    public ControlMode CurrentMode { get; private set; } = ControlMode.SteeringWheel;

    /// <summary>Raised when the scheme actually changes.</summary>
    public event Action<ControlMode>? ControlModeChanged;

    public IReadOnlyList<CarController> Cars => _cars;

    /// <summary>The road of the level being played, where <see cref="CarController.Recover"/> puts a car back; null off the road.</summary>
    public IRecoveryRoute? RecoveryRoute { get; set; }

    /// <summary>Picks the on-screen control scheme; the driving input shows its controls from the next frame.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The vehicle package's name for it, as the game's logic calls it.")]
    public void setControlMode(ControlMode mode)
    {
        if (mode < ControlMode.TouchButtons || mode > ControlMode.SteeringWheel || mode == CurrentMode) return;
        CurrentMode = mode;
        ControlModeChanged?.Invoke(mode);
    }

    /// <summary>The live car whose vehicle (or controller object) is tagged "Player", or null.</summary>
    public CarController? PlayerCar
    {
        get
        {
            for (int i = 0; i < _cars.Count; i++)
            {
                var car = _cars[i];
                if (car.IsPlayerTagged && car.Owner.ActiveInHierarchy) return car;
            }
            return null;
        }
    }

    internal void Register(CarController car)
    {
        if (!_cars.Contains(car)) _cars.Add(car);
    }

    internal void Unregister(CarController car) => _cars.Remove(car);
}
