/*
 * Measures handling by driving a simulated car in a CarRig and comparing the figures with limits.
 * A test settles the rig on the ground, gives it a speed with RollAt or the throttle, then sets
 * the pedals and advances one frame at a time, 60 to the second. The helpers at the end turn such
 * a drive into one number (turn rate, stopping time, top speed, camera lag), so the limit tests
 * and the comparison of the five vehicles rest on the same measurements.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Terrain;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Content.Models;
using Cragline.Game.Scenes.Gameplay;

namespace Cragline.Game.Tests.Driving;

/// <summary>
/// How each vehicle of the garage drives, in figures a player feels: it turns briskly at road
/// speed, stops short, stays on its wheels on any slope it can stand on, and the chase camera
/// shows a turn as it happens from a steady distance. The five stay as different as the garage says.
/// </summary>
public sealed class HandlingTests
{
    public static TheoryData<int> Vehicles() => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Full_lock_at_60_kmh_turns_at_least_40_degrees_a_second(int vehicle)
    {
        float rate = TurnRateAt60(vehicle);
        Assert.True(rate >= 40f, $"{VehicleCatalog.Get(vehicle).Name} turns {rate:0.0}°/s at 60 km/h");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void Braking_from_80_kmh_stops_within_three_and_a_half_seconds(int vehicle, bool byReverseKey)
    {
        double seconds = StopFrom80(vehicle, byReverseKey);
        Assert.True(seconds <= 3.5, $"{VehicleCatalog.Get(vehicle).Name} took {seconds:0.00} s to stop");
    }

    public static TheoryData<int, float, float> Slopes()
    {
        // Sixty cases: 5 vehicles by 3 slopes by 4 headings. The ramp rises towards +Z, so heading
        // 0 drives straight up it, 90 across, 180 straight down and 225 diagonally down.
        var data = new TheoryData<int, float, float>();
        for (int vehicle = 1; vehicle <= 5; vehicle++)
            foreach (float slope in new[] { 15f, 30f, 45f })
                foreach (float heading in new[] { 0f, 90f, 180f, 225f })
                    data.Add(vehicle, slope, heading);
        return data;
    }

    /// <summary>The steepest ground the wheels stand on is a little under 50°; past that it is a wall.</summary>
    [Theory]
    [MemberData(nameof(Slopes))]
    public void Weaving_flat_out_on_a_slope_never_rolls_the_car(int vehicle, float slopeDegrees, float headingDegrees)
    {
        // A plane centred on the origin, about 540 m a side (120 steps of 4.5 m), to leave room
        // for eight seconds flat out. Height is tan(slope) times z, so at 45° it climbs one metre
        // per metre and at 15° about 0.27.
        var ramp = new HeightField(120, 120, 4.5f, new Vector3(-270, 0, -270))
            .Fill((x, z) => MathF.Tan(slopeDegrees * MathUtil.Deg2Rad) * z);
        using var rig = new CarRig(vehicle, new TerrainSet().Add(ramp), yawDegrees: headingDegrees);
        rig.Seconds(0.5);
        float lowestUp = 1f;
        for (int i = 0; i < 8 * 60; i++)
        {
            // Full lock one way, then the other, every second and a half.
            rig.Pedals(throttle: 1f, steer: (i / 90) % 2 == 0 ? 1f : -1f);
            rig.Driver.Frame();
            lowestUp = MathF.Min(lowestUp, rig.Up.Y);
        }
        // Up.Y is the cosine of the lean from vertical, so 0.55 allows about 57°. A car sitting
        // flat on the 45° slope already reads 0.71, which leaves it some 12° of extra lean there.
        Assert.True(lowestUp > 0.55f, $"{rig.Stats.Name} leaned to up {lowestUp:0.00} on a {slopeDegrees}° slope");
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_chase_camera_follows_a_steady_turn_within_15_degrees_after_half_a_second(int vehicle)
    {
        var (rig, camera) = WithChaseCamera(vehicle);
        rig.RollAt(50f);
        rig.Seconds(1.0);
        for (int i = 0; i < 90; i++)
        {
            // Gas only below 50 km/h, so the speed lost to the full-lock turn is made up and the
            // turn stays steady.
            rig.Pedals(rig.Car.SpeedKmh < 50f ? 1f : 0f, 0f, 1f);
            rig.Driver.Frame();
            // The camera gets 29 frames of grace; the first check comes after frame 30, at 0.50 s,
            // and then on each frame up to 1.50 s.
            if (i + 1 < 30) continue;
            float behind = CameraLag(rig, camera);
            Assert.True(behind <= 15f, $"{rig.Stats.Name}: the camera is {behind:0.0}° off the car's heading {(i + 1) / 60f:0.00} s into the turn");
        }
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_chase_camera_distance_varies_by_no_more_than_a_third_from_standstill_to_top_speed(int vehicle)
    {
        var (rig, camera) = WithChaseCamera(vehicle);
        rig.Seconds(1.0);
        // The distance at rest is the yardstick, so it is read only after a second in which car
        // and camera settle.
        float standing = Vector3.Distance(camera.Transform.Position, rig.Position);
        rig.Pedals(throttle: 1f);
        float least = standing, most = standing;
        for (int i = 0; i < 30 * 60; i++)
        {
            rig.Driver.Frame();
            float d = Vector3.Distance(camera.Transform.Position, rig.Position);
            least = MathF.Min(least, d);
            most = MathF.Max(most, d);
        }
        // Without this a car that got stuck would pass the distance check while never having
        // tested it at speed.
        Assert.True(rig.Car.SpeedKmh > rig.Stats.TopSpeedKmh * 0.9f, "never got up to speed");
        Assert.True(most - standing <= standing / 3f && standing - least <= standing / 3f,
            $"{rig.Stats.Name}: {standing:0.0} m at rest, {least:0.0} to {most:0.0} m on the way to {rig.Car.SpeedKmh:0} km/h");
    }

    [Fact]
    public void The_five_drive_as_differently_as_the_garage_bars_say()
    {
        var numbers = Enumerable.Range(1, VehicleCatalog.Count).ToArray();
        // Bars and measurements are taken once per vehicle and then compared in pairs, since a
        // simulated drive for each pair would repeat the same work.
        var bars = numbers.ToDictionary(n => n, n => VehicleDisplayStats.From(VehicleCatalog.Get(n)));
        var stops = numbers.ToDictionary(n => n, n => StopFrom80(n, false));
        var tops = numbers.ToDictionary(n => n, TopSpeed);
        foreach (int a in numbers)
            foreach (int b in numbers)
            {
                // A higher speed bar is a faster car; a higher grip bar stops shorter.
                if (bars[a].Speed > bars[b].Speed) Assert.True(tops[a] > tops[b], $"vehicle {a} shows faster than {b} but tops out at {tops[a]:0} km/h to {tops[b]:0}");
                // The comparison is strict, so vehicles with equal bars, and a vehicle paired with
                // itself, are held to nothing.
                if (bars[a].Grip > bars[b].Grip) Assert.True(stops[a] < stops[b], $"vehicle {a} shows more grip than {b} but stops in {stops[a]:0.00} s to {stops[b]:0.00} s");
            }
        // The best handling bar turns tightest at road speed, the worst (the six-wheeler, "wide in the turns") widest.
        var turns = numbers.ToDictionary(n => n, TurnRateAt60);
        Assert.Equal(numbers.MaxBy(n => bars[n].Handling), turns.MaxBy(t => t.Value).Key);
        Assert.Equal(numbers.MinBy(n => bars[n].Handling), turns.MinBy(t => t.Value).Key);
    }

    private static float TurnRateAt60(int vehicle)
    {
        using var rig = new CarRig(vehicle);
        rig.Seconds(0.3);
        rig.RollAt(60f);
        rig.Seconds(0.2);
        float start = 0f;
        for (int i = 0; i < 90; i++)
        {
            // The first 30 frames let the turn build up. The heading is then taken with 60 frames
            // left, exactly one second, so the change in degrees is already degrees per second.
            if (i == 30) start = rig.HeadingDegrees;
            rig.Pedals(rig.Car.SpeedKmh < 60f ? 1f : 0f, 0f, 1f);
            rig.Driver.Frame();
        }
        // The remainder brings the difference into -180 to 180: from 350° to 35° is -315, which
        // becomes 45. A car turning faster than 180° a second would read too low.
        return MathF.Abs(MathF.IEEERemainder(rig.HeadingDegrees - start, 360f));
    }

    private static double StopFrom80(int vehicle, bool byReverseKey)
    {
        using var rig = new CarRig(vehicle);
        rig.Seconds(0.3);
        rig.RollAt(80f);
        rig.Seconds(0.1);
        if (byReverseKey) rig.Pedals(throttle: -1f);
        else rig.Pedals(throttle: 0f, brake: 1f);
        int frames = 0;
        // Ends as forward speed drops to 0.1, so with the reverse key held the backing up that
        // follows is not counted. A car that never stops leaves after 600 frames and returns 10 s,
        // well over the limit.
        while (rig.Car.ForwardSpeed > 0.1f && frames < 600)
        {
            rig.Driver.Frame();
            frames++;
        }
        return frames / 60.0;
    }

    private static float TopSpeed(int vehicle)
    {
        using var rig = new CarRig(vehicle);
        rig.Pedals(throttle: 1f);
        rig.Seconds(30.0);
        return rig.Car.SpeedKmh;
    }

    private static (CarRig Rig, FollowCamera Camera) WithChaseCamera(int vehicle)
    {
        FollowCamera camera = null!;
        using var rig = new CarRig(vehicle, extras: s =>
        {
            var o = s.CreateRoot("ChaseCamera");
            o.AddComponent(new Camera());
            camera = o.AddComponent(CameraRigBuilder.ChaseCamera());
        });
        // The rig's constructor has run the callback by now, which is what fills in camera. Target
        // and fit are set before Snap so that it works from the final settings.
        camera.Target = rig.Vehicle.Transform;
        ChaseCameraTarget.Fit(camera, rig.Car);
        camera.Snap();
        rig.Driver.Frame();
        return (rig, camera);
    }

    /// <summary>Degrees between the way the camera looks (on the map) and the car's heading.</summary>
    private static float CameraLag(CarRig rig, FollowCamera camera)
    {
        // Uses the line from camera to car, not the camera's own rotation. Only X and Z enter the
        // angle, so the camera's height does not matter.
        var look = rig.Position - camera.Transform.Position;
        float cameraHeading = MathF.Atan2(look.X, look.Z) * MathUtil.Rad2Deg;
        return MathF.Abs(MathF.IEEERemainder(rig.HeadingDegrees - cameraHeading, 360f));
    }
}
