using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Terrain;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Testing;

/// <summary>
/// One vehicle on a field of rolling bumps with everything a driving frame has: the driving input
/// and its on-screen controls, the dashboard and the chase camera, on headless services. The
/// benchmark suite and the allocation check drive it lap after lap.
/// </summary>
public sealed class ProvingGround
{
    public static readonly VehicleStats SampleStats =
        new("Proving Jeep", 120f, 6.5f, 1.0f, 32f, 1600f, 4.2f, 1.9f, 1.8f, 0.42f, 0.3f, "A plain jeep for the proving ground.");

    public ProvingGround(VehicleStats? stats = null, float frameSeconds = 1f / 60f)
    {
        Field = BumpyField(256, 2f, Vector3.Zero);
        Runtime = Services.CreateRuntime();
        Driver = new HeadlessDriver(Runtime, frameSeconds);
        Runtime.Scenes.Register(0, "ProvingGround", scene => Build(scene, stats ?? SampleStats));
        Runtime.Start(0);
    }

    /// <summary>Its log is checked for error lines like every test's.</summary>
    public HeadlessServices Services { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public HeightField Field { get; }
    public CarController Car { get; private set; } = null!;
    public DrivingInput Input { get; private set; } = null!;
    public DashboardDisplay Dashboard { get; private set; } = null!;

    /// <summary>Runs frames with the gas held and the stick a little to the right, so the car laps inside the field.</summary>
    public void Drive(int frames)
    {
        Runtime.Input.SetKey(Runtime.Input.Bindings[InputAction.Accelerate].Key, true);
        Runtime.Input.LeftStick = new Vector2(0.3f, 0f);
        Driver.Frames(frames);
    }

    /// <summary>A square field of overlapping swells a metre or so high, a few car lengths apart.</summary>
    public static HeightField BumpyField(int cells, float cellSize, Vector3 origin) =>
        new HeightField(cells, cells, cellSize, origin).Fill(static (x, z) =>
            0.7f * MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f)
            + 0.35f * MathF.Sin(x * 0.53f + z * 0.41f)
            + 0.2f * MathF.Cos(z * 0.93f - x * 0.27f));

    private void Build(Scene scene, VehicleStats stats)
    {
        var world = scene.CreateRoot("World");
        world.AddComponent(new GroundProvider(new TerrainSet().Add(Field)));

        var vehicle = scene.CreateRoot("Vehicle");
        vehicle.Tag = VehicleKit.PlayerTag;
        float x = Field.Origin.X + Field.SizeX * 0.5f, z = Field.Origin.Z + Field.SizeZ * 0.5f;
        vehicle.Transform.Position = new Vector3(x, Field.SampleHeight(x, z) + 1f, z);
        vehicle.AddComponent(new Rigidbody { Drag = 0.01f });
        vehicle.AddComponent(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(stats.Width, stats.Height * 0.6f, stats.Length) });
        var geometry = new VehicleGeometry(stats);
        for (int i = 0; i < 4; i++)
        {
            var wheel = vehicle.CreateChild(VehicleGeometry.WheelNames[i]);
            wheel.Transform.LocalPosition = geometry.WheelRest(i);
        }
        Car = vehicle.AddComponent(new CarController(stats) { EngineRunning = true });

        var cameraObject = scene.CreateRoot("ChaseCamera");
        cameraObject.AddComponent(new Camera());
        cameraObject.AddComponent(new FollowCamera { Target = vehicle.Transform });

        var canvas = scene.CreateRoot("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new UiRect()).Stretch();
        Input = canvas.AddComponent(new DrivingInput());
        DrivingControlsBuilder.Build(canvas, Input);
        Dashboard = canvas.AddComponent(new DashboardDisplay());
        DashboardBuilder.Build(canvas, Dashboard);
    }
}
