using System.Numerics;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Vehicles;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Scenes.World;
using Cragline.Game.Tests.Scenes;

namespace Cragline.Game.Tests.Driving;

/// <summary>
/// The stuck cases as a player met them, in level 1 with the keys: flat out into the roadside
/// boulder past the first gate and into the foot of the canyon wall. Backing off, steering away
/// and the gas get the vehicle going again every time.
/// </summary>
public sealed class CrashesInTheLevelTests : GameplaySceneTest
{
    public enum Target { Boulder, CanyonWall }

    [Theory]
    [InlineData(2, Target.Boulder)]
    [InlineData(3, Target.Boulder)]
    [InlineData(4, Target.Boulder)]
    [InlineData(2, Target.CanyonWall)]
    [InlineData(3, Target.CanyonWall)]
    [InlineData(4, Target.CanyonWall)]
    [InlineData(5, Target.CanyonWall)]
    public void Driven_flat_out_into_it_the_vehicle_gets_away_under_the_keys(int vehicleNumber, Target target)
    {
        StartLevel(1, frameSeconds: 1f / 60f);
        SkipOpening();
        var vehicle = Board(vehicleNumber);
        var car = vehicle.GetComponentInParent<CarController>()!;
        var layout = LevelLayouts.Of(1);
        var aim = target == Target.Boulder ? BoulderPastTheFirstGate(layout) : WallFootPastTheFirstGate(layout);

        // From the road 30 m before it, straight at it at 78 km/h with the gas held.
        float along = RoadRecovery.Along(layout.Route, aim);
        var from = RoadRecovery.PointAt(layout.Route, along - 30f, out _);
        var way = Vector3.Normalize((aim - from) with { Y = 0 });
        from.Y = Runtime.Physics.Ground.HeightAt(from.X, from.Z) + car.Geometry.RideHeight + 0.1f;
        vehicle.Transform.Position = from;
        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        car.Body!.Velocity = way * (78f / 3.6f);
        int impacts = car.Impacts;
        Hold(Key.W);
        RunFor(3.0);
        Assert.True(car.Impacts > impacts || target == Target.CanyonWall, "never reached the boulder");

        // Back well off (a long truck needs room), then round it and away.
        Hold(Key.S);
        RunFor(3.0);
        Hold(Key.W, Key.D);
        float travelled = Travel(vehicle, 2.0);
        Hold(Key.W);
        travelled += Travel(vehicle, 2.0);
        Assert.True(travelled > 6f, $"{car.Stats.Name} drove only {travelled:0.0} m after hitting the {target}, "
            + $"at {vehicle.Transform.Position} (up {vehicle.Transform.Up.Y:0.00}, driving {car.IsDriving})");
    }

    private void Hold(params Key[] keys)
    {
        foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D }) Runtime.Input.SetKey(k, false);
        foreach (var k in keys) Runtime.Input.SetKey(k, true);
    }

    private float Travel(Engine.Core.SceneObject vehicle, double seconds)
    {
        float metres = 0f;
        for (int frames = (int)(seconds * 60); frames > 0; frames--)
        {
            var before = vehicle.Transform.Position;
            Driver.Frame();
            metres += Vector2.Distance(new(before.X, before.Z), new(vehicle.Transform.Position.X, vehicle.Transform.Position.Z));
        }
        return metres;
    }

    /// <summary>The first solid rock beside the road (not on it) after gate 1.</summary>
    private Vector3 BoulderPastTheFirstGate(LevelLayout layout)
    {
        float gate = RoadRecovery.Along(layout.Route, layout.Checkpoints[0]);
        var rocks = new List<BoxCollider>();
        Find("Level1/Obstacles").GetComponentsInChildren(rocks);
        return rocks.Where(r => !r.IsTrigger)
            .Select(r => r.WorldBounds.Center)
            .Select(c => (c, along: RoadRecovery.Along(layout.Route, c), off: OffRoad(layout, c)))
            .Where(r => r.along > gate && r.off is > 4f and < 16f)
            .OrderBy(r => r.along).First().c;
    }

    /// <summary>The first place after gate 1 where the ground beside the road rises as a wall.</summary>
    private Vector3 WallFootPastTheFirstGate(LevelLayout layout)
    {
        var ground = Runtime.Physics.Ground;
        float gate = RoadRecovery.Along(layout.Route, layout.Checkpoints[0]);
        for (float along = gate + 20f; ; along += 5f)
        {
            var p = RoadRecovery.PointAt(layout.Route, along, out var dir);
            var across = new Vector3(dir.Z, 0, -dir.X);
            foreach (float side in new[] { 1f, -1f })
                for (float off = 8f; off < 40f; off += 1f)
                {
                    var q = p + across * (side * off);
                    if (ground.NormalAt(q.X, q.Z).Y < 0.6f) return q with { Y = ground.HeightAt(q.X, q.Z) };
                }
        }
    }

    private static float OffRoad(LevelLayout layout, Vector3 p)
    {
        var at = RoadRecovery.PointAt(layout.Route, RoadRecovery.Along(layout.Route, p), out _);
        return Vector2.Distance(new(at.X, at.Z), new(p.X, p.Z));
    }
}
