/*
 * Poses up to four wheel objects from the driving state. FindWheels runs in OnCreate once Body is
 * set and stores each wheel's local pose; UpdateWheels rebuilds the pose from that stored one, so
 * errors do not pile up. A corner without a wheel stays null and is skipped.
 */
using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Vehicles;

/// <summary>The visible wheels: they roll with the speed, the front pair steers, and all four ride the springs.</summary>
public sealed partial class CarController
{
    private readonly SceneObject?[] _wheels = new SceneObject?[4];
    private readonly Vector3[] _wheelPosition = new Vector3[4];
    private readonly Quaternion[] _wheelRotation = new Quaternion[4];
    private float _wheelSpin;

    /// <summary>The wheel object of a corner in geometry order, if the vehicle has one.</summary>
    public SceneObject? Wheel(int index) => _wheels[index];

    /// <summary>How far the wheels have rolled, in radians.</summary>
    public float WheelSpin => _wheelSpin;

    private void FindWheels()
    {
        var vehicle = Vehicle ?? Owner;
        for (int i = 0; i < 4; i++)
        {
            var w = FindByName(vehicle, VehicleGeometry.WheelNames[i]);
            _wheels[i] = w;
            if (w is null) continue;
            _wheelPosition[i] = w.Transform.LocalPosition;
            _wheelRotation[i] = w.Transform.LocalRotation;
        }
    }

    private void UpdateWheels(float forwardSpeed, float dt)
    {
        _wheelSpin += forwardSpeed / _geometry.WheelRadius * dt;
        // Whole turns look the same, so dropping them keeps the angle small and precise; the sign
        // survives, and 6.5 becomes about 0.22.
        if (MathF.Abs(_wheelSpin) > MathF.Tau) _wheelSpin %= MathF.Tau;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _wheelSpin);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad);
        for (int i = 0; i < 4; i++)
        {
            var w = _wheels[i];
            if (w is null) continue;
            float drop = _springLength[i] - _geometry.RestLength;
            // A spring 0.1 longer than its rest length lowers the wheel by 0.1; a compressed one
            // raises it.
            w.Transform.LocalPosition = _wheelPosition[i] - new Vector3(0, drop, 0);
            // The right-hand factor acts first: stored rotation, then roll about the axle, then
            // steer, so the axle turns with the steering.
            var turn = VehicleGeometry.IsFront(i) ? steer * spin : spin;
            w.Transform.LocalRotation = turn * _wheelRotation[i];
        }
    }

    /// <summary>
    /// Searches depth first and returns the first exact match; the root's own name is not tested.
    /// </summary>
    private static SceneObject? FindByName(SceneObject root, string name)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            if (FindByName(children[i], name) is { } found) return found;
        }
        return null;
    }
}
