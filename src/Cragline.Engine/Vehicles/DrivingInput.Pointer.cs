using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Pointer steering: dragging the on-screen wheel, or in the tilt scheme the pointer's place across
/// the window (the desktop's stand-in for tilting the device).
/// </summary>
public sealed partial class DrivingInput
{
    private bool _wheelHeld;
    private float _wheelSteer;
    private float _tiltSteer;

    /// <summary>Pointer travel from the window's middle that gives full lock, as a share of half the width.</summary>
    public float TiltFullLockShare { get; set; } = 0.75f;

    /// <summary>The wheel's turn on screen, -1..1.</summary>
    public float WheelSteer => _wheelSteer;

    public float TiltSteer => _tiltSteer;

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
            // The rim mark sits at the top of the wheel and swings with it (up to a little past a quarter turn).
            float angle = _wheelSteer * 100f * MathUtil.Deg2Rad;
            float r = ring.Width * 0.5f - controls.WheelKnob.SizeDelta.X * 0.5f;
            controls.WheelKnob.AnchoredPosition = new Vector2(MathF.Sin(angle) * r, -MathF.Cos(angle) * r);
        }
        else
        {
            _wheelHeld = false;
            _wheelSteer = 0f;
        }

        if (mode == ControlMode.Tilt)
        {
            var pos = input.PointerPosition;
            bool inside = pos.X >= 0 && pos.Y >= 0 && pos.X < ui.ScreenWidth && pos.Y < ui.ScreenHeight;
            // Reaching for a pedal with the mouse must not swing the car: the tilt holds meanwhile.
            bool onPedal = controls is not null && (controls.Gas.Pressed || controls.Brake.Pressed);
            if (!inside) _tiltSteer = 0f;
            else if (!onPedal)
            {
                float off = (pos.X / ui.ScreenWidth - 0.5f) * 2f;
                _tiltSteer = MathF.Abs(off) < 0.04f ? 0f : Math.Clamp(off / MathF.Max(TiltFullLockShare, 0.05f), -1f, 1f);
            }
            if (controls is not null) controls.TiltDot.AnchoredPosition = new Vector2(_tiltSteer * controls.TiltTravel, 0f);
        }
        else
        {
            _tiltSteer = 0f;
        }
        return _wheelSteer + _tiltSteer;
    }

    private void EndPointerSteering()
    {
        _wheelHeld = false;
        _wheelSteer = 0f;
        _tiltSteer = 0f;
    }
}
