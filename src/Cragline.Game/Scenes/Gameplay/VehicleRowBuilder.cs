/*
 * Builds the row of parked vehicles under one spawn object, so moving or turning that object
 * carries vehicles, colliders and boarding zones along. For each catalogue number it makes the
 * vehicle with its model, physics body, switched-off controller and sounds, then a separate zone
 * in front of it. The returned arrays share one index: entry i belongs to vehicle number i + 1 in
 * all of them. Zones hang on their own group rather than on the vehicles, so a vehicle that drives
 * off leaves its zone behind.
 */
using System.Numerics;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Content.Models;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The five garage vehicles parked in a row on the spawn object, 6 m apart, noses towards the
/// on-foot start. Each is held by a heavy drag until boarded, its car controller switched off,
/// and a glowing boarding ring ("Jeep_1".."Jeep_5") lies in front of its nose.
/// </summary>
internal static class VehicleRowBuilder
{
    public const float Spacing = 6f;
    public const float ParkedDrag = 100f;
    /// <summary>
    /// Metres from the nose to the middle of the boarding zone, not to its near edge.
    /// </summary>
    private const float RingAhead = 2.2f;

    private static readonly ColorRgba s_ring = ColorRgba.Hex(0xE07A2E, 200);
    private static readonly ColorRgba s_ringGlow = ColorRgba.Hex(0xFFB066, 38);

    public static VehicleRow Build(Scene scene, LevelLayout start, SoundBank sounds)
    {
        var spawn = scene.CreateRoot("SpawnVehicles");
        spawn.Transform.Position = start.VehiclesStart;
        spawn.Transform.Rotation = Orientation.Yaw(start.VehiclesYaw);

        var zonesGroup = spawn.CreateChild("BoardingZones");
        var marks = new SceneObject[VehicleCatalog.Count];
        int count = VehicleCatalog.Count;
        var vehicles = new SceneObject[count];
        var cars = new CarController[count];
        var zones = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            int number = i + 1;
            var stats = VehicleCatalog.Get(number);
            var geometry = new VehicleGeometry(stats);
            // Centres the row on the spawn object: with five vehicles (i - 2) * 6 gives -12, -6,
            // 0, 6 and 12. An even count would straddle the middle.
            float x = (i - (count - 1) * 0.5f) * Spacing;

            var vehicle = spawn.CreateChild($"Jeep_{number}");
            // The "Jeep_n" string is this object's name but the zone's tag, so a lookup by tag
            // finds the zone and not the vehicle.
            vehicle.Tag = "Untagged";
            vehicle.Transform.LocalPosition = new Vector3(x, geometry.RideHeight, 0);
            // The model stands on the ground; the physics origin rides above it.
            var model = VehicleModels.Build(number, vehicle);
            model.Transform.LocalPosition = new Vector3(0, -geometry.RideHeight, 0);

            var body = vehicle.AddComponent(new Rigidbody { Drag = ParkedDrag, Mass = stats.Mass });
            var hull = VehicleModels.BodyBounds(number);
            // The hull is measured from the model's origin on the ground, the collider from the
            // vehicle's origin above it. Taking off the ride height lines them up: at a ride
            // height of 0.5, a hull centre at 1.2 becomes 0.7.
            vehicle.AddComponent(new BoxCollider { Center = hull.Center - new Vector3(0, geometry.RideHeight, 0), Size = hull.Size });
            var car = vehicle.AddComponent(new CarController(stats) { Body = body, Enabled = false });
            Sound(vehicle, car, sounds);

            vehicles[i] = vehicle;
            cars[i] = car;
            // The zones group stays at the spawn object's origin, so the same x puts the zone in
            // line with its vehicle. A vehicle 4 m long gets z = 2 + 2.2 = 4.2.
            zones[i] = BoardingZone(zonesGroup, number, new Vector3(x, 0, stats.Length * 0.5f + RingAhead));
            // The name must match the child made in BoardingZone, which is still inactive at this
            // point.
            marks[i] = zones[i].Find("Mark")!;
        }
        return new VehicleRow(spawn, marks, vehicles, cars, zones);
    }

    private static SceneObject BoardingZone(SceneObject parent, int number, Vector3 at)
    {
        var zone = parent.CreateChild($"BoardingZone_{number}");
        zone.Tag = $"Jeep_{number}";
        zone.Transform.LocalPosition = at;
        // The box is 2.4 deep, so it starts 1 m ahead of the nose (2.2 - 1.2). At 2.8 wide on a 6
        // m spacing, neighbouring triggers stay 3.2 m apart and the driver stands in one at a
        // time.
        zone.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1.2f, 0), Size = new Vector3(2.8f, 3f, 2.4f) });

        // The glow is only for walking into: the scene shows it while the driver is on foot.
        var mark = zone.CreateChild("Mark", active: false);
        // Ring and glow both hang on the mark, so one switch shows or hides them while the zone's
        // trigger stays active.
        var ring = mark.CreateChild("Ring");
        ring.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        ring.Transform.LocalScale = new Vector3(2.6f, 0.08f, 2.6f);
        ring.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Cylinder,
            Material = new Material { Color = s_ring, Unlit = true, Emission = 1f },
        });
        var glow = mark.CreateChild("Glow");
        glow.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        glow.Transform.LocalScale = new Vector3(2.3f, 1.4f, 2.3f);
        glow.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Cylinder,
            Material = new Material { Color = s_ringGlow, Unlit = true, Emission = 0.6f },
        });
        return zone;
    }

    private static void Sound(SceneObject vehicle, CarController car, SoundBank sounds)
    {
        var engine = vehicle.CreateChild("EngineSound").AddComponent(new AudioSource { Clip = sounds.EngineLoop, Loop = true, Volume = 0.4f });
        // Starts silent, since a loop at volume 0 can run unheard until its volume is raised; the
        // bump below has no loop and sounds once per play.
        var tyres = vehicle.CreateChild("TyreSound").AddComponent(new AudioSource { Clip = sounds.GravelLoop, Loop = true, Volume = 0f });
        var bump = vehicle.CreateChild("BumpSound").AddComponent(new AudioSource { Clip = sounds.Break, Volume = 0.6f });
        vehicle.AddComponent(new EngineAudio { Car = car, Engine = engine, Tyres = tyres, Bump = bump });
    }
}
