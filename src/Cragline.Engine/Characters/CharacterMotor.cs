using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Characters;

/// <summary>
/// The on-foot character: walks on the ground with the player's walk and run bindings (at first
/// WASD or arrows with Shift to run, or the left stick with the left bumper) or the on-screen pad, relative to <see cref="View"/> (the camera)
/// when one is set. It turns to face where it goes, keeps to the ground height and is stopped by
/// solid boxes and by vehicles. It carries a kinematic body and a collider so trigger zones (the boarding zones)
/// see it arrive; it moves in the physics steps, before the triggers are checked.
/// </summary>
public sealed partial class CharacterMotor : Behaviour
{
    private readonly List<BoxCollider> _hits = new(8);
    private Vector3 _velocity;

    public float WalkSpeed { get; set; } = 4f;
    public float RunSpeed { get; set; } = 7f;

    /// <summary>How quickly the walker gets up to speed and stops again, m/s².</summary>
    public float Acceleration { get; set; } = 30f;

    public float TurnDegreesPerSecond { get; set; } = 540f;
    public float Radius { get; set; } = 0.3f;
    public float Height { get; set; } = 1.8f;

    /// <summary>Boxes whose top is below this height over the feet are stepped over, not walked into.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>The camera the controls are relative to; world axes (forward = +Z) while null.</summary>
    public Transform? View { get; set; }

    public WalkControls? Controls { get; set; }

    /// <summary>A walk the game (or the autopilot) asks for, as the pad would: x right, y forward.</summary>
    public Vector2 ScriptedMove { get; set; }
    public bool ScriptedRun { get; set; }

    public Rigidbody? Body { get; private set; }
    public BoxCollider? Collider { get; private set; }

    public Vector3 Velocity => _velocity;
    public float Speed => new Vector2(_velocity.X, _velocity.Z).Length();
    public bool IsMoving => Speed > 0.05f;

    protected internal override void OnCreate()
    {
        Body = Owner.GetComponent<Rigidbody>() ?? Owner.AddComponent(new Rigidbody());
        Body.IsKinematic = true;
        Collider = Owner.GetComponent<BoxCollider>() ?? Owner.AddComponent(new BoxCollider
        {
            Center = new Vector3(0, Height * 0.5f, 0),
            Size = new Vector3(Radius * 2f, Height, Radius * 2f),
        });
        FindLimbs();
    }

    protected internal override void OnEnable() => _velocity = Vector3.Zero;

    protected internal override void OnDisable() => _velocity = Vector3.Zero;

    protected internal override void OnFixedUpdate()
    {
        float dt = Runtime.Physics.FixedDeltaTime;
        if (!(dt > 0f)) return;
        var t = Transform;
        var p = t.Position;
        if (!OrientationMath.IsFinite(p)) return;

        var wish = WishDirection(out bool run);
        float speed = run ? RunSpeed : WalkSpeed;
        _velocity = MoveTowards(_velocity, wish * speed, Acceleration * dt);

        var ground = Runtime.Physics.Ground;
        var next = Walk(p, _velocity * dt);
        next.Y = ground.HeightAt(next.X, next.Z);
        t.Position = next;
        // Blocked motion is not speed: a walker pressed against a wall stands still.
        _velocity = new Vector3((next.X - p.X) / dt, 0, (next.Z - p.Z) / dt);

        if (wish.LengthSquared() > 1e-4f) Face(wish, dt);
        SwingLimbs(dt);
    }

    private Vector3 WishDirection(out bool run)
    {
        var input = Input;
        var move = new Vector2(
            input.Amount(InputAction.WalkRight) - input.Amount(InputAction.WalkLeft),
            input.Amount(InputAction.WalkForward) - input.Amount(InputAction.WalkBack)) + ScriptedMove;
        run = ScriptedRun || input.IsHeld(InputAction.Run);
        if (Controls is { } pad)
        {
            move += pad.Direction;
            run |= pad.Running;
        }
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);

