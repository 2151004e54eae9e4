using Cragline.Engine.Core;
using Cragline.Engine.Input;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Turns the player's keys, pad and on-screen controls into pedals and steering for one car:
/// <see cref="Target"/>, or the car tagged "Player" while no target is set. It reads the player's
/// bindings (at first WASD or arrows drive, Space brakes, R puts the car back on its wheels on the
/// road; on the pad the left stick steers, the triggers are gas and back, A brakes and Y resets).
/// Keys and buttons steer in over a moment instead of snapping to full lock; a stick steers as far
/// as it is pushed. Switching it off lets go of the car at once.
/// </summary>
public sealed partial class DrivingInput : Behaviour
{
    private CarController? _driven;
    private ControlMode? _shownMode;
    private float _digitalSteer;

    public CarController? Target { get; set; }

    /// <summary>The on-screen controls this input reads; see <see cref="DrivingControlsBuilder"/>.</summary>
    public DrivingControls? Controls { get; set; }

    /// <summary>Steering gained per second while a key or arrow is held (1 = full lock).</summary>
    public float SteerRampPerSecond { get; set; } = 2.5f;

    /// <summary>Steering lost per second once let go, or when turning the other way.</summary>
    public float SteerReturnPerSecond { get; set; } = 5f;

    public float Steer { get; private set; }
    public float Throttle { get; private set; }
    public float Brake { get; private set; }

    /// <summary>The car these inputs went to on the last frame.</summary>
    public CarController? Driven => _driven;

    protected internal override void OnEnable()
    {
        _shownMode = Vehicles.CurrentMode;
        if (Controls is not { } controls) return;
        controls.Root.SetActive(true);
        controls.Show(_shownMode.Value);
    }

    protected internal override void OnDisable()
    {
        _driven?.ReleaseControls();
        _driven = null;
        Steer = Throttle = Brake = 0f;
        _digitalSteer = 0f;
        EndPointerSteering();
        Controls?.Root.SetActive(false);
    }

    protected internal override void OnUpdate()
    {
        var mode = Vehicles.CurrentMode;
        if (Controls is { } controls && _shownMode != mode)
        {
            controls.Show(mode);
            _shownMode = mode;
        }
        float dt = Time.DeltaTime;
        var input = Input;

        int digital = 0;
        if (input.IsHeldDigitally(InputAction.SteerRight) || IsHeld(Controls?.Right)) digital++;
        if (input.IsHeldDigitally(InputAction.SteerLeft) || IsHeld(Controls?.Left)) digital--;
        float rate = digital == 0 || digital * _digitalSteer < 0f ? SteerReturnPerSecond : SteerRampPerSecond;
        _digitalSteer = MathUtil.MoveTowards(_digitalSteer, digital, rate * dt);

        float stick = input.Analog(InputAction.SteerRight) - input.Analog(InputAction.SteerLeft);
        float pointer = PointerSteer(mode, dt);
        Steer = Math.Clamp(_digitalSteer + stick + pointer, -1f, 1f);
        ShowSteer(Steer);

        float gas = IsHeld(Controls?.Gas) ? 1f : 0f;
        float pedals = input.Amount(InputAction.Accelerate) - input.Amount(InputAction.BrakeReverse);
        Throttle = Math.Clamp(pedals + gas, -1f, 1f);
        bool braking = input.IsHeld(InputAction.Handbrake) || IsHeld(Controls?.Brake);
        Brake = braking ? 1f : 0f;

        var car = Target ?? Vehicles.PlayerCar;
        if (car != _driven) _driven?.ReleaseControls();
        _driven = car;
        if (car is null) return;
        car.Throttle = Throttle;
        car.Brake = Brake;
        car.Steer = Steer;
        if (input.WasPressed(InputAction.Reset)) car.Recover();
    }

    private static bool IsHeld(Ui.Button? button) => button is { Pressed: true } && button.IsActiveAndEnabled;
}
