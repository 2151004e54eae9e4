/*
 * Moves a car body through a trigger zone and checks trigger reports, drag, kinematic bodies and
 * the step limit for long frames. The constructor builds the shared scene: the Rigidbody sits on
 * Car, its collider on the child Hull, and the zone stands at z = 10. Tests set the body's
 * velocity and advance time, then read the car's position or the Probes' trigger lists.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;

namespace Cragline.Engine.Tests.Core;

public sealed class PhysicsTests : IDisposable
{
    private readonly List<string> _journal = new();
    private SceneObject _car = null!;
    private Rigidbody _body = null!;
    private Probe _zoneProbe = null!;
    private Probe _carProbe = null!;
    private readonly EngineFixture _f;

    public PhysicsTests()
    {
        _f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            _car = s.CreateRoot("Car");
            _body = _car.AddComponent(new Rigidbody());
            _carProbe = _car.AddComponent(new Probe(_journal, "car"));
            var hull = _car.CreateChild("Hull");
            hull.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 4) });

            var zone = s.CreateRoot("Checkpoint");
            zone.Transform.LocalPosition = new Vector3(0, 0, 10);
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 4, 1) });
            _zoneProbe = zone.AddComponent(new Probe(_journal, "zone"));
        }).Start();
        // Runs one frame with the car at rest, so every test begins with started components and no
        // triggers.
        _f.Driver.Frame();
    }

    [Fact]
    public void Trigger_entry_is_reported_once_per_entry_to_both_sides()
    {
        _body.Velocity = new Vector3(0, 0, 10);
        _f.Driver.Advance(1.2);
        // The zone spans z 9.5 to 10.5 and the hull reaches 2 ahead of the car, so contact begins
        // near z = 7.5. At about z = 12 the tail is still inside, and many steps of overlap have
        // given one report.
        Assert.Equal(new[] { "Hull" }, _zoneProbe.Triggers);
        Assert.Equal(new[] { "Checkpoint" }, _carProbe.Triggers);

        // Driving through and out, then back in, is a second entry.
        _f.Driver.Advance(1.0);
        _body.Velocity = new Vector3(0, 0, -10);
        _f.Driver.Advance(1.0);
        // The car went on to about z = 22 and came back to about 12, where its tail overlaps the
        // zone again.
        Assert.Equal(2, _zoneProbe.Triggers.Count);
    }

    [Fact]
    public void Disabled_trigger_reports_nothing()
    {
        _zoneProbe.Owner.GetComponent<BoxCollider>()!.Enabled = false;
        _body.Velocity = new Vector3(0, 0, 10);
        _f.Driver.Advance(1.5);
        Assert.Empty(_zoneProbe.Triggers);
    }

    [Theory]
    [InlineData(100f, 0.2f)]
    [InlineData(0.01f, 9.5f)]
    public void Drag_holds_or_lets_the_body_roll(float drag, float minOrMaxDistance)
    {
        _body.Drag = drag;
        _body.Velocity = new Vector3(10, 0, 0);
        _f.Driver.Advance(1.0);
        float x = _car.Transform.Position.X;
        // The second parameter is an upper bound for the heavy drag and a lower bound for the
        // light one; an undamped body would cover 10.
        if (drag >= 100f) Assert.True(x < minOrMaxDistance, $"held body moved {x}");
        else Assert.True(x > minOrMaxDistance, $"free body only moved {x}");
    }

    [Fact]
    public void Kinematic_body_ignores_its_velocity()
    {
        _body.IsKinematic = true;
        _body.Velocity = new Vector3(10, 0, 0);
        _f.Driver.Advance(1.0);
        Assert.Equal(Vector3.Zero, _car.Transform.Position);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(3.0)]
    [InlineData(1e6)]
    public void A_long_frame_runs_a_bounded_number_of_steps(double frameSeconds)
    {
        _body.Velocity = new Vector3(1, 0, 0);
        _f.Driver.Frame(frameSeconds);
        Assert.InRange(_f.Runtime.Physics.StepsLastFrame, 1, _f.Runtime.Physics.MaxStepsPerFrame);
        Assert.True(float.IsFinite(_car.Transform.Position.X));
        // At speed 1 the distance equals the simulated time, so even a frame of a million seconds
        // simulates at most a third of a second.
        Assert.True(_car.Transform.Position.X <= 1f / 3f + 1e-3f);
    }

    [Theory]
    [InlineData(45f, 4f, 14f, true)]    // along the turned zone's length
    [InlineData(45f, 6.2f, 10f, false)] // inside its axis-aligned bounds, outside the box
    [InlineData(0f, 6.2f, 10f, false)]
    [InlineData(0f, 1.5f, 10f, true)]
    public void A_turned_trigger_fires_only_inside_its_own_box(float yaw, float x, float z, bool fires)
    {
        var zone = _zoneProbe.Owner;
        // Half sizes are 1 by 7 for the zone and 1 by 2 for the hull. In the second case the
        // turned bounds reach x = 5.66 and the hull starts at 5.2, so bounds overlap. Across the
        // zone, however, the centres are 4.38 apart and the two shapes reach only 1 + 2.12 = 3.12.
        zone.GetComponent<BoxCollider>()!.Size = new Vector3(2, 4, 14);
        zone.Transform.LocalRotation = Cragline.Engine.Core.MathUtil.FromEulerDegrees(0, yaw, 0);
        _car.Transform.Position = new Vector3(x, 0, z);
        // Moves the car only about 0.002 in the time given, so the result belongs to the position
        // set above.
        _body.Velocity = new Vector3(0, 0, 0.01f);
        _f.Driver.Advance(0.2);
        Assert.Equal(fires, _zoneProbe.Triggers.Count > 0);
    }

    public void Dispose() => _f.Dispose();
}
