/*
 * Checks the level layouts against the generated terrain and colliders. Each test runs once per
 * level, turns the route into a RouteLine where it needs distances, and measures samples or level
 * points against limits in metres. The world is built once by the class fixture and shared, so
 * tests must only read it. Map points are Vector2 values whose Y is the world's Z, which matters
 * wherever a height is looked up.
 */
using System.Numerics;
using Cragline.Engine.Physics;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.World;

/// <summary>Every level's road, driven in 2 m steps: drivable, clear, and carrying what the level needs.</summary>
public sealed class RouteQualityTests : IClassFixture<BuiltWorld>
{
    /// <summary>
    /// Sets the spacing of samples and also the run over which the grade is measured, so changing
    /// it changes both.
    /// </summary>
    private const float Step = 2f;
    private readonly BuiltWorld _built;

    public RouteQualityTests(BuiltWorld built) => _built = built;

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5 };

    [Theory, MemberData(nameof(Levels))]
    public void Road_is_one_to_one_and_a_half_minutes_long_and_stays_inside_its_area(int level)
    {
        var layout = LevelLayouts.Of(level);
        var line = new RouteLine(layout.Route);
        Assert.InRange(line.Length, 1000f, 1600f);
        // Keeps waypoints 40 m inside the area's edge: an 800 m area allows 360 m either way from
        // its centre.
        float half = layout.AreaSize * 0.5f - 40f;
        Assert.All(layout.Route, p =>
        {
            Assert.InRange(p.X - layout.AreaCentre.X, -half, half);
            Assert.InRange(p.Z - layout.AreaCentre.Z, -half, half);
        });
    }

    [Theory, MemberData(nameof(Levels))]
    public void Ground_along_and_across_the_road_is_gentle(int level)
    {
        var ground = _built.World.Ground;
        var line = new RouteLine(LevelLayouts.Of(level).Route);
        float steepestAlong = 0f, steepestAcross = 0f;
        foreach (var (at, dir) in line.Samples(Step))
        {
            var ahead = at + dir * Step;
            // Grade is rise over run: 0.24 m over the 2 m step is exactly the 12 % limit. At the
            // last sample the point ahead lies just past the road's end, so the ground there must
            // be gentle too.
            steepestAlong = MathF.Max(steepestAlong, MathF.Abs(ground.HeightAt(ahead.X, ahead.Y) - ground.HeightAt(at.X, at.Y)) / Step);
            // Turns the direction a quarter and goes 3 m to each side. The two heights are thus 6
            // m apart, and a difference of 0.36 m reaches the 6 % limit.
            var side = new Vector2(-dir.Y, dir.X) * 3f;
            float left = ground.HeightAt(at.X + side.X, at.Y + side.Y), right = ground.HeightAt(at.X - side.X, at.Y - side.Y);
            steepestAcross = MathF.Max(steepestAcross, MathF.Abs(left - right) / 6f);
        }
        Assert.True(steepestAlong <= 0.12f, $"steepest grade {steepestAlong:P1}");
        Assert.True(steepestAcross <= 0.06f, $"steepest tilt across {steepestAcross:P1}");
    }

    [Theory, MemberData(nameof(Levels))]
    public void No_blocking_box_stands_within_4_m_of_the_road(int level)
    {
        var colliders = new List<BoxCollider>();
        _built.Level(level).Root.GetComponentsInChildren(colliders);
        // Triggers can be driven through, so only solid boxes count. World bounds are aligned to
        // the axes, so a rotated box is measured by its enclosing box, which errs on the strict
        // side.
        var solids = colliders.Where(c => !c.IsTrigger).Select(c => c.WorldBounds).ToArray();
        // Without any solid box the loops below would pass without checking anything.
        Assert.NotEmpty(solids);
        foreach (var (at, _) in new RouteLine(LevelLayouts.Of(level).Route).Samples(Step))
            foreach (var b in solids)
            {
                // The gap on each axis is zero while the point lies within the box's span. For a
                // box from X 10 to 14, a road point at X 7 gives 3; with no gap in Z the distance
                // is 3 m and the test fails.
                float dx = MathF.Max(0f, MathF.Max(b.Min.X - at.X, at.X - b.Max.X));
                float dz = MathF.Max(0f, MathF.Max(b.Min.Z - at.Y, at.Y - b.Max.Z));
                Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 4f, $"a blocking box at {b.Center} is beside the road at {at}");
            }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Failure_zones_keep_5_m_from_the_road_and_are_real_dangers(int level)
    {
        var layout = LevelLayouts.Of(level);
        var ground = _built.World.Ground;
        Assert.InRange(layout.FailZones.Length, 2, 4);
        var samples = new RouteLine(layout.Route).Samples(Step).ToArray();
        foreach (var zone in layout.FailZones)
        {
            float yaw = zone.Yaw * (MathF.PI / 180f);
            // The zone's own axes on the map. At yaw 0 they are world X and Z; at 90 degrees local
            // Z points along world X.
            var localX = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
            var localZ = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            var centre = RouteLine.Flat(zone.Centre);
            float closest = samples.Min(s =>
            {
                var q = s.At - centre;
                // Distance to the rotated rectangle: a point 13 m out along local X of a 20 m wide
                // zone is 3 m from its edge, and inside it the result is 0.
                float dx = MathF.Max(0f, MathF.Abs(Vector2.Dot(q, localX)) - zone.Size.X * 0.5f);
                float dz = MathF.Max(0f, MathF.Abs(Vector2.Dot(q, localZ)) - zone.Size.Z * 0.5f);
                return MathF.Sqrt(dx * dx + dz * dz);
            });
            Assert.True(closest >= 5f, $"{zone.Kind} zone comes {closest:F1} m from the road");

            // The box must hold the ground where the danger is, so a vehicle that goes in touches it.
            float floor = ground.HeightAt(centre.X, centre.Y);
            Assert.InRange(floor, zone.Centre.Y - zone.Size.Y * 0.5f, zone.Centre.Y + zone.Size.Y * 0.5f);
            if (zone.Kind == FailZoneKind.CliffEdge)
            {
                // The road's height comes from the waypoint nearest the zone's centre, not from an
                // interpolated point on the line.
                float road = layout.Route.MinBy(p => Vector2.Distance(RouteLine.Flat(p), centre)).Y;
                Assert.True(road - floor >= 15f, $"the cliff drops only {road - floor:F1} m");
            }
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void Level_points_lie_on_the_road_in_driving_order(int level)
    {
        var layout = LevelLayouts.Of(level);
        var line = new RouteLine(layout.Route);
        var ground = _built.World.Ground;

        // Being on the road takes two things: at most 3 m sideways on the map, and a height within
        // 0.3 m of the terrain.
        void OnRoad(Vector3 p, string what)
        {
            Assert.True(line.Nearest(RouteLine.Flat(p)).Distance <= 3f, $"{what} at {p} is off the road");
            Assert.True(MathF.Abs(p.Y - ground.HeightAt(p.X, p.Z)) < 0.3f, $"{what} at {p} is not on the ground");
        }

        Assert.InRange(layout.Checkpoints.Length, 5, 8);
        Assert.Equal(layout.Checkpoints.Length, layout.CheckpointYaws.Length);
        Assert.InRange(layout.Cacti.Length, 3, 6);
        // Starts below zero so that a first checkpoint at the very start of the road passes. The
        // comparison is strict, so two checkpoints at the same distance fail.
        float previous = -1f;
        for (int i = 0; i < layout.Checkpoints.Length; i++)
        {
            OnRoad(layout.Checkpoints[i], $"checkpoint {i}");
            float along = line.Nearest(RouteLine.Flat(layout.Checkpoints[i])).Along;
            Assert.True(along > previous, $"checkpoint {i} is out of order");
            previous = along;
            // Yaw 0 faces +Z and 90 faces +X. The limit of 0.95 allows about 18 degrees between
            // the checkpoint and the road's direction at the nearest sample.
            var facing = new Vector2(MathF.Sin(layout.CheckpointYaws[i] * MathF.PI / 180f), MathF.Cos(layout.CheckpointYaws[i] * MathF.PI / 180f));
            var road = line.Samples(Step).MinBy(s => Vector2.Distance(s.At, RouteLine.Flat(layout.Checkpoints[i]))).Direction;
            Assert.True(Vector2.Dot(facing, road) > 0.95f, $"checkpoint {i} does not face along the road");
        }
        foreach (var cactus in layout.Cacti) OnRoad(cactus, "cactus");
        // The others may stand up to 3 m off the line, but at least one has to be practically on
        // it.
        Assert.Contains(layout.Cacti, c => line.Nearest(RouteLine.Flat(c)).Distance <= 1f);

        OnRoad(layout.MidCutScene, "mid-level cut-scene");
        Assert.True(line.Nearest(RouteLine.Flat(layout.MidCutScene)).Along > line.Length / 3f, "the mid-level cut-scene comes too early");
        OnRoad(layout.Parking, "parking");
        Assert.True(Vector3.Distance(layout.Parking, layout.Route[^1]) < 0.5f, "parking is not at the road's end");
        // Only level 4 has an accident point; on other levels it must be null.
        if (level == 4) OnRoad(layout.Accident!.Value, "accident");
        else Assert.Null(layout.Accident);
    }

    [Theory, MemberData(nameof(Levels))]
    public void Parked_row_stands_level_with_the_character_in_front(int level)
    {
        var layout = LevelLayouts.Of(level);
        var ground = _built.World.Ground;
        float yaw = layout.VehiclesYaw * (MathF.PI / 180f);
        var localX = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        // Five vehicles 6 m apart, whether the row is centred on the spawn or starts at it.
        for (int slot = -2; slot <= 4; slot++)
        {
            // Slots -2 to 2 cover a centred row and 0 to 4 one that starts at the spawn, so the
            // ground is tested from 12 m on one side to 24 m on the other, 2.5 m ahead of and
            // behind each slot.
            var p = layout.VehiclesStart + localX * (slot * 6f);
            foreach (var corner in new[] { forward * 2.5f, -forward * 2.5f })
                Assert.True(MathF.Abs(ground.HeightAt(p.X + corner.X, p.Z + corner.Z) - layout.VehiclesStart.Y) < 0.25f,
                    $"slot {slot} is not on level ground");
        }
        var toCharacter = layout.CharacterStart - layout.VehiclesStart;
        // Only the distance along the vehicles' facing is limited, so the character may stand off
        // to one side.
        Assert.InRange(Vector3.Dot(toCharacter, forward), 7f, 9f);
        Assert.True(MathF.Abs(layout.CharacterStart.Y - ground.HeightAt(layout.CharacterStart.X, layout.CharacterStart.Z)) < 0.1f);
        Assert.True(Vector3.Distance(layout.VehiclesStart, layout.Route[0]) < 0.1f);
    }
}
