using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Terrain;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Tests.Driving;

/// <summary>
/// Every vehicle driven into a boulder, the foot of a canyon wall and a fence, straight on and at
/// a glance, from a crawl to flat out: afterwards it drives away under the player's keys (back off,
/// steer, gas), and the reset instead puts it back on the road within a second, ready to go.
/// </summary>
public sealed class CrashTableTests
{
    public enum Obstacle { Rock, Wall, Fence }

    /// <summary>The face every obstacle presents to the car, across the Z axis.</summary>
    private const float FaceZ = 40f;

    /// <summary>The road the reset goes back to: along X, in front of the obstacles.</summary>
    private const float RoadZ = 15f;

    public static TheoryData<int, Obstacle, float, float> Crashes()
    {
        var data = new TheoryData<int, Obstacle, float, float>();
        for (int vehicle = 1; vehicle <= 5; vehicle++)
            foreach (var obstacle in Enum.GetValues<Obstacle>())
                foreach (float approach in new[] { 0f, 60f })
                    foreach (float kmh in new[] { 20f, 50f, 80f, 120f })
                        data.Add(vehicle, obstacle, approach, kmh);
        return data;
    }

    [Theory]
    [MemberData(nameof(Crashes))]
    public void After_a_crash_the_car_drives_away_and_the_reset_frees_it(int vehicle, Obstacle obstacle, float approach, float kmh)
    {
        var away = Crash(vehicle, obstacle, approach, kmh, out _);
        // What a player does first: back off, then steer round it and go.
        away.Pedals(throttle: -1f);
        away.Seconds(2.0);
        away.Pedals(throttle: 1f, steer: approach > 0f ? 1f : -1f);
        float travelled = Travel(away, 1.5);
        away.Pedals(throttle: 1f);
        travelled += Travel(away, 1.5);
        bool drovesAway = travelled > 6f && away.Up.Y > 0.8f && away.Car.WheelsOnGround >= 3;

        var reset = Crash(vehicle, obstacle, approach, kmh, out _);
        reset.Car.Recover();
        reset.Seconds(1.0);
        bool freed = reset.Car.WheelsOnGround == 4 && reset.Up.Y > 0.95f && MathF.Abs(reset.Position.Z - RoadZ) < 0.5f;
        var from = reset.Flat;
        reset.Pedals(throttle: 1f);
        reset.Seconds(2.0);
        freed &= Vector2.Distance(reset.Flat, from) > 5f;

        Assert.True(drovesAway, $"stuck: after backing off it drove {travelled:0.0} m (up {away.Up.Y:0.00})");
        Assert.True(freed, $"after the reset it is at {reset.Position}, up {reset.Up.Y:0.00}, {reset.Car.WheelsOnGround} wheels down");
    }

    [Theory]
    [InlineData(Obstacle.Rock)]
    [InlineData(Obstacle.Wall)]
    [InlineData(Obstacle.Fence)]
    public void A_hit_bounces_the_car_back_instead_of_stopping_it_dead(Obstacle obstacle)
    {
        var rig = Crash(2, obstacle, 0f, 80f, out int impacts, secondsAfter: 0.25);
        Assert.True(impacts > 0);
        Assert.InRange(rig.Car.LastImpactSpeed, 12f, 25f);
        // Thrown back off the face, though the gas is still held.
        Assert.True(rig.Body.Velocity.Z < -0.5f, $"moving {rig.Body.Velocity.Z} m/s off the face");
    }

    [Fact]
    public void A_glancing_hit_keeps_most_of_the_speed_along_the_face()
    {
        var rig = Crash(4, Obstacle.Fence, 60f, 80f, out _, secondsAfter: 0.3);
        Assert.True(rig.Body.Velocity.X > 12f, $"along the fence at {rig.Body.Velocity.X} m/s");
    }

    /// <summary>Metres the car covers over the ground in the time.</summary>
    private static float Travel(CarRig rig, double seconds)
    {
        float metres = 0f;
        for (int frames = (int)(seconds * 60); frames > 0; frames--)
        {
            var before = rig.Flat;
            rig.Driver.Frame();
            metres += Vector2.Distance(before, rig.Flat);
        }
        return metres;
    }

    /// <summary>Runs the car at the obstacle with the gas held until it has been against it a second and a half.</summary>
    private static CarRig Crash(int vehicle, Obstacle obstacle, float approach, float kmh, out int impacts, double secondsAfter = 1.5)
    {
        float yaw = approach;
        var dir = new Vector3(MathF.Sin(yaw * MathUtil.Deg2Rad), 0, MathF.Cos(yaw * MathUtil.Deg2Rad));
        var stats = Cragline.Game.Content.VehicleCatalog.Get(vehicle);
        float runUp = 12f + stats.Length * 0.5f;
        var aim = new Vector3(0, 0, FaceZ);
        var start = aim - dir * (runUp / dir.Z);
        using var rig = new CarRig(vehicle, Ground(obstacle), start, yaw, s =>
        {
            if (obstacle == Obstacle.Rock)
                // Knee-high, like the boulders beside the roads: lower than some bonnets.
                CarRig.Solid(s, "Boulder", new Vector3(0, 0.35f, FaceZ + 1f), new Vector3(2.2f, 0.9f, 2f));
            else if (obstacle == Obstacle.Fence)
                CarRig.Solid(s, "Fence", new Vector3(0, 0.6f, FaceZ + 0.15f), new Vector3(200f, 1.2f, 0.3f));
        });
        rig.Runtime.Vehicles.RecoveryRoute = new StraightRoad();
        rig.Seconds(0.3);
        rig.RollAt(kmh);
        double toFace = (runUp / dir.Z) / (kmh / 3.6f);
        rig.Seconds(toFace + secondsAfter);
        impacts = rig.Car.Impacts;
        return rig;
    }

    private static IGround Ground(Obstacle obstacle) => obstacle != Obstacle.Wall
        ? FlatGround.Zero
        // Terraced sandstone: a steep face some twenty metres high, on the cells the levels use.
        : new TerrainSet().Add(new HeightField(80, 80, 4.5f, new Vector3(-180, 0, -100)).Fill((x, z) =>
            z < FaceZ ? 0f : MathF.Min(22f, (z - FaceZ) * 2.2f)));

    private sealed class StraightRoad : IRecoveryRoute
    {
        public bool TryFindRecovery(Vector3 position, out Vector3 point, out Vector3 heading)
        {
            point = new Vector3(position.X - 6f, 0, RoadZ);
            heading = Vector3.UnitX;
            return true;
        }
    }
}
