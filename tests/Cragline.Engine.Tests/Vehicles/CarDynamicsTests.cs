/*
 * Checks how the car accelerates, rolls, steers, brakes, climbs and rides its springs, on flat
 * ground, ramps and a crest. Each test builds a fresh VehicleRig, usually lets it settle, sets
 * pedals or velocity, runs simulated seconds and compares the result with a range. The ranges
 * leave room for the stepwise simulation while still telling the wanted behaviour from its
 * opposite. Where a check could pass on a car that never moved, a second assertion demands speed
 * or distance.
 */
using System.Numerics;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class CarDynamicsTests
{
    [Theory]
    [InlineData(100f)]
    [InlineData(0.01f)]
    public void Heavy_drag_holds_a_car_at_full_throttle_and_driving_drag_lets_it_go(float drag)
    {
        using var rig = new VehicleRig();
        rig.Seconds(1.0);
        // Read after a second of settling, so the drop onto the springs is over before the
        // distance is measured.
        var start = rig.Position;
        rig.Body.Drag = drag;
        rig.Pedals(throttle: 1f);
        rig.Seconds(4.0);
        // Height is flattened out of both points, otherwise suspension movement would count
        // towards the 2 cm a held car may creep.
        float moved = Vector3.Distance(start with { Y = 0 }, rig.Position with { Y = 0 });
        if (drag >= 100f) Assert.True(moved < 0.02f, $"held car crept {moved} m");
        else Assert.True(moved > 30f && rig.Car.SpeedKmh > 60f, $"free car went {moved} m, {rig.Car.SpeedKmh} km/h");
    }

    [Fact]
    public void Driving_drag_barely_slows_a_rolling_car()
    {
        using var rig = new VehicleRig();
        rig.Seconds(1.0);
        rig.Body.Velocity = new Vector3(0, 0, 20f);
        float z0 = rig.Position.Z;
        rig.Seconds(1.0);
        // Without pedals the car may lose at most 1 m/s in the second, and so it must also cover
        // between 19 and 20 m.
        Assert.InRange(rig.Car.ForwardSpeed, 19f, 20f);
        Assert.InRange(rig.Position.Z - z0, 19f, 20f);
    }

    [Fact]
    public void A_kinematic_car_does_not_move_at_all()
    {
        using var rig = new VehicleRig(start: new Vector3(0, 0, 0));
        // Lifted clear of the ground, so that gravity would show up as movement if the kinematic
        // flag did not hold the car.
        rig.Vehicle.Transform.Position += new Vector3(0, 3f, 0);
        rig.Body.IsKinematic = true;
        rig.Body.Velocity = new Vector3(5, 0, 5);
        var position = rig.Position;
        var rotation = rig.Vehicle.Transform.Rotation;
        rig.Pedals(throttle: 1f, steer: 1f);
        rig.Seconds(2.0);
        Assert.Equal(position, rig.Position);
        Assert.Equal(rotation, rig.Vehicle.Transform.Rotation);
        // The reported speed is zero although a velocity of (5, 0, 5) was written to the body.
        Assert.Equal(0f, rig.Car.SpeedKmh);

        // Let go, it drops from where it was held, not flung on by the speed it had before.
        rig.Body.IsKinematic = false;
        rig.F.Driver.Frame();
        Assert.True(MathF.Abs(rig.Body.Velocity.X) < 0.01f, $"released with {rig.Body.Velocity}");
    }

    [Fact]
    public void A_parked_car_without_a_running_engine_ignores_the_pedals()
    {
        using var rig = new VehicleRig();
        rig.Car.EngineRunning = false;
        rig.Pedals(throttle: 1f);
        rig.Seconds(2.0);
        Assert.True(MathF.Abs(rig.Position.Z) < 0.01f, $"parked car moved to z {rig.Position.Z}");

        // The pedal is still down, so starting the engine is all it takes to move off.
        rig.Car.startEngine();
        rig.Seconds(1.0);
        Assert.True(rig.Position.Z > 1f);
    }

    [Theory]
    [InlineData(80f, 5f)]
    [InlineData(120f, 6.5f)]
    [InlineData(160f, 8f)]
    public void Full_throttle_on_the_flat_settles_at_the_vehicle_top_speed(float topKmh, float acceleration)
    {
        using var rig = new VehicleRig(stats: VehicleRig.Jeep with { TopSpeedKmh = topKmh, Acceleration = acceleration });
        rig.Pedals(throttle: 1f);
        rig.Seconds(25.0);
        // For the 120 km/h car this allows 116.4 to 120.6. The upper margin is tighter because the
        // stated top speed is a limit, while the approach to it may still be slowly closing the
        // last few percent.
        Assert.InRange(rig.Car.SpeedKmh, topKmh * 0.97f, topKmh * 1.005f);
    }

    [Fact]
    public void More_grip_turns_tighter_at_the_same_speed()
    {
        // Returns the heading in degrees away from +Z after one second of full steering. A new rig
        // for each grip gives both runs the same start.
        float Turned(float grip)
        {
            using var rig = new VehicleRig(stats: VehicleRig.Jeep with { Grip = grip });
            rig.Seconds(0.5);
            rig.Body.Velocity = new Vector3(0, 0, 25f);
            rig.Pedals(throttle: 0.3f, steer: 1f);
            rig.Seconds(1.0);
            var f = rig.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
        // The loose car must turn by more than 10 degrees for the ratio to mean anything: if it
        // turns 12, the grippy one has to pass 18.
        float loose = Turned(0.6f), grippy = Turned(1.2f);
        Assert.True(loose > 10f, $"a loose car still turns right: {loose}°");
        Assert.True(grippy > loose * 1.5f, $"grip 1.2 turned {grippy}°, grip 0.6 turned {loose}°");
    }

    [Fact]
    public void Steering_lock_shrinks_with_speed()
    {
        using var rig = new VehicleRig();
        rig.Pedals(throttle: 0f, steer: 1f);
        rig.Seconds(0.5);
        // Standing still, the wheels reach the full lock from the stats. At 30 m/s the same
        // steering input may give at most half of it.
        Assert.Equal(rig.Stats.SteeringDegrees, rig.Car.SteerAngle, 1);

        rig.Body.Velocity = new Vector3(0, 0, 30f);
        rig.Seconds(0.5);
        Assert.InRange(rig.Car.SteerAngle, 5f, rig.Stats.SteeringDegrees * 0.5f);
    }

    /// <summary>
    /// Negative throttle and the brake pedal are expected to behave alike: slow the car first, then
    /// back it up.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    public void Holding_back_or_brake_stops_the_car_then_reverses_it(float throttle, float brake)
    {
        using var rig = new VehicleRig();
        rig.Seconds(0.5);
        rig.Body.Velocity = new Vector3(0, 0, 10f);
        rig.Pedals(throttle, brake);
        rig.Seconds(0.5);
        // Half a second in, the car must have slowed but still roll forwards, which rules out a
        // jump straight into reverse.
        Assert.InRange(rig.Car.ForwardSpeed, 0.5f, 9f);
        Assert.False(rig.Car.IsReversing);

        rig.Seconds(4.0);
        Assert.True(rig.Car.IsReversing);
        Assert.True(rig.Car.ForwardSpeed < -3f, $"reversing at {rig.Car.ForwardSpeed} m/s");

        // Gas while reversing brakes first, then drives forward again.
        rig.Pedals(throttle: 1f);
        rig.Seconds(3.0);
        Assert.False(rig.Car.IsReversing);
        Assert.True(rig.Car.ForwardSpeed > 3f);
    }

    /// <summary>
    /// Two wheel sizes and spring travels, so the resting height has to follow from the geometry
    /// and cannot be one fixed number.
    /// </summary>
    [Theory]
    [InlineData(0.42f, 0.3f)]
    [InlineData(0.6f, 0.5f)]
    public void A_dropped_car_bounces_on_its_springs_and_settles_at_ride_height(float wheelRadius, float travel)
    {
        var stats = VehicleRig.Jeep with { WheelRadius = wheelRadius, SuspensionTravel = travel };
        using var rig = new VehicleRig(stats: stats);
        float rest = rig.Car.Geometry.RideHeight;
        rig.Vehicle.Transform.Position = new Vector3(0, rest + 0.6f, 0);
        float lowest = float.MaxValue, highestAfterLow = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            rig.F.Driver.Frame();
            float y = rig.Position.Y;
            // A new low discards the highest point seen so far, so only heights after the final
            // low count as rebound. For 1.2, 0.9, 0.8, 0.95 the low is 0.8 and the rebound 0.95.
            // If the car were still sinking at the end, the rebound would stay at MinValue and
            // fail the check.
            if (y < lowest) { lowest = y; highestAfterLow = float.MinValue; }
            else highestAfterLow = MathF.Max(highestAfterLow, y);
        }
        Assert.True(lowest < rest - 0.03f, $"springs never gave: lowest {lowest}, rest {rest}");
        Assert.True(highestAfterLow > lowest + 0.02f, "no rebound after the landing");
        rig.Seconds(3.0);
        Assert.Equal(rest, rig.Position.Y, 0.02f);
        Assert.Equal(4, rig.Car.WheelsOnGround);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void On_a_ten_degree_slope_the_body_leans_ten_degrees(float yaw)
    {
        using var rig = new VehicleRig(ground: VehicleRig.Set(VehicleRig.Ramp(10f)), yawDegrees: yaw);
        rig.Car.EngineRunning = false;
        rig.Seconds(2.0);
        // Facing uphill the nose rises; side-on the body rolls towards the downhill side.
        float lean = yaw == 0f ? rig.PitchDegrees : -rig.RollDegrees;
        Assert.InRange(lean, 9.5f, 10.5f);
        Assert.Equal(4, rig.Car.WheelsOnGround);
    }

    [Theory]
    [InlineData(20f, 15f)]
    [InlineData(45f, 15f)]
    [InlineData(-30f, 8f)]
    [InlineData(150f, 12f)]
    public void Without_steering_the_heading_holds_on_a_slope_taken_at_an_angle(float yaw, float degrees)
    {
        // A car taken up or down a bank at an angle must not swing round to face along it by itself.
        using var rig = new VehicleRig(ground: VehicleRig.Set(VehicleRig.Ramp(degrees, 400f)), yawDegrees: yaw);
        rig.Pedals(throttle: 0.5f);
        rig.Seconds(3.0);
        var f = rig.Forward;
        float heading = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        Assert.InRange(heading, yaw - 2f, yaw + 2f);
        // A car that stayed put would keep its heading too, so it must also have been moving.
        Assert.True(rig.Car.SpeedKmh > 15f, $"only {rig.Car.SpeedKmh} km/h");
    }

    /// <summary>
    /// On 25° gravity pulls back with about 9.8 × sin 25° = 4.1 m/s², more than the 3.4 the truck
    /// is rated for, so it climbs only if low gear adds force. On 35° the pull is 5.6 and the
    /// engine has 6.8, but holding on takes a grip of tan 35° = 0.7 and the tyres have 0.5.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 1.14f, 25f, true)]
    [InlineData(6.8f, 0.5f, 35f, false)]
    public void Low_gear_takes_a_slow_truck_up_a_steep_bank_as_far_as_its_grip_allows(float accel, float grip, float degrees, bool climbs)
    {
        using var rig = new VehicleRig(ground: VehicleRig.Set(VehicleRig.Ramp(degrees)), stats: VehicleRig.Jeep with { Acceleration = accel, Grip = grip });
        rig.Pedals(throttle: 1f);
        rig.Seconds(6.0);
        if (climbs) Assert.True(rig.Position.Z > 10f, $"only got {rig.Position.Z} m up the bank");
        else Assert.True(rig.Position.Z < 1f, $"a car on grip {grip} climbed {degrees}° to {rig.Position.Z} m");
    }

    [Fact]
    public void Driving_fast_over_a_crest_flies_then_lands_on_its_wheels()
    {
        // A 14° ramp up to a plateau edge at z = 30 and then a drop back down.
        var field = new Engine.Terrain.HeightField(40, 160, 1f, new Vector3(-20, 0, -20))
            .Fill((x, z) => z < 0 ? 0 : z < 30 ? z * 0.25f : MathF.Max(7.5f - (z - 30) * 1.5f, 0));
        // The far side falls 1.5 m for each metre forward, so the 7.5 m drop is over by z = 35.
        // That is about 56° steep, too sudden for a car at this speed to follow.
        using var rig = new VehicleRig(ground: VehicleRig.Set(field), start: new Vector3(0, 0, -15));
        rig.Body.Velocity = new Vector3(0, 0, 25f);
        rig.Pedals(throttle: 1f);
        bool flew = false;
        for (int i = 0; i < 240; i++)
        {
            rig.F.Driver.Frame();
            // Only airtime beyond the edge counts, so a hop at the foot of the ramp does not
            // satisfy the test.
            if (rig.Position.Z > 30 && rig.Car.WheelsOnGround == 0) flew = true;
            Assert.True(rig.Position.Y > rig.Ground.HeightAt(rig.Position.X, rig.Position.Z));
        }
        Assert.True(flew, "the car never left the ground over the crest");
        rig.Seconds(2.0);
        Assert.Equal(4, rig.Car.WheelsOnGround);
        Assert.True(rig.Up.Y > 0.95f);
    }
}
