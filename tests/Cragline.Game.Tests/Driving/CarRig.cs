using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Terrain;
using Cragline.Engine.Testing;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;

namespace Cragline.Game.Tests.Driving;

/// <summary>
/// One vehicle of the garage on a ground of the test's choosing, 60 frames a second, as the level
/// builds it. Disposing it fails the test on an error line it did not expect.
/// </summary>
internal sealed class CarRig : IDisposable
{
    private readonly HeadlessServices _services = new();

    public CarRig(int vehicle, IGround? ground = null, Vector3? start = null, float yawDegrees = 0f, Action<Scene>? extras = null)
    {
        Ground = ground ?? FlatGround.Zero;
        Stats = VehicleCatalog.Get(vehicle);
        Runtime = _services.CreateRuntime();
        Driver = new HeadlessDriver(Runtime, 1f / 60f);
        Runtime.Scenes.Register(0, "Rig", s =>
        {
            s.CreateRoot("World").AddComponent(new GroundProvider(Ground));
            Vehicle = s.CreateRoot("Car");
            var at = start ?? Vector3.Zero;
            var geometry = new VehicleGeometry(Stats);
            Vehicle.Transform.Position = new Vector3(at.X, Ground.HeightAt(at.X, at.Z) + geometry.RideHeight + 0.02f, at.Z);
            Vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
            Body = Vehicle.AddComponent(new Rigidbody { Drag = 0.01f, Mass = Stats.Mass });
            Vehicle.AddComponent(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(Stats.Width, 1f, Stats.Length) });
            Car = Vehicle.AddComponent(new CarController(Stats) { Body = Body, EngineRunning = true });
            extras?.Invoke(s);
        });
        Runtime.Start(0);
    }

    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public IGround Ground { get; }
    public VehicleStats Stats { get; }
    public SceneObject Vehicle { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public CarController Car { get; private set; } = null!;

    public Vector3 Position => Vehicle.Transform.Position;
    public Vector2 Flat => new(Position.X, Position.Z);
    public Vector3 Up => Vehicle.Transform.Up;

    /// <summary>Heading on the map in degrees, 0 along +Z, growing towards +X.</summary>
    public float HeadingDegrees
    {
        get
        {
            var f = Vehicle.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        }
    }

    public void Seconds(double seconds) => Driver.Advance(seconds);

    public void Dispose() => _services.Errors.Verify();

    public void Pedals(float throttle, float brake = 0f, float steer = 0f)
    {
        Car.Throttle = throttle;
        Car.Brake = brake;
        Car.Steer = steer;
    }

    /// <summary>Brings the car up to a speed along its nose on the flat with the gas held, then holds it there.</summary>
    public void RollAt(float kmh)
    {
        Body.Velocity = Vehicle.Transform.Forward * (kmh / 3.6f);
        Pedals(throttle: 1f);
    }

    /// <summary>A solid box with no body: a rock or a fence as the level places them.</summary>
    public static SceneObject Solid(Scene s, string name, Vector3 centre, Vector3 size)
    {
        var o = s.CreateRoot(name);
        o.Transform.Position = centre;
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }
}
