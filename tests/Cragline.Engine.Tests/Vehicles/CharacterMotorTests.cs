/*
 * Walks a character around a small scene with keys and the on-screen pad, and checks its speed,
 * facing, collisions, limb swing and memory use. The constructor builds that scene and runs one
 * frame, and since xUnit creates the class anew for each test, no position or held key carries
 * over. Tests hold keys through the driver, advance game time and read the motor's transform. Held
 * keys stay down until released, which some tests use to add running to walking.
 */
using System.Numerics;
using Cragline.Engine.Characters;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Terrain;
using Cragline.Engine.Tests.Core;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class CharacterMotorTests : IDisposable
{
    /// <summary>
    /// The probe on the boarding zone is built around this list; the tests read its Triggers.
    /// </summary>
    private readonly List<string> _journal = new();
    private CharacterMotor _motor = null!;
    private Probe _zone = null!;
    private SceneObject _view = null!;
    private readonly EngineFixture _f;

    public CharacterMotorTests()
    {
        // A gentle slope rising to the north, a wall across the way east, a boarding zone to the west.
        var slope = new HeightField(100, 100, 1f, new Vector3(-50, 0, -50)).Fill(static (x, z) => z * 0.1f);
        _f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            s.CreateRoot("World").AddComponent(new GroundProvider(new TerrainSet().Add(slope)));
            var wall = s.CreateRoot("Wall");
            wall.Transform.Position = new Vector3(6f, 1f, 0);
            // The wall is 0.2 thick around x = 6, so its western face is at x = 5.9.
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 3f, 40f) });
            var zone = s.CreateRoot("BoardingZone");
            zone.Tag = "Jeep_1";
            zone.Transform.Position = new Vector3(-8f, 1f, 0);
            // The zone reaches from x = -9.5 to -6.5, well away from the starting point, so no
            // test begins inside it.
            zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 3f, 3f) });
            _zone = zone.AddComponent(new Probe(_journal, "zone"));
            _view = s.CreateRoot("Camera");

            var walker = s.CreateRoot("Walker");
            foreach (var limb in new[] { "Leg_L", "Leg_R", "Arm_L", "Arm_R" }) walker.CreateChild(limb);
            _motor = walker.AddComponent(new CharacterMotor());
        }).Start();
        _f.Driver.Frame();
    }

    private Vector3 Position => _motor.Transform.Position;

    [Fact]
    public void Walks_at_four_metres_a_second_runs_with_shift_and_keeps_to_the_ground()
    {
        _f.Driver.HoldKey(Key.W, true);
        // The first half second gets the walker up to speed, so the metre count below covers
        // steady walking only.
        _f.Driver.Advance(0.5);
        float z0 = Position.Z;
        _f.Driver.Advance(1.0);
        Assert.Equal(4f, Position.Z - z0, 0.1f);
        // The ground height is a tenth of z, so the feet must be at exactly that height. The 4 m
        // are measured along Z, not along the slope.
        Assert.Equal(Position.Z * 0.1f, Position.Y, 3);

        _f.Driver.HoldKey(Key.LeftShift, true);
        _f.Driver.Advance(0.5);
        z0 = Position.Z;
        _f.Driver.Advance(1.0);
        Assert.Equal(_motor.RunSpeed, Position.Z - z0, 0.1f);
    }

    [Fact]
    public void Turns_to_face_where_it_walks_relative_to_the_camera()
    {
        // The camera looks west: "forward" is -X, and "right" is north (+Z).
        _view.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        _motor.View = _view.Transform;
        _f.Driver.HoldKey(Key.D, true);
        _f.Driver.Advance(1.0);
        // At 4 m/s a second gives a little under 4 m because of the run-up. X staying near zero
        // shows that the camera alone decided the direction.
        Assert.True(Position.Z > 3f && MathF.Abs(Position.X) < 0.1f, $"walked to {Position}");
        var facing = _motor.Transform.Forward;
        Assert.Equal(1f, facing.Z, 2);
    }

    [Fact]
    public void A_wall_stops_the_walker_and_a_zone_sees_it_arrive()
    {
        _f.Driver.HoldKey(Key.Right, true);
        _f.Driver.HoldKey(Key.LeftShift, true);
        _f.Driver.Advance(3.0);
        // The centre must stop one radius short of the wall face at 5.9, with a centimetre to
        // spare.
        Assert.InRange(Position.X, 5.4f, 5.9f - _motor.Radius + 0.01f);
        Assert.True(_motor.Speed < 0.1f, "pressed against the wall it stands still");
        // Still empty after the run into the wall, so the single entry expected later comes from
        // the walk west.
        Assert.Empty(_zone.Triggers);

        _f.Driver.HoldKey(Key.Right, false);
        _f.Driver.HoldKey(Key.Left, true);
        _f.Driver.Advance(4.0);
        Assert.Equal(new[] { "Walker" }, _zone.Triggers);
    }

    [Fact]
    public void The_on_screen_pad_walks_and_the_limbs_swing_only_while_walking()
    {
        var canvas = _f.Scene.CreateRoot("Canvas");
        canvas.AddComponent(new Ui.Canvas());
        canvas.AddComponent(new Ui.UiRect()).Stretch();
        var pad = WalkControlsBuilder.Build(canvas, _motor);
        _f.Driver.Frame();
        var up = pad.Up.Owner.GetComponent<Ui.UiRect>()!.Resolved;
        _f.Runtime.Input.SetPointer(new Vector2(up.CenterX, up.CenterY), true);
        _f.Driver.Advance(1.0);
        Assert.True(Position.Z > 3f);
        // Captured while the pad is still pressed, because the swing has died away by the time the
        // pad is released and the second has passed.
        var leg = _motor.Owner.Find("Leg_L")!.Transform.LocalRotation;
        Assert.True(_motor.Swing > 0.9f);
        Assert.NotEqual(Quaternion.Identity, leg);

        _f.Runtime.Input.SetPointer(new Vector2(up.CenterX, up.CenterY), false);
        _f.Driver.Advance(1.0);
        Assert.Equal(0f, _motor.Swing);
        Assert.False(_motor.IsMoving);
    }

    [Fact]
    public void Walking_in_steady_state_allocates_nothing()
    {
        _f.Driver.HoldKey(Key.Up, true);
        // Together the two keys lead diagonally towards the wall, so the measured frames include
        // sliding along it as well as open walking.
        _f.Driver.HoldKey(Key.D, true);
        // A second of warm-up lets one-time allocations happen before the count starts.
        _f.Driver.Frames(60);
        // The counter covers only the current thread, so tests running in parallel elsewhere do
        // not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _f.Driver.Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a walker that stood still and allocated nothing for that reason.
        Assert.True(_motor.IsMoving);
    }

    public void Dispose() => _f.Dispose();
}
