/*
 * Drives a car over the proving ground and checks that the simulation holds up under odd frame
 * times, with very different vehicle stats, and without allocating. Ground makes the proving
 * ground and records it, and Dispose verifies its error service once the test body is done. The
 * two driving theories call AssertSound after each frame they check, so a failure names the frame
 * where the state first went bad. The allocation test measures a long run after a warm-up instead.
 */
using Cragline.Engine.Testing;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class SpikeAndAllocationTests : IDisposable
{
    private readonly List<ProvingGround> _grounds = [];

    public void Dispose()
    {
        // xUnit disposes the test class after each case, so errors gathered during the drive are
        // verified even though no test body looks at them.
        foreach (var ground in _grounds) ground.Services.Errors.Verify();
    }

    private ProvingGround Ground(VehicleStats? stats = null)
    {
        var ground = new ProvingGround(stats);
        _grounds.Add(ground);
        return ground;
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0 / 240)]
    [InlineData(1.0 / 30)]
    [InlineData(0.25)]
    [InlineData(1.0)]
    [InlineData(5.0)]
    [InlineData(60.0)]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    public void A_driving_car_stays_finite_and_above_the_bumps_through_a_frame_spike(double spike)
    {
        // The spikes cover no time at all, a short frame, long stalls up to a minute, NaN and a
        // negative step.
        var ground = Ground();
        ground.Drive(120);
        // Three rounds let damage from one spike build up into the next, and the 20 ordinary
        // frames between them catch trouble that shows only later.
        for (int round = 0; round < 3; round++)
        {
            ground.Driver.Frame(spike);
            AssertSound(ground, $"after spike {spike}");
            for (int i = 0; i < 20; i++)
            {
                ground.Driver.Frame();
                AssertSound(ground, $"frame {i} after spike {spike}");
            }
        }
        // A car frozen in place would pass the checks above, so it must also still be moving.
        Assert.True(ground.Car.SpeedKmh > 20f, $"the car stopped driving: {ground.Car.SpeedKmh} km/h");
    }

    [Theory]
    [InlineData(138f, 6.8f, 0.78f, 3.6f, 1.9f, 0.38f, 0.34f)]
    [InlineData(118f, 4.8f, 0.95f, 5.2f, 1.96f, 0.4f, 0.26f)]
    [InlineData(92f, 3.6f, 1.28f, 3.7f, 2.0f, 0.54f, 0.46f)]
    [InlineData(148f, 6.3f, 1.06f, 4.4f, 1.9f, 0.38f, 0.36f)]
    [InlineData(102f, 3.4f, 1.14f, 6.6f, 2.5f, 0.58f, 0.4f)]
    public void Buggies_to_big_trucks_lap_the_bumps_upright(float top, float accel, float grip, float length, float width, float wheel, float travel)
    {
        // Stats not named here keep their SampleStats values, so the rows differ only in these
        // seven.
        var stats = ProvingGround.SampleStats with
        {
            TopSpeedKmh = top,
            Acceleration = accel,
            Grip = grip,
            Length = length,
            Width = width,
            WheelRadius = wheel,
            SuspensionTravel = travel,
        };
        var ground = Ground(stats);
        for (int i = 0; i < 600; i++)
        {
            ground.Drive(1);
            AssertSound(ground, $"frame {i}");
            // Up.Y is the cosine of the tilt, so 0.8 allows a lean of about 37 degrees.
            Assert.True(ground.Car.Vehicle!.Transform.Up.Y > 0.8f, $"frame {i}: tipped to {ground.Car.Vehicle.Transform.Up}");
        }
        // The bar scales with the vehicle: 41.4 km/h for a top speed of 138, 27.6 for 92.
        Assert.True(ground.Car.SpeedKmh > top * 0.3f, $"only {ground.Car.SpeedKmh} km/h");
    }

    [Fact]
    public void Driving_in_steady_state_allocates_nothing()
    {
        var ground = Ground();
        // The warm-up keeps one-time costs, such as compiling methods and filling caches, out of
        // the measured stretch.
        ground.Drive(300);
        var before = ground.Car.Vehicle!.Transform.Position;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        ground.Drive(600);
        // The counter is read before the assertions, whose own messages and boxing would otherwise
        // be counted.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.True(System.Numerics.Vector3.Distance(before, ground.Car.Vehicle.Transform.Position) > 20f, "the car did not drive");
        // A label that matches the final speed shows the dashboard was being updated too, so the
        // zero was not won by leaving its text alone.
        Assert.Equal(DashboardDisplay.SpeedText((int)MathF.Round(ground.Car.SpeedKmh)), ground.Dashboard.SpeedLabel!.Text);
    }

    private static void AssertSound(ProvingGround ground, string when)
    {
        var car = ground.Car;
        var t = car.Vehicle!.Transform;
        var p = t.Position;
        var v = car.Body!.Velocity;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"position {p} {when}");
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"velocity {v} {when}");
        // NaN in any component makes the length NaN, and a comparison with NaN is false, so this
        // one test covers X, Y and Z as well.
        Assert.True(float.IsFinite(t.Rotation.W) && MathF.Abs(t.Rotation.Length() - 1f) < 1e-3f, $"rotation {t.Rotation} {when}");
        // The position is known to be finite by now, so the height is looked up at a real place.
        float floor = ground.Field.SampleHeight(p.X, p.Z);
        Assert.True(p.Y > floor, $"body at {p.Y} under the ground at {floor} {when}");
    }
}
