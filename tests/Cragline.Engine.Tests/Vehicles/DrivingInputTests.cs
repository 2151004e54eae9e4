using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Tests.Core;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class DrivingInputTests
{
    private readonly EngineFixture _f;
    private CarController _player = null!;
    private CarController _parked = null!;
    private DrivingInput _input = null!;
    private DrivingControls _controls = null!;

    public DrivingInputTests()
    {
        _f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            _player = Car(s, "Jeep_2", new Vector3(0, 0, 0));
            _parked = Car(s, "Jeep_1", new Vector3(10, 0, 0));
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
        o.Transform.Position = at + new Vector3(0, 0.6f, 0);
        o.AddComponent(new Rigidbody { Drag = 0.01f });
        return o.AddComponent(new CarController(VehicleRig.Jeep) { EngineRunning = true });
    }

    [Fact]
    public void Keyboard_steering_ramps_in_and_eases_back_to_centre()
    {
        _f.Driver.HoldKey(Key.Right, true);
        _f.Driver.Frame();
        Assert.InRange(_player.Steer, 0.01f, 0.1f);
        _f.Driver.Advance(0.2);
        Assert.InRange(_player.Steer, 0.4f, 0.7f);
        _f.Driver.Advance(0.3);
        Assert.Equal(1f, _player.Steer);

        // Straight over to the other side passes back through the middle, not in one jump.
        _f.Driver.HoldKey(Key.Right, false);
        _f.Driver.HoldKey(Key.A, true);
        _f.Driver.Frame();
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
        Assert.Equal(1f, _player.Throttle);
        Assert.Equal(1f, _player.Brake);
        Assert.Equal(0f, _parked.Throttle);

        _input.Target = _parked;
        _f.Driver.Frame();
        Assert.Equal(1f, _parked.Throttle);
        Assert.Equal(0f, _player.Throttle);
    }

    [Fact]
    public void Switching_the_input_off_lets_go_of_the_car_at_once()
    {
        _f.Driver.HoldKey(Key.Up, true);
        _f.Driver.Frames(10);
        Assert.Equal(1f, _player.Throttle);
        _input.Enabled = false;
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
        _f.Driver.Frame();
        Press(_controls.Gas.Owner.GetComponent<UiRect>()!);
        _f.Driver.Frames(3);
        Assert.Equal(1f, _player.Throttle);
        Release();
        _f.Driver.Frame();
        Assert.Equal(0f, _player.Throttle);

        Press(_controls.Right.Owner.GetComponent<UiRect>()!);
        _f.Driver.Advance(0.6);
        Assert.Equal(1f, _player.Steer);
    }

    [Fact]
    public void Dragging_the_wheel_steers_and_letting_go_returns_it()
    {
        _f.Runtime.Vehicles.setControlMode(ControlMode.SteeringWheel);
        _f.Driver.Frame();
        var ring = _controls.Wheel.Resolved;
        var centre = new Vector2(ring.CenterX, ring.CenterY);
        _f.Runtime.Input.SetPointer(centre, true);
        _f.Driver.Frame();
        _f.Runtime.Input.SetPointer(centre + new Vector2(ring.Width * 0.25f, 0), true);
        _f.Driver.Frame();
        Assert.Equal(0.5f, _player.Steer, 2);
        Assert.True(_controls.WheelKnob.AnchoredPosition.X > 10f, "the rim mark did not swing right");

        Release();
        _f.Driver.Advance(0.5);
        Assert.Equal(0f, _player.Steer);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.85f, 0.93f)]
    [InlineData(0.2f, -0.8f)]
    [InlineData(1.5f, 0f)]
    public void Tilt_steers_by_where_the_pointer_is_across_the_window(float across, float steer)
    {
        _f.Runtime.Vehicles.setControlMode(ControlMode.Tilt);
        _f.Runtime.Ui.SetScreenSize(1600, 900);
        _f.Runtime.Input.SetPointer(new Vector2(across * 1600, 450), false);
        _f.Driver.Frame();
        Assert.Equal(steer, _player.Steer, 2);
    }

    [Fact]
    public void R_puts_the_player_car_back_on_its_wheels()
    {
        var t = _player.Vehicle!.Transform;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        _f.Driver.Frames(30);
        Assert.True(t.Up.Y < 0);
        _f.Driver.PressKey(Key.R);
        Assert.True(t.Up.Y > 0.99f);
    }

    private void Press(UiRect rect)
    {
        var p = new Vector2(rect.Resolved.CenterX, rect.Resolved.CenterY) * _f.Runtime.Ui.Scale;
        _f.Runtime.Input.SetPointer(p, true);
    }

    private void Release() => _f.Runtime.Input.SetPointer(_f.Runtime.Input.PointerPosition, false);
}
