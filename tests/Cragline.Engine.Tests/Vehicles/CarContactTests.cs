/*
 * Drives a car into fences, rocks, trigger zones and other bodies, and checks its wheels and its
 * recovery from lying on its roof. Each test builds its own VehicleRig, adds scene objects through
 * the extras callback, sets velocity or pedals, then runs frames and reads the pose back. Velocity
 * is often set directly, which gives the wanted speed at once without a long run-up. Pedals stay
 * as they were last set until a test changes them.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class CarContactTests
{
    /// <summary>
    /// The fence is centred here, so its near face is at 40 - 0.3 / 2 = 39.85. The test watches the
    /// car's centre, which must stay short of the middle of the fence.
    /// </summary>
    private const float WallZ = 40f;
    private const float WallThickness = 0.3f;

    /// <summary>
    /// The columns are speed in m/s (120 / 3.6 is 33.3), body yaw, direction of travel and starting
    /// z. Body and travel are separate so that yaw 90 with travel 0 sends the car broadside along
    /// +Z.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f)]
    [InlineData(120f / 3.6f, 0f, 0f, 0f)]
    [InlineData(120f / 3.6f, 30f, 30f, 0f)]
    [InlineData(70f, 0f, 0f, 0f)]
    [InlineData(90f, 90f, 0f, 0f)]
    [InlineData(90f, 90f, 0f, 0.35f)]
    [InlineData(90f, 90f, 0f, 0.7f)]
    [InlineData(90f, 90f, 0f, 1.05f)]
    public void A_solid_fence_stops_the_car_at_any_speed(float speed, float yaw, float travelYaw, float startZ)
    {
        // The last cases slide a narrow buggy sideways into the fence faster than anything drives,
        // from starting points about a quarter of a step apart, so the fence falls at every place between two steps.
        var stats = yaw == 90f ? VehicleRig.Jeep with { Width = 1.2f } : VehicleRig.Jeep;
        using var rig = new VehicleRig(stats: stats, yawDegrees: yaw, start: new Vector3(0, 0, startZ), extras: s =>
            VehicleRig.Solid(s, "Fence", new Vector3(0, 1f, WallZ), new Vector3(400f, 2f, WallThickness)));
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, travelYaw * MathUtil.Deg2Rad);
        rig.Body.Velocity = Vector3.Transform(new Vector3(0, 0, speed), heading);
        rig.Pedals(throttle: 1f);
        // The position is tested after each frame, because a look at the end alone would miss a
        // car that passed through and came back.
        for (int i = 0; i < 240; i++)
        {
            rig.F.Driver.Frame();
            Assert.True(rig.Position.Z < WallZ, $"frame {i}: the car is through the fence at z {rig.Position.Z}");
        }
        // It met the fence (and bounced off it) rather than stopping short.
        Assert.True(rig.Car.Impacts > 0, "the car never reached the fence");
    }

    [Fact]
    public void Trigger_zones_and_other_bodies_do_not_stop_the_car()
    {
        using var rig = new VehicleRig(extras: s =>
        {
            // Both obstacles lie across x = 0, straight in the car's path. The zone ends at z = 16
            // and the walker at z = 26.
            VehicleRig.Solid(s, "Checkpoint", new Vector3(0, 1f, 15f), new Vector3(20f, 4f, 2f), trigger: true);
            var other = VehicleRig.Solid(s, "Walker", new Vector3(0, 1f, 25f), new Vector3(2f, 2f, 2f));
            // The Rigidbody is what makes this a body of its own instead of fixed scenery like the
            // fence.
            other.AddComponent(new Physics.Rigidbody { IsKinematic = true });
        });
        rig.Body.Velocity = new Vector3(0, 0, 15f);
        rig.Pedals(throttle: 1f);
        // Three seconds at 15 m/s cover 45 m even without the throttle, so ending short of 40
        // means something held the car up.
        rig.Seconds(3.0);
        Assert.True(rig.Position.Z > 40f, $"stopped at {rig.Position.Z}");
    }

    [Fact]
    public void A_glancing_blow_slides_the_car_along_a_rock_face()
    {
        using var rig = new VehicleRig(yawDegrees: 70f, extras: s =>
            VehicleRig.Solid(s, "RockFace", new Vector3(0, 2f, 8f), new Vector3(400f, 4f, 4f)));
        // The rock is 4 m deep and centred on z = 8, so its near face is at z = 6. At yaw 70 about
        // 0.94 of the car's heading points along +X and 0.34 into the rock, which leaves plenty of
        // motion to slide with.
        rig.Pedals(throttle: 1f);
        rig.Seconds(5.0);
        Assert.True(rig.Position.Z < 6f);
        Assert.True(rig.Position.Z > 3f, $"the car never reached the rock: z {rig.Position.Z}");
        Assert.True(rig.Position.X > 30f, $"the car did not slide along the rock: x {rig.Position.X}");
    }

    [Fact]
    public void Resetting_a_flipped_car_puts_it_back_on_its_wheels_where_it_lies()
    {
        using var rig = new VehicleRig(yawDegrees: 35f, start: new Vector3(5, 0, 5));
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 35f * MathUtil.Deg2Rad);
        // The right-hand rotation applies first: the car is turned to its heading, then rolled
        // half a turn about that same direction. The nose therefore still points at 35 degrees,
        // which the check after the reset relies on.
        rig.Vehicle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitZ, heading), MathF.PI) * heading;
        rig.Vehicle.Transform.Position = new Vector3(5, 2.5f, 5);
        rig.Pedals(throttle: 1f);
        rig.Seconds(3.0);
        Assert.True(rig.Up.Y < -0.9f, "the car should still lie on its roof");
        Assert.Equal(0, rig.Car.WheelsOnGround);
        Assert.True(Vector2.Distance(new Vector2(rig.Position.X, rig.Position.Z), new Vector2(5, 5)) < 1f, "a car on its roof must not drive");

        // The throttle has been down since before the roof check, so this call alone separates
        // lying still from driving off.
        rig.Car.ResetUpright();
        Assert.True(rig.Up.Y > 0.999f);
        Assert.Equal(35f, MathF.Atan2(rig.Forward.X, rig.Forward.Z) * MathUtil.Rad2Deg, 0.5f);
        // The car is put down above its ride height and drops onto its springs, so the wheels are
        // counted only after more time has run.
        Assert.True(rig.Position.Y > rig.Car.Geometry.RideHeight);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);

        rig.Seconds(1.5);
        Assert.Equal(4, rig.Car.WheelsOnGround);
        Assert.True(Vector2.Distance(new Vector2(rig.Position.X, rig.Position.Z), new Vector2(5, 5)) > 3f, "back on its wheels it drives again");
    }

    [Fact]
    public void Wheels_roll_with_the_speed_steer_in_front_and_hang_on_their_springs()
    {
        var wheels = new SceneObject[4];
        using var rig = new VehicleRig(extras: s =>
        {
            var jeep = s.Find("Jeep")!;
            for (int i = 0; i < 4; i++)
            {
                // The controller is not handed these objects. It picks them up by name, which the
                // Assert.Same below confirms for wheel 0.
                wheels[i] = jeep.CreateChild(VehicleGeometry.WheelNames[i]);
                wheels[i].Transform.LocalPosition = new VehicleGeometry(VehicleRig.Jeep).WheelRest(i);
            }
        });
        rig.Seconds(1.0);
        Assert.Same(wheels[0], rig.Car.Wheel(0));
        // Taken after a second of settling, so it holds the loaded wheel position that the droop
        // check compares against.
        var rest = wheels[2].Transform.LocalPosition;

        rig.Pedals(throttle: 0.5f, steer: 1f);
        rig.Seconds(0.5);
        // The axle (the wheel's right) is what steering turns; rolling spins about it.
        static float Yaw(Vector3 right) => MathF.Atan2(-right.Z, right.X);
        // A right vector at yaw y is (cos y, 0, -sin y), hence the minus on Z in the helper.
        float body = Yaw(rig.Vehicle.Transform.Right);
        // The remainder wraps the difference into -π to π. Yaws of 3.1 and -3.1 differ by 6.2,
        // which becomes about -0.08 instead of nearly a full turn.
        float frontYaw = MathF.IEEERemainder(Yaw(wheels[1].Transform.Right) - body, MathF.Tau);
        float rearYaw = MathF.IEEERemainder(Yaw(wheels[3].Transform.Right) - body, MathF.Tau);
        Assert.Equal(rig.Car.SteerAngle * MathUtil.Deg2Rad, frontYaw, 0.05f);
        Assert.Equal(0f, rearYaw, 0.05f);
        Assert.NotEqual(0f, rig.Car.WheelSpin);

        // Lifted off the ground, the wheels drop to full droop below the body.
        rig.Vehicle.Transform.Position += new Vector3(0, 3f, 0);
        rig.F.Driver.Frame();
        Assert.True(wheels[2].Transform.LocalPosition.Y < rest.Y - 0.1f);
    }
}
