/*
 * Checks how keys, gamepad, on-screen controls and tilt steering reach the car being driven. The
 * constructor builds two cars and a canvas with the input and its controls, then runs one frame;
 * xUnit repeats this for each test. A test sets raw input, runs frames and reads Steer, Throttle
 * and Brake from the car. The steering scheme is held by the runtime's vehicle kit, and a frame
 * follows a change of scheme before controls are pressed or read.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Platform;
using Cragline.Engine.Tests.Core;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class DrivingInputTests : IDisposable
{
    private readonly EngineFixture _f;
    private CarController _player = null!;
    /// <summary>
    /// A second running car that must stay untouched until a test makes it the target.
    /// </summary>
    private CarController _parked = null!;
    private DrivingInput _input = null!;
    private DrivingControls _controls = null!;

    public DrivingInputTests()
    {
        _f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            _player = Car(s, "Jeep_2", new Vector3(0, 0, 0));
            _parked = Car(s, "Jeep_1", new Vector3(10, 0, 0));
            // The tag makes this the driven car, although it shares its stats and running engine
            // with the other one.
            _player.Owner.Tag = VehicleKit.PlayerTag;
            var canvas = s.CreateRoot("Canvas");
            canvas.AddComponent(new Canvas());
            canvas.AddComponent(new UiRect()).Stretch();
            _input = canvas.AddComponent(new DrivingInput());
            _controls = DrivingControlsBuilder.Build(canvas, _input);
        }).Start();
        _f.Driver.Frame();
    }

    private static CarController Car(Scene s, string name, Vector3 at)
    {
        var o = s.CreateRoot(name);
        // Starts 0.6 m above the given point and comes down onto its wheels.
        o.Transform.Position = at + new Vector3(0, 0.6f, 0);
        o.AddComponent(new Rigidbody { Drag = 0.01f });
        return o.AddComponent(new CarController(VehicleRig.Jeep) { EngineRunning = true });
    }

    [Fact]
    public void Keyboard_steering_ramps_in_and_eases_back_to_centre()
    {
        _f.Driver.HoldKey(Key.Right, true);
        _f.Driver.Frame();
        // One frame may give only a small part of full lock. About 0.2 s later it is near half,
        // and after roughly half a second it is full.
        Assert.InRange(_player.Steer, 0.01f, 0.1f);
        _f.Driver.Advance(0.2);
        Assert.InRange(_player.Steer, 0.4f, 0.7f);
        _f.Driver.Advance(0.3);
        Assert.Equal(1f, _player.Steer);

        // Straight over to the other side passes back through the middle, not in one jump.
        _f.Driver.HoldKey(Key.Right, false);
        _f.Driver.HoldKey(Key.A, true);
        _f.Driver.Frame();
        // One frame of the opposite key takes between 0.05 and 0.2 off full lock, so the steering
        // is still to the right.
        Assert.InRange(_player.Steer, 0.8f, 0.95f);
        _f.Driver.HoldKey(Key.A, false);
        _f.Driver.Advance(0.3);
        Assert.Equal(0f, _player.Steer);
    }

    [Fact]
    public void Only_the_car_tagged_Player_is_driven_and_a_set_target_wins()
    {
        _f.Driver.HoldKey(Key.W, true);
        _f.Driver.HoldKey(Key.Space, true);
        _f.Driver.Frame();
        // Unlike steering, the pedals do not ramp: a single frame gives the full value.
        Assert.Equal(1f, _player.Throttle);
        Assert.Equal(1f, _player.Brake);
        Assert.Equal(0f, _parked.Throttle);

        _input.Target = _parked;
        _f.Driver.Frame();
        Assert.Equal(1f, _parked.Throttle);
        // The car that loses the input must also be let go, or it would drive on with its last
        // throttle.
        Assert.Equal(0f, _player.Throttle);
    }

    [Fact]
    public void Switching_the_input_off_lets_go_of_the_car_at_once()
    {
        _f.Driver.HoldKey(Key.Up, true);
        _f.Driver.Frames(10);
        Assert.Equal(1f, _player.Throttle);
        _input.Enabled = false;
        // Read before another frame runs, so the release has to happen in the switch itself. The
        // key stays held through the next five frames and must not be picked up again.
        Assert.Equal(0f, _player.Throttle);
        _f.Driver.Frames(5);
        Assert.Equal(0f, _player.Throttle);
        Assert.False(_controls.Root.ActiveSelf);
    }

    [Fact]
    public void The_pad_drives_with_stick_triggers_and_A()
    {
        _f.Runtime.Input.LeftStick = new Vector2(-0.6f, 0);
        _f.Runtime.Input.RightTrigger = 0.8f;
        _f.Driver.Frame();
        // The stick value arrives whole after one frame, without the ramp that keys go through.
        Assert.Equal(-0.6f, _player.Steer, 3);
        Assert.Equal(0.8f, _player.Throttle, 3);
        _f.Runtime.Input.SetPad(PadButton.A, true);
        _f.Driver.Frame();
        Assert.Equal(1f, _player.Brake);
    }

    [Theory]
    [InlineData(ControlMode.TouchButtons, true, false, false)]
    [InlineData(ControlMode.SteeringWheel, false, true, false)]
    [InlineData(ControlMode.Tilt, false, false, true)]
    public void The_scheme_decides_which_controls_show(ControlMode mode, bool arrows, bool wheel, bool tilt)
    {
        var kit = _f.Runtime.Vehicles;
        var seen = new List<ControlMode>();
        kit.ControlModeChanged += seen.Add;
        kit.setControlMode(mode);
        // The repeated call must not raise the event again. SteeringWheel expects no event at all
        // because it is already the mode in force, while the others expect exactly one.
        kit.setControlMode(mode);
        _f.Driver.Frame();
        Assert.Equal(mode, kit.CurrentMode);
        Assert.Equal(mode == ControlMode.SteeringWheel ? 0 : 1, seen.Count);
        Assert.Equal(arrows, _controls.TouchGroup.ActiveSelf);
        Assert.Equal(wheel, _controls.WheelGroup.ActiveSelf);
        Assert.Equal(tilt, _controls.TiltGroup.ActiveSelf);
        Assert.True(_controls.Gas.Owner.ActiveInHierarchy && _controls.Brake.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Holding_the_on_screen_gas_and_right_arrow_drives_the_car()
    {
        _f.Runtime.Vehicles.setControlMode(ControlMode.TouchButtons);
        // Runs before the press because Press aims at the laid-out rectangle of the control, and
        // the scheme has just changed which controls show.
        _f.Driver.Frame();
        Press(_controls.Gas.Owner.GetComponent<UiRect>()!);
        _f.Driver.Frames(3);
        Assert.Equal(1f, _player.Throttle);
        Release();
        _f.Driver.Frame();
        Assert.Equal(0f, _player.Throttle);

        Press(_controls.Right.Owner.GetComponent<UiRect>()!);
        // The arrow ramps like a key, so it needs the longer time to reach full lock, where the
        // gas took three frames.
        _f.Driver.Advance(0.6);
        Assert.Equal(1f, _player.Steer);
    }

    [Fact]
    public void Dragging_the_wheel_steers_and_turns_it_and_letting_go_returns_it()
    {
        _f.Runtime.Vehicles.setControlMode(ControlMode.SteeringWheel);
        _f.Driver.Frame();
        var ring = _controls.Wheel.Resolved;
        var centre = new Vector2(ring.CenterX, ring.CenterY);
        // The press lands on the hub first, so the following move counts as a drag from there.
        _f.Runtime.Input.SetPointer(centre, true);
        _f.Driver.Frame();
        _f.Runtime.Input.SetPointer(centre + new Vector2(ring.Width * 0.25f, 0), true);
        _f.Driver.Frame();
        // A quarter of the width is half the radius, which gives half steering. Full lock turns
        // the drawn wheel by 100 degrees, so half is 50.
        Assert.Equal(0.5f, _player.Steer, 2);
        Assert.Equal(50f, _controls.Wheel.Rotation, 1);

        Release();
        _f.Driver.Advance(0.5);
        Assert.Equal(0f, _player.Steer);
        Assert.Equal(0f, _controls.Wheel.Rotation);
    }

    [Fact]
    public void The_wheel_on_screen_turns_with_key_steering_and_its_rim_mark_is_drawn_turned_with_it()
    {
        _f.Runtime.Vehicles.setControlMode(ControlMode.SteeringWheel);
        _f.Driver.HoldKey(Key.Left, true);
        _f.Driver.Advance(0.6);
        Assert.Equal(-100f, _controls.Wheel.Rotation, 1);

        _f.Runtime.Ui.Layout();
        var ring = _controls.Wheel.Resolved;
        var knob = _controls.WheelKnob;
        // The mark is turned about the origin and then shifted by the draw offset, which together
        // must equal a turn about the hub.
        var drawn = Turn(new Vector2(knob.Resolved.CenterX, knob.Resolved.CenterY), knob.DrawAngle) + knob.DrawOffset;
        // The mark sat straight above the hub; turned 100 degrees to the left it sits left of it, a little low.
        float r = ring.CenterY - knob.Resolved.CenterY;
        // Screen y grows downwards. With sin(-100°) = -0.98 and cos(-100°) = -0.17, the mark
        // belongs 0.98 r left of the hub and 0.17 r below it.
        float a = -100f * MathUtil.Deg2Rad;
        Assert.Equal(ring.CenterX + MathF.Sin(a) * r, drawn.X, 1);
        Assert.Equal(ring.CenterY - MathF.Cos(a) * r, drawn.Y, 1);
        Assert.Equal(-100f, knob.DrawAngle, 1);
    }

    /// <summary>
    /// Rotates a point about the origin. With y pointing down, positive angles run clockwise on
    /// screen: (0, -1) turned by 90 becomes (1, 0), from top to right.
    /// </summary>
    private static Vector2 Turn(Vector2 p, float degrees)
    {
        float r = degrees * MathUtil.Deg2Rad;
        return new Vector2(p.X * MathF.Cos(r) - p.Y * MathF.Sin(r), p.X * MathF.Sin(r) + p.Y * MathF.Cos(r));
    }

    /// <summary>Tilt on, a 1600×900 window, the pointer moved in over the view to a share across it.</summary>
    private void TiltAt(float across, float down = 0.5f)
    {
        // Tilt takes hold only when the pointer moves, so the pointer is first put 20 pixels to
        // the side for a frame and then moved to its place. The last half second lets the steering
        // ease in fully.
        _f.Runtime.Vehicles.setControlMode(ControlMode.Tilt);
        _f.Runtime.Ui.SetScreenSize(1600, 900);
        _f.Driver.Frame();
        _f.Runtime.Input.SetPointer(new Vector2(across * 1600 + 20, down * 900), false);
        _f.Driver.Frame();
        _f.Runtime.Input.SetPointer(new Vector2(across * 1600, down * 900), false);
        _f.Driver.Advance(0.5);
    }

    /// <summary>
    /// The expected values fit a straight line that reaches full lock at 0.375 of the width from
    /// the middle: 0.35 / 0.375 = 0.93 and -0.3 / 0.375 = -0.8. At 1.5 the pointer is outside the
    /// window and steers nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.85f, 0.93f)]
    [InlineData(0.2f, -0.8f)]
    [InlineData(1.5f, 0f)]
    public void Tilt_steers_by_where_the_pointer_is_across_the_driving_view(float across, float steer)
    {
        TiltAt(across);
        Assert.Equal(steer, _player.Steer, 2);
    }

    [Fact]
    public void Tilt_lets_the_car_straighten_while_the_pointer_is_over_a_control_or_an_ad()
    {
        TiltAt(0.9f);
        Assert.True(_player.Steer > 0.9f);

        // Over to the gas pedal (bottom right): no swing held, the car straightens.
        Press(_controls.Gas.Owner.GetComponent<UiRect>()!);
        _f.Driver.Advance(0.5);
        Assert.Equal(0f, _player.Steer);
        Assert.Equal(1f, _player.Throttle);
        Release();

        // Tilt has to be taken hold of again after the pedal, which the small move inside TiltAt
        // does.
        TiltAt(0.9f);
        Assert.True(_player.Steer > 0.9f);
        // The loading panel stops game time; the ad after it lets the car straighten.
        _f.Runtime.Services.Ads.showInterstitialWithLoading();
        _f.Driver.Advance(3);
        Assert.Equal(AdOverlayKind.Interstitial, _f.Runtime.Services.Ads.Overlay.Kind);
        Assert.Equal(0f, _player.Steer);
    }

    [Fact]
    public void Tilt_takes_hold_only_once_the_pointer_moves_so_starting_it_or_closing_an_ad_never_swings_the_car()
    {
        _f.Runtime.Ui.SetScreenSize(1600, 900);
        // The pointer rests so far right that it would mean full lock if its position alone
        // counted.
        _f.Runtime.Input.SetPointer(new Vector2(1500, 450), false);
        _f.Driver.Frame();
        _f.Runtime.Vehicles.setControlMode(ControlMode.Tilt);
        _f.Driver.Advance(1);
        Assert.Equal(0f, _player.Steer);
        Assert.False(_input.TiltEngaged);

        // The first move takes hold, and the steering eases in rather than jumping to the pointer.
        _f.Runtime.Input.SetPointer(new Vector2(1490, 450), false);
        _f.Driver.Frame();
        Assert.True(_input.TiltEngaged);
        Assert.InRange(_player.Steer, 0.01f, 0.1f);
    }

    [Fact]
    public void Resizing_the_window_never_makes_the_steering_jump()
    {
        TiltAt(0.85f);
        float before = _player.Steer;

        // The pointer stays at the same pixel; in a wider window that is nearer the middle.
        _f.Runtime.Ui.SetScreenSize(2560, 1440);
        _f.Driver.Frame();
        // Steering may only ease towards the middle after the resize, by at most 0.1 in the frame.
        Assert.InRange(before - _player.Steer, 0f, 0.1f);
        Assert.False(_input.TiltEngaged);
        _f.Driver.Advance(1);
        // Pixel 1360 in a 2560 wide window is 0.53 across, which would still steer by about 0.08.
        // Exactly zero shows that the resize let go of the pointer.
        Assert.Equal(0f, _player.Steer);
    }

    [Fact]
    public void R_puts_the_player_car_back_on_its_wheels()
    {
        var t = _player.Vehicle!.Transform;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // Half a second on its roof shows that the car does not right itself without the key.
        _f.Driver.Frames(30);
        Assert.True(t.Up.Y < 0);
        _f.Driver.PressKey(Key.R);
        Assert.True(t.Up.Y > 0.99f);
    }

    private void Press(UiRect rect)
    {
        // Resolved rectangles are in canvas units and the pointer is in screen pixels, so the
        // centre is multiplied by the UI scale.
        var p = new Vector2(rect.Resolved.CenterX, rect.Resolved.CenterY) * _f.Runtime.Ui.Scale;
        _f.Runtime.Input.SetPointer(p, true);
    }

    /// <summary>
    /// Lifts the button where the pointer already is. Moving it as well could count as a new tilt
    /// movement.
    /// </summary>
    private void Release() => _f.Runtime.Input.SetPointer(_f.Runtime.Input.PointerPosition, false);

    public void Dispose() => _f.Dispose();
}
