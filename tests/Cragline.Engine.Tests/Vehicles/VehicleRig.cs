/*
 * Builds a one-car scene for the vehicle tests and gives short ways to drive it and read its
 * attitude. The constructor places the car at ride height over the ground, adds its body, collider
 * and controller, then lets the caller add obstacles. A test sets Pedals, lets time pass with
 * Seconds and reads Position, PitchDegrees or RollDegrees. The static helpers make obstacles and
 * slopes to pass in.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Terrain;
using Cragline.Engine.Tests.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Vehicles;

/// <summary>One car on a ground of the test's choosing, 60 frames a second, resting on its wheels at the start.</summary>
internal sealed class VehicleRig : IDisposable
{
    public static readonly VehicleStats Jeep =
        new("Jeep", 120f, 6.5f, 1.0f, 32f, 1600f, 4.2f, 1.9f, 1.8f, 0.42f, 0.3f, "test jeep");

    public VehicleRig(IGround? ground = null, VehicleStats? stats = null, float yawDegrees = 0f,
        Vector3? start = null, Action<Scene>? extras = null)
    {
        // Ground and Stats are set first because the scene callback below reads both.
        Ground = ground ?? FlatGround.Zero;
        Stats = stats ?? Jeep;
        F = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            s.CreateRoot("World").AddComponent(new GroundProvider(Ground));
            Vehicle = s.CreateRoot("Jeep");
            var at = start ?? Vector3.Zero;
            var geometry = new VehicleGeometry(Stats);
            // Only X and Z of the start count. Its Y is dropped in favour of the ground height
            // there plus the ride height, with 0.05 to spare so the car does not begin sunk in.
            Vehicle.Transform.Position = new Vector3(at.X, Ground.HeightAt(at.X, at.Z) + geometry.RideHeight + 0.05f, at.Z);
            Vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
            Body = Vehicle.AddComponent(new Rigidbody { Drag = 0.01f });
            // Centred at 0.5 with a height of 1, the box reaches from the object's origin to 1
            // above it.
            Vehicle.AddComponent(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(Stats.Width, 1f, Stats.Length) });
            Car = Vehicle.AddComponent(new CarController(Stats) { EngineRunning = true });
            // The extras run last, when Vehicle, Body and Car are already set and can be used by
            // them.
            extras?.Invoke(s);
        }).Start();
    }

    public EngineFixture F { get; }
    public IGround Ground { get; }
    public VehicleStats Stats { get; }
    public SceneObject Vehicle { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public CarController Car { get; private set; } = null!;

    public Vector3 Position => Vehicle.Transform.Position;
    public Vector3 Forward => Vehicle.Transform.Forward;
    public Vector3 Up => Vehicle.Transform.Up;

    /// <summary>
    /// Positive with the nose up: a Forward.Y of 0.5 is 30 degrees. Rounding can push the component
    /// just past 1, where Asin gives NaN, hence the clamp.
    /// </summary>
    public float PitchDegrees => MathF.Asin(Math.Clamp(Forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
    /// <summary>
    /// Positive when the right side is the higher one.
    /// </summary>
    public float RollDegrees => MathF.Asin(Math.Clamp(Vehicle.Transform.Right.Y, -1f, 1f)) * MathUtil.Rad2Deg;

    public void Seconds(double seconds) => F.Driver.Advance(seconds);

    public void Dispose() => F.Dispose();

    /// <summary>
    /// Arguments left out are written as 0, so Pedals(1f) also lets go of the brake and straightens
    /// the wheels.
    /// </summary>
    public void Pedals(float throttle, float brake = 0f, float steer = 0f)
    {
        Car.Throttle = throttle;
        Car.Brake = brake;
        Car.Steer = steer;
    }

    /// <summary>A solid box (a rock, a fence) with no body: the kind of thing that stops a car.</summary>
    public static SceneObject Solid(Scene s, string name, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var o = s.CreateRoot(name);
        o.Transform.Position = centre;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>A plane rising along +Z at the given slope.</summary>
    public static HeightField Ramp(float degrees, float size = 200f) =>
        new HeightField(100, 100, size / 100f, new Vector3(-size / 2, 0, -size / 2))
            .Fill((x, z) => MathF.Tan(degrees * MathUtil.Deg2Rad) * z);

    /// <summary>
    /// Wraps a single field so that it can be handed to the rig as its ground.
    /// </summary>
    public static TerrainSet Set(HeightField field) => new TerrainSet().Add(field);
}
