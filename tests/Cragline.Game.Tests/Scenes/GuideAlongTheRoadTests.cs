/*
 * Two tests put a boarded vehicle at a chosen point of a level's route and check what the guide
 * then shows. Each starts a level, skips the opening, boards vehicle 1, takes the gates already
 * behind that point, and only then sets position and heading, because taking gates moves the
 * vehicle. Distances along the road come from RoadRecovery, so the guide is judged against the
 * same route points that LevelLayouts gives.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.Scenes;

/// <summary>The guide leads round a hairpin by the road, counts the metres by road, and says when the way on is behind.</summary>
public sealed class GuideAlongTheRoadTests : GameplaySceneTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void On_the_sharpest_bend_the_marker_shows_the_road_ahead_not_the_gate_across_it(int level)
    {
        StartLevel(level);
        SkipOpening();
        var vehicle = Board(1);
        var route = LevelLayouts.Of(level).Route;
        // The search keeps ten points clear at either end of the route, so bend - 5 below is at
        // least index 5.
        int bend = SharpestBend(route);
        // Just before the bend, on the road, facing along it.
        var at = route[bend - 4];
        // The chord between the points on either side of the spot, flattened, gives the road's
        // heading there.
        var way = Vector3.Normalize((route[bend - 3] - route[bend - 5]) with { Y = 0 });
        TakeGatesBefore(level, vehicle, RoadRecovery.Along(route, at));
        vehicle.Transform.Position = at + new Vector3(0, 1f, 0);
        // Yaw 0 faces +Z, so the angle is Atan2(X, Z): a road running along +X gives 90 degrees.
        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        RunFor(0.2);

        var guide = Get<GuideMarker>("CanvasMain/VehicleComponents");
        var aim = guide.AimPosition;
        float aimAlong = RoadRecovery.Along(route, aim);
        float carAlong = RoadRecovery.Along(route, vehicle.Transform.Position);
        Assert.True(DistanceToRoad(route, aim) < 1f, $"the marker's point {aim} is off the road");
        Assert.InRange(aimAlong - carAlong, 15f, guide.LookAhead + 5f);
        // Round the bend the gate lies across the inside of it; the road ahead points elsewhere.
        var toGate = Vector3.Normalize((guide.TargetPosition - at) with { Y = 0 });
        var toAim = Vector3.Normalize((aim - at) with { Y = 0 });
        // Only a gate more than 60 m further by road is compared, since a nearer one may lie in
        // nearly the same direction as the road. The two directions must then differ by over 20
        // degrees, a dot product below about 0.94.
        if (RoadRecovery.Along(route, guide.TargetPosition) - carAlong > 60f)
            Assert.True(Vector3.Dot(toGate, toAim) < MathF.Cos(20f * MathUtil.Deg2Rad), "the marker points straight at the gate");

        // The metres shown are by road, never less than the straight line.
        float straight = Vector2.Distance(new(guide.TargetPosition.X, guide.TargetPosition.Z), new(at.X, at.Z));
        Assert.True(guide.MetresToGo >= straight - 1f);
        Assert.Equal($"{guide.MetresToGo} m", Get<Label>("CanvasMain/VehicleComponents/Guide/Marker/Distance").Text);
        Assert.False(Find("CanvasMain/VehicleComponents/TurnAround").ActiveSelf);
        Assert.True(Find("GuideArrow").ActiveSelf);
        Assert.True(DistanceToRoad(route, Find("GuideArrow").Transform.Position) < 1f, "the arrow is not on the road");
    }

    [Fact]
    public void Facing_back_down_the_road_brings_up_the_turn_around_sign()
    {
        StartLevel(1);
        SkipOpening();
        var vehicle = Board(1);
        var route = LevelLayouts.Of(1).Route;
        var at = route[30];
        var way = Vector3.Normalize((route[31] - route[29]) with { Y = 0 });
        TakeGatesBefore(1, vehicle, RoadRecovery.Along(route, at));
        vehicle.Transform.Position = at + new Vector3(0, 1f, 0);
        // Negating both parts of the heading turns the car half a circle; the second half of the
        // test turns it back on the same spot, so only the facing changes the sign.
        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-way.X, -way.Z));
        RunFor(0.2);
        var sign = Find("CanvasMain/VehicleComponents/TurnAround");
        Assert.True(sign.ActiveSelf, "no turn-around sign facing back down the road");

        vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        RunFor(0.2);
        Assert.False(sign.ActiveSelf);
    }

    /// <summary>Drives through every gate the road passes before <paramref name="along"/>.</summary>
    private void TakeGatesBefore(int level, Engine.Core.SceneObject vehicle, float along)
    {
        var route = LevelLayouts.Of(level).Route;
        // The children are copied to a list first, because DriveInto runs a frame in the middle of
        // the loop.
        foreach (var gate in Find($"Level{level}/Checkpoints").Children.ToList())
            if (RoadRecovery.Along(route, gate.Transform.Position) < along) DriveInto(vehicle, gate);
    }

    /// <summary>
    /// Compares the flattened four-point chords into and out of each point: a dot of 1 is straight
    /// on, 0 a right angle, -1 a full reversal. The lowest dot wins and a tie keeps the earlier
    /// point. A route of 20 points or fewer is not searched and gives 10.
    /// </summary>
    private static int SharpestBend(Vector3[] route)
    {
        int best = 10;
        float sharpest = 2f;
        for (int i = 10; i < route.Length - 10; i++)
        {
            var a = Vector3.Normalize((route[i] - route[i - 4]) with { Y = 0 });
            var b = Vector3.Normalize((route[i + 4] - route[i]) with { Y = 0 });
            float turn = Vector3.Dot(a, b);
            if (turn < sharpest) { sharpest = turn; best = i; }
        }
        return best;
    }

    /// <summary>
    /// Projects the point onto the route and measures back to it in plan, so height above the road
    /// does not count.
    /// </summary>
    private static float DistanceToRoad(Vector3[] route, Vector3 p)
    {
        var at = RoadRecovery.PointAt(route, RoadRecovery.Along(route, p), out _);
        return Vector2.Distance(new(at.X, at.Z), new(p.X, p.Z));
    }
}
