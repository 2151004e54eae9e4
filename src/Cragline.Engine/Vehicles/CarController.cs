using System.Diagnostics.CodeAnalysis;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Drives one vehicle over the terrain by the figures of its <see cref="VehicleStats"/>. It sits on the vehicle object
/// or an ancestor of it; the vehicle object is the one carrying the physics body (a body is added
/// to this object when none is found). The suspension, gravity and obstacles act every physics step
/// whenever the vehicle is active and its body is not kinematic; the engine and steering only act
/// while this component is enabled and <see cref="EngineRunning"/> is set. A parked vehicle keeps
/// its handbrake on.
/// <para>Units: top speed in km/h, acceleration in m/s² of pull, grip as the tyres' friction
/// (about 1 on good dirt), steering as full lock in degrees, sizes in metres.</para>
/// </summary>
public sealed partial class CarController : Behaviour
{
    private readonly Action<float> _step;
    private VehicleStats _stats;
    private VehicleGeometry _geometry;
    private float _throttle;
    private float _brake;
    private float _steer;

    public CarController(VehicleStats stats)
    {
        _stats = stats;
        _geometry = new VehicleGeometry(stats);
        _step = Step;
    }

    public VehicleStats Stats
    {
        get => _stats;
        set
        {
            _stats = value;
            _geometry = new VehicleGeometry(value);
        }
    }

    public VehicleGeometry Geometry => _geometry;

    /// <summary>The vehicle's physics body; found on this object or below it at creation.</summary>
    public Rigidbody? Body { get; set; }

    /// <summary>The object that moves: the one carrying <see cref="Body"/>.</summary>
    public SceneObject? Vehicle => Body?.Owner;

    public bool EngineRunning { get; set; }

    /// <summary>Forward pedal and back: 1 full gas, -1 full back (brakes, then reverses).</summary>
    public float Throttle
    {
        get => _throttle;
        set => _throttle = Axis(value, -1f);
    }

    /// <summary>Brake pedal, 0..1; held at a standstill it reverses.</summary>
    public float Brake
    {
        get => _brake;
        set => _brake = Axis(value, 0f);
    }

    /// <summary>Steering, -1 full left to 1 full right.</summary>
    public float Steer
    {
        get => _steer;
        set => _steer = Axis(value, -1f);
    }

    /// <summary>Speed over the ground, always positive.</summary>
    public float SpeedKmh { get; private set; }

    /// <summary>Speed along the nose in m/s; negative while reversing.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Current angle of the front wheels in degrees (right positive).</summary>
    public float SteerAngle { get; private set; }

    public int WheelsOnGround { get; private set; }
    public bool IsGrounded => WheelsOnGround > 0;
    public bool IsReversing { get; private set; }

    /// <summary>Whether the engine and steering act this step.</summary>
    public bool IsDriving => IsActiveAndEnabled && EngineRunning && Body is { IsKinematic: false };

    internal bool IsPlayerTagged =>
        Owner.Tag == VehicleKit.PlayerTag || (Vehicle is { } v && v.Tag == VehicleKit.PlayerTag);

    [SuppressMessage("Style", "IDE1006", Justification = "The vehicle package's name for it, as the game's logic calls it.")]
    public void startEngine() => EngineRunning = true;

    /// <summary>Clears the pedals and the wheel (when the driving input lets go).</summary>
    public void ReleaseControls()
    {
        _throttle = 0f;
        _brake = 0f;
        _steer = 0f;
    }

    protected internal override void OnCreate()
    {
        Body ??= Owner.GetComponent<Rigidbody>() ?? Owner.GetComponentInChildren<Rigidbody>() ?? Owner.AddComponent(new Rigidbody());
        // The car applies gravity itself, in the same step as the springs that carry it.
        Body.UseGravity = false;
        Body.Mass = MathF.Max(_stats.Mass, 1f);
        FindWheels();
        Runtime.Physics.FixedStep += _step;
        Vehicles.Register(this);
    }

    protected internal override void OnDestroy()
    {
        Runtime.Physics.FixedStep -= _step;
        Vehicles.Unregister(this);
    }

    private static float Axis(float value, float min) => float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;
}
