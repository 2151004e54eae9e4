using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Physics;

/// <summary>
/// A moving body. Drag slows it each step (100 all but holds it; 0.01 lets it roll);
/// a kinematic body is moved only by code and ignores velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _drag;

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public float AngularDrag { get; set; } = 0.05f;
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; }
    public float Mass { get; set; } = 1f;

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic) return;
        var v = Velocity;
        if (UseGravity) v += gravity * dt;
        v *= 1f / (1f + _drag * dt);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) v = Vector3.Zero;
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;

        var w = AngularVelocity * (1f / (1f + AngularDrag * dt));
        AngularVelocity = w;
        float angle = w.Length() * dt;
        if (angle > 1e-6f)
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * Transform.Rotation);
    }
}
