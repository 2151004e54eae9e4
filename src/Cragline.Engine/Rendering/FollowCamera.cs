using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Rendering;

/// <summary>
/// Chase camera: hangs behind and above its target and looks at it, easing after it the same way
/// at any frame rate, and never dips below the ground. Behind means behind the target's nose, or,
/// with <see cref="AlignWithTarget"/> off (walking), wherever the camera already is. Behind a nose
/// it keeps its distance at any speed (only its swing round and its height ease), so a fast car
/// does not run away from it and a turn shows the way the car turns.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private Vector3 _behind = -Vector3.UnitZ;
    private Transform? _placedFor;
    private float _aimHeight;

    public Transform? Target { get; set; }
    public float Distance { get; set; } = 7f;
    public float Height { get; set; } = 3f;

    /// <summary>Height above the target's origin the camera looks at.</summary>
    public float LookHeight { get; set; } = 1.2f;

    /// <summary>How firmly the camera keeps up with the target (per second; higher is tighter).</summary>
    public float Stiffness { get; set; } = 5f;

    /// <summary>How quickly the camera swings round behind a turning target (per second).</summary>
    public float TurnStiffness { get; set; } = 3f;

    public float GroundClearance { get; set; } = 0.6f;
    public bool AlignWithTarget { get; set; } = true;

    /// <summary>Jumps straight to the resting place behind the target (after a cut or a new target).</summary>
    public void Snap() => _placedFor = null;

    protected internal override void OnLateUpdate()
    {
        var target = Target;
        if (target is null) return;
        var aim = target.Position;
        if (!OrientationMath.IsFinite(aim)) return;
        float dt = Time.DeltaTime;
        var t = Transform;

        var wanted = AlignWithTarget ? -OrientationMath.Heading(target.Rotation) : Flat(t.Position - aim, _behind);
        if (_placedFor != target)
        {
            _behind = wanted;
            _aimHeight = aim.Y;
            t.Position = Clear(aim + _behind * Distance + new Vector3(0, Height, 0));
            _placedFor = target;
        }
        else if (dt > 0f)
        {
            var turned = Vector3.Lerp(_behind, wanted, 1f - MathF.Exp(-TurnStiffness * dt));
            // Half-way round from straight behind the lerp would pass through nothing: go round the side.
            _behind = turned.LengthSquared() > 1e-4f ? Vector3.Normalize(turned) : new Vector3(_behind.Z, 0, -_behind.X);
            float ease = 1f - MathF.Exp(-Stiffness * dt);
            if (AlignWithTarget)
            {
                // Bumps and crests are smoothed; along the ground the camera stays on its leash.
                _aimHeight = MathUtil.Lerp(_aimHeight, aim.Y, ease);
                t.Position = Clear(new Vector3(aim.X, _aimHeight, aim.Z) + _behind * Distance + new Vector3(0, Height, 0));
            }
            else
            {
                var desired = aim + _behind * Distance + new Vector3(0, Height, 0);
                t.Position = Clear(Vector3.Lerp(t.Position, desired, ease));
            }
        }
        t.Rotation = OrientationMath.LookRotation(aim + new Vector3(0, LookHeight, 0) - t.Position, Vector3.UnitY);
    }

    private Vector3 Clear(Vector3 p)
    {
        float floor = Runtime.Physics.Ground.HeightAt(p.X, p.Z) + GroundClearance;
        return p.Y < floor ? new Vector3(p.X, floor, p.Z) : p;
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var h = new Vector3(v.X, 0, v.Z);
        return h.LengthSquared() > 1e-6f ? Vector3.Normalize(h) : fallback;
    }
}
