/*
 * Moves each child of its owner as a simple projectile. OnCreate sizes arrays indexed by child,
 * OnEnable sets the launch speeds, and OnUpdate integrates until each piece rests. Push is read
 * only in OnEnable, so it must be set before the object is activated, as BreakableCactus does.
 */
using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// The chunks of a broken cactus: thrown up and along <see cref="Push"/> when shown, tumbling
/// until they lie on the ground. Allocates only when first created.
/// </summary>
public sealed class FlyingPieces : Behaviour
{
    private const float Gravity = 14f;
    private Vector3[] _velocity = [];
    private Vector3[] _spin = [];
    private bool[] _resting = [];

    /// <summary>The hit's velocity; the chunks carry some of it away.</summary>
    public Vector3 Push;

    protected override void OnCreate()
    {
        // The count is taken once: children must not be removed later, or GetChild would be asked
        // for a missing index.
        int n = Owner.ChildCount;
        _velocity = new Vector3[n];
        _spin = new Vector3[n];
        _resting = new bool[n];
    }

    protected override void OnEnable()
    {
        var centre = Transform.Position;
        for (int i = 0; i < _velocity.Length; i++)
        {
            var piece = Owner.GetChild(i).Transform;
            var outward = piece.Position - centre;
            outward.Y = 0;
            // A piece straight above or at the centre has no outward direction to normalise, so it
            // goes left or right by index.
            outward = outward.LengthSquared() > 1e-4f ? Vector3.Normalize(outward) : new Vector3(i % 2 == 0 ? 1 : -1, 0, 0);
            // Speeds grow with the index to spread the pieces: piece 2 gets 4.5 outward and 7 up,
            // plus 0.55 of Push.
            _velocity[i] = Push * 0.55f + outward * (2.5f + i) + new Vector3(0, 4f + 1.5f * i, 0);
            _spin[i] = new Vector3(3f + i, 1.5f * i, 2f - i);
            _resting[i] = false;
        }
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (!(dt > 0f)) return;
        var ground = Runtime.Physics.Ground;
        for (int i = 0; i < _velocity.Length; i++)
        {
            if (_resting[i]) continue;
            var t = Owner.GetChild(i).Transform;
            _velocity[i].Y -= Gravity * dt;
            var p = t.Position + _velocity[i] * dt;
            float floor = ground.HeightAt(p.X, p.Z) + 0.25f;
            if (p.Y <= floor)
            {
                p.Y = floor;
                _velocity[i] *= 0.35f;
                // Landing at 10 down leaves 3.5 after damping, then a bounce of 1.05 up.
                _velocity[i].Y = MathF.Abs(_velocity[i].Y) * 0.3f;
                if (_velocity[i].LengthSquared() < 0.5f) _resting[i] = true;
            }
            t.Position = p;
            var w = _spin[i] * dt;
            t.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(w.Y, w.X, w.Z) * t.LocalRotation);
        }
    }
}
