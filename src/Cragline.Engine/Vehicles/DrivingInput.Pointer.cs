using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Pointer steering: dragging the on-screen wheel, or in the tilt scheme the pointer's place across
/// the driving view (the desktop's stand-in for tilting the device).
/// <para>
/// Tilt steers only while the pointer is over the open driving view: over a control, a panel, a
/// HUD badge, outside the window or behind an ad it lets the car straighten. It takes hold only
/// once the pointer moves over the view, so starting the scheme, resizing the window or closing an
/// ad never swings the car to wherever the pointer happens to rest, and it eases towards the
/// pointer instead of snapping.
/// </para>
/// </summary>
public sealed partial class DrivingInput
{
    private const float WheelTurnDegrees = 100f;
    private const float TiltDeadZone = 0.04f;
    private const float PointerMoveToEngage = 3f;

    private bool _wheelHeld;
    private float _wheelSteer;
    private float _tiltSteer;
    private bool _tiltEngaged;
    private Vector2 _lastPointer;
    private int _lastScreenWidth;
    private int _lastScreenHeight;

    /// <summary>Pointer travel from the window's middle that gives full lock, as a share of half the width.</summary>
    public float TiltFullLockShare { get; set; } = 0.75f;

    /// <summary>How fast the tilt follows the pointer, in full locks per second.</summary>
    public float TiltFollowPerSecond { get; set; } = 4f;

    /// <summary>The wheel's own turn from dragging it, -1..1.</summary>
    public float WheelSteer => _wheelSteer;

    public float TiltSteer => _tiltSteer;

    /// <summary>Whether the pointer is steering in the tilt scheme (it has moved over the driving view).</summary>
    public bool TiltEngaged => _tiltEngaged;

    private float PointerSteer(ControlMode mode, float dt)
    {
        var controls = Controls;
        var input = Input;
        var ui = Runtime.Ui;
        var point = ui.ToCanvas(input.PointerPosition);

        if (mode == ControlMode.SteeringWheel && controls is not null && controls.Wheel.Owner.ActiveInHierarchy)
        {
            var ring = controls.Wheel.Resolved;
            if (input.PointerPressed && ring.Contains(point.X, point.Y)) _wheelHeld = true;
            if (!input.PointerHeld) _wheelHeld = false;
            _wheelSteer = _wheelHeld
                ? Math.Clamp((point.X - ring.CenterX) / MathF.Max(ring.Width * 0.5f, 1f), -1f, 1f)
                : MathUtil.MoveTowards(_wheelSteer, 0f, 4f * dt);
        }
        else
        {
            _wheelHeld = false;
            _wheelSteer = 0f;
        }

        if (mode == ControlMode.Tilt) Tilt(controls, dt);
        else EndTilt();
        return _wheelSteer + _tiltSteer;
    }

    private void Tilt(DrivingControls? controls, float dt)
    {
        var input = Input;
        var ui = Runtime.Ui;
        var pos = input.PointerPosition;
        bool resized = ui.ScreenWidth != _lastScreenWidth || ui.ScreenHeight != _lastScreenHeight;
        bool moved = Vector2.DistanceSquared(pos, _lastPointer) >= PointerMoveToEngage * PointerMoveToEngage;
        _lastScreenWidth = ui.ScreenWidth;
        _lastScreenHeight = ui.ScreenHeight;

        if (resized || !OverDrivingView(pos)) _tiltEngaged = false;
        else if (moved) _tiltEngaged = true;
        // While not engaged the pointer's rest is where the next move is measured from.
        if (!_tiltEngaged || moved) _lastPointer = pos;

        float target = 0f;
        if (_tiltEngaged)
        {
            float off = (pos.X / ui.ScreenWidth - 0.5f) * 2f;
            target = MathF.Abs(off) < TiltDeadZone ? 0f : Math.Clamp(off / MathF.Max(TiltFullLockShare, 0.05f), -1f, 1f);
        }
        _tiltSteer = MathUtil.MoveTowards(_tiltSteer, target, MathF.Max(TiltFollowPerSecond, 0.1f) * dt);
        if (controls is not null) controls.TiltDot.AnchoredPosition = new Vector2(_tiltSteer * controls.TiltTravel, 0f);
    }

    /// <summary>Inside the window, no ad over the game, and nothing on screen under the pointer that takes it.</summary>
    private bool OverDrivingView(Vector2 pos)
    {
        var ui = Runtime.Ui;
        if (pos.X < 0 || pos.Y < 0 || pos.X >= ui.ScreenWidth || pos.Y >= ui.ScreenHeight) return false;
        if (Runtime.Services.Ads.Overlay.Kind != AdOverlayKind.None) return false;
        return ui.HitTest(ui.ToCanvas(pos)) is null;
    }

    /// <summary>The wheel on screen turns with the steering, whatever steers.</summary>
    private void ShowSteer(float steer)
    {
        if (Controls is { } controls) controls.Wheel.Rotation = steer * WheelTurnDegrees;
    }

    private void EndTilt()
    {
        _tiltSteer = 0f;
        _tiltEngaged = false;
        _lastPointer = Input.PointerPosition;
    }

    private void EndPointerSteering()
    {
        _wheelHeld = false;
        _wheelSteer = 0f;
        EndTilt();
        ShowSteer(0f);
    }
}