        var forward = View is { } view ? OrientationMath.Heading(view.Rotation) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0, -forward.X);
        return right * move.X + forward * move.Y;
    }

    /// <summary>
    /// Moves in short hops so a run never skips through a thin wall, sliding along what it meets:
    /// the world's solid boxes, and the bodies of vehicles (turned boxes, met as they stand).
    /// </summary>
    private Vector3 Walk(Vector3 from, Vector3 delta)
    {
        float length = new Vector2(delta.X, delta.Z).Length();
        if (length < 1e-6f) return from;
        var query = new Bounds(
            Vector3.Min(from, from + delta) - new Vector3(Radius, 0, Radius),
            Vector3.Max(from, from + delta) + new Vector3(Radius, Height, Radius));
        GatherObstacles(query);
        if (_hits.Count == 0) return from + delta;

        int hops = Math.Clamp((int)MathF.Ceiling(length / (Radius * 0.5f)), 1, 32);
        var step = delta / hops;
        var at = from;
        for (int h = 0; h < hops; h++)
        {
            at += step;
            for (int i = 0; i < _hits.Count; i++)
            {
                if (!PushOut(at, _hits[i], out var push)) continue;
                at += push;
                var normal = Vector3.Normalize(push);
                float into = Vector3.Dot(step, normal);
                if (into < 0f) step -= normal * into;
            }
        }
        return at;
    }

    /// <summary>Every solid collider near the walk but the walker's own.</summary>
    private void GatherObstacles(in Bounds query)
    {
        _hits.Clear();
        Runtime.Physics.OverlapBox(query, _hits);
        for (int i = _hits.Count - 1; i >= 0; i--)
            if (_hits[i] == Collider || (_hits[i].AttachedBody is { } body && body == Body)) _hits.RemoveAt(i);
    }

    private bool PushOut(Vector3 at, BoxCollider obstacle, out Vector3 push)
    {
        if (obstacle.AttachedBody is null)
            return SolidContacts.Penetration(at, Vector2.UnitX, Vector2.UnitY, Radius, Radius,
                at.Y + StepHeight, at.Y + Height, obstacle.WorldBounds, 0f, out push);

        // A vehicle: its turned footprint is pushed out of the walker's box, and the walker goes the other way.
        var box = obstacle.WorldBox;
        var right = Flat(box.AxisX);
        var forward = Flat(box.AxisZ);
        float halfHeight = MathF.Abs(box.AxisY.Y) * box.HalfSize.Y + 0.5f * MathF.Abs(box.AxisX.Y) * box.HalfSize.X;
        var walker = new Bounds(new Vector3(at.X - Radius, at.Y + StepHeight, at.Z - Radius), new Vector3(at.X + Radius, at.Y + Height, at.Z + Radius));
        bool hit = SolidContacts.Penetration(box.Centre, right, forward, box.HalfSize.X, box.HalfSize.Z,
            box.Centre.Y - halfHeight, box.Centre.Y + halfHeight, walker, 0f, out var carPush);
        push = new Vector3(-carPush.X, 0f, -carPush.Z);
        return hit && push.LengthSquared() > 0f;
    }

    private static Vector2 Flat(Vector3 axis)
    {
        var v = new Vector2(axis.X, axis.Z);
        float len = v.Length();
        return len > 1e-4f ? v / len : Vector2.UnitX;
    }

    private void Face(Vector3 direction, float dt)
    {
        var current = OrientationMath.Heading(Transform.Rotation);
        float have = MathF.Atan2(current.X, current.Z);
        float want = MathF.Atan2(direction.X, direction.Z);
        float diff = MathF.IEEERemainder(want - have, MathF.Tau);
        float maxTurn = TurnDegreesPerSecond * MathUtil.Deg2Rad * dt;
        float yaw = have + Math.Clamp(diff, -maxTurn, maxTurn);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-6f ? target : current + d * (maxDelta / len);
    }
}
