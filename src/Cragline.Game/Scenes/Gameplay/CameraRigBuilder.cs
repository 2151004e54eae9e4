using System.Numerics;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The level camera (lowest priority: it shows the scene when no other camera does, wide behind
/// the player's vehicle, and carries the listener from the start), the driving camera (switched
/// on at boarding), the bursts played at checkpoints and the guide arrow.
/// </summary>
internal static class CameraRigBuilder
{
    public const int LevelCameraPriority = -10;
    public const int DrivingCameraPriority = 2;

    public static CameraRig Build(Scene scene, Vector3 start)
    {
        var level = scene.CreateRoot("LevelCamera");
        level.Transform.Position = start + new Vector3(0, 10f, -16f);
        level.AddComponent(new Camera { Priority = LevelCameraPriority, FieldOfView = 60f, ClearColor = Style.SandLight });
        level.AddComponent(new AudioListener());
        var wide = level.AddComponent(new FollowCamera { Distance = 15f, Height = 7f, LookHeight = 1f, Stiffness = 2f, TurnStiffness = 1f });
        level.AddComponent(new ChaseCameraTarget { Follow = wide });

        var driving = scene.CreateRoot("VehicleCamera");
        var view = driving.AddComponent(new Camera
        {
            Priority = DrivingCameraPriority, FieldOfView = 62f, ClearColor = Style.SandLight, Enabled = false,
        });
        driving.AddComponent(new AudioListener { Enabled = false });
        var chase = driving.AddComponent(ChaseCamera());
        driving.AddComponent(new ChaseCameraTarget { Follow = chase, FitToVehicle = true });

        var fx = scene.CreateRoot("PlayerFx", active: false);
        fx.AddComponent(new StayWithPlayerVehicle());
        var vfx = fx.CreateChild("CheckpointVfx").AddComponent(new ParticleEffect
        {
            // Kept small and slow: the chase camera sits close behind, and fast sparks fill its view.
            Color = Props.CheckpointGlow, Rate = 180f, Duration = 0.3f, Lifetime = 0.6f, Speed = 3.5f, Size = 0.14f,
        });
        var coins = fx.CreateChild("CoinParticle");
        coins.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var burst = coins.AddComponent(new ParticleEffect
        {
            Color = ColorRgba.Hex(0xFFD23F), Rate = 120f, Duration = 0.4f, Lifetime = 0.8f, Speed = 3f, Size = 0.15f,
        });

        var arrow = scene.CreateRoot("GuideArrow", active: false);
        // It lies on the road a dozen metres ahead: big enough to read from the chase camera.
        arrow.Transform.LocalScale = new Vector3(1.6f);
        arrow.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.None, Mesh = ArrowMesh(), Material = new Material { Emission = 0.6f },
        });
        return new CameraRig(level, driving, view, fx, vfx, burst, arrow);
    }

    /// <summary>
    /// The driving camera: it swings round behind the nose quickly enough to show a turn as the
    /// car makes it, and smooths only the bumps; <see cref="ChaseCameraTarget"/> fits it to the vehicle.
    /// </summary>
    public static FollowCamera ChaseCamera() =>
        new() { Distance = 8.5f, Height = 3.4f, LookHeight = 1.3f, Stiffness = 6f, TurnStiffness = 6f };

    /// <summary>A flat chevron arrow pointing along +Z, lying level.</summary>
    private static MeshData ArrowMesh()
    {
        Vector2[] outline =
        [
            new(1.5f, 0f), new(0.2f, 1.1f), new(0.2f, 0.42f), new(-1.2f, 0.42f),
            new(-1.2f, -0.42f), new(0.2f, -0.42f), new(0.2f, -1.1f),
        ];
        var b = new MeshBuilder();
        // The profile is drawn in (forward, up) and pushed out sideways; turn it so "up" lies across.
        b.Place(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        b.Prism(outline, -0.14f, 0.14f, ColorRgba.Hex(0xB4561B), ColorRgba.Hex(0xFFB347));
        return b.ToMesh();
    }
}
