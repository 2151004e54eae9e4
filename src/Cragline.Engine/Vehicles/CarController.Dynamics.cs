using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Terrain;
using static Cragline.Engine.Vehicles.OrientationMath;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// One physics step of the vehicle: four sprung wheels feel the ground, the tyres push and hold
/// within their grip, and the body settles onto the plane under its wheels. The body's drag and
/// integration still apply after this step: the car works out where that integration will put it
/// and sets itself up so it lands clear of the ground and of obstacles.
/// </summary>
public sealed partial class CarController
{
    private const float Damping = 0.35f;
    private const float FollowRate = 10f;
    private const float MaxTiltRate = 4f;
    private const float RollingResistance = 0.02f;
    private const float ReverseShare = 0.6f;
    private const float LowGear = 1f;
    private const float ReverseTopKmh = 30f;
    private const float SteerDegreesPerSecond = 200f;
    private const float MinLockShare = 0.3f;

    /// <summary>
    /// How much more the tyres hold sideways than in a straight line: a game car corners at well over
    /// 1 g, so full lock at road speed turns the car briskly instead of sliding it wide.
    /// </summary>
    private const float CorneringGrip = 2.1f;

    /// <summary>Three wheels down carry the car's whole weight in braking and cornering; fewer carry a share of it.</summary>
    private const float TractionPerWheel = 0.34f;

    /// <summary>Tumbling carried into the air, at most (radians a second), and how fast it dies away there.</summary>
    private const float MaxAirTiltRate = 1.2f;
    private const float AirTiltDamping = 2f;

    /// <summary>While on its wheels the body leans no further than this from upright (degrees): the car does not roll on a slope.</summary>
    private const float MaxLeanDegrees = 52f;

    private readonly float[] _compression = new float[4];
    private readonly float[] _springLength = new float[4];
    private readonly Vector3[] _groundPoints = new Vector3[4];
    private Vector3 _tiltRate;
    private float _yawRate;

    /// <summary>Spring length of a wheel (0 fully compressed, travel at full droop), in geometry order.</summary>
    public float SpringLength(int wheel) => _springLength[wheel];

    private void Step(float dt)
    {
        var body = Body;
        if (body is null || Owner.IsDestroyed || !(dt > 0f) || !float.IsFinite(dt)) return;
        var vehicle = body.Owner;
        if (vehicle.IsDestroyed || !vehicle.ActiveInHierarchy || !body.Enabled) return;
        if (body.IsKinematic)
        {
            // Held by the level: no motion at all, and it starts from rest once let go.
            body.Velocity = Vector3.Zero;
            _tiltRate = Vector3.Zero;
            _yawRate = 0f;
            SpeedKmh = ForwardSpeed = 0f;
            ResetStuckWatch();
            return;
        }

        var physics = Runtime.Physics;
        var ground = physics.Ground;
        var t = vehicle.Transform;
        var p = t.Position;
        if (!IsFinite(p)) return;
        var q = t.Rotation;
        if (!IsFinite(q) || q.LengthSquared() < 1e-6f) q = Quaternion.Identity;
        var v = body.Velocity;
        if (!IsFinite(v)) v = Vector3.Zero;

        var gravity = physics.Gravity;
        float g = MathF.Max(gravity.Length(), 1f);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var heading = Heading(q);

        int contacts = Suspension(p, q, up, ground, g, dt, out float load, out var normalSum);
        WheelsOnGround = contacts;
        float grounded = contacts * 0.25f;
        v += gravity * dt + up * (MathF.Min(load, 8f * g) * dt);

        var n = contacts > 0 ? Vector3.Normalize(normalSum) : up;
        var forward = heading - n * Vector3.Dot(heading, n);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : heading;
        var right = Vector3.Cross(n, forward);
        float vf = Vector3.Dot(v, forward);

        float topSpeed = MathF.Max(_stats.TopSpeedKmh, 1f) / 3.6f;
        float traction = MathF.Min(contacts * TractionPerWheel, 1f);
        float limit = MathF.Max(_stats.Grip, 0f) * g * traction;
        bool driving = IsDriving;
        if (contacts > 0)
        {
            vf = Tyres(driving, vf, topSpeed, limit, grounded, g, body.Drag, dt);
            float vr = Vector3.Dot(v, right);
            vr = MathUtil.MoveTowards(vr, 0f, limit * CorneringGrip * dt);
            v += forward * (vf - Vector3.Dot(v, forward)) + right * (vr - Vector3.Dot(v, right));
        }

        heading = Turn(heading, driving, vf, topSpeed, limit, contacts, dt);
        var newUp = Settle(up, contacts, grounded, dt);
        var rotation = FromUpAndHeading(newUp, heading);

        float maxSpeed = MathF.Max(topSpeed * 3f, 80f);
        if (v.LengthSquared() > maxSpeed * maxSpeed) v = Vector3.Normalize(v) * maxSpeed;

        // Where the body's own step (with its drag) will carry the car.
        float move = dt / (1f + body.Drag * dt);
        var next = p + v * move;
        ResolveObstacles(p, ref next, ref v, rotation, move);
        KeepAboveGround(ref next, ref v, rotation, ground, g, dt);
        RecordImpact();
        if (!IsFinite(next) || !IsFinite(v))
        {
            next = p;
            v = Vector3.Zero;
        }

        t.Rotation = rotation;
        t.Position = next - v * move;
        body.Velocity = body.UseGravity ? v - gravity * dt : v;
        body.AngularVelocity = Vector3.Zero;

        var after = v * (1f / (1f + body.Drag * dt));
        ForwardSpeed = Vector3.Dot(after, forward);
        SpeedKmh = after.Length() * 3.6f;
        UpdateWheels(ForwardSpeed, dt);
        WatchHeadway(t.Position, newUp, dt);
    }

    /// <summary>Spring and damper per wheel; returns how many wheels touch and their summed lift (per unit mass).</summary>
    private int Suspension(Vector3 p, Quaternion q, Vector3 up, IGround ground, float g, float dt, out float load, out Vector3 normalSum)
    {
        var geo = _geometry;
        float travel = geo.Travel;
        float stiffness = g / (4f * VehicleGeometry.StaticSag * travel);
        float damper = Damping * MathF.Sqrt(4f * stiffness) * 0.5f;
        int contacts = 0;
        load = 0f;
        normalSum = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            var mount = p + Vector3.Transform(geo.WheelMount(i), q);
            float h = ground.HeightAt(mount.X, mount.Z);
            var n = ground.NormalAt(mount.X, mount.Z);
            _groundPoints[i] = new Vector3(mount.X, h, mount.Z);
            float facing = Vector3.Dot(up, n);
            // A wall is not ground to stand on: the hull is kept out of it, and the wheel hangs.
            bool wall = n.Y < WallNormalY || h > mount.Y + geo.WheelRadius;
            float reach = facing > 0.3f && !wall ? (mount.Y - h) * n.Y / facing - geo.WheelRadius : float.MaxValue;
            if (reach >= travel || !float.IsFinite(reach))
            {
                // A wheel in the air hangs at full droop; the body settles onto where it hangs, not
                // onto the ground far below it (over a crest the nose dips only as the springs allow).
                _groundPoints[i] = mount - up * (travel + geo.WheelRadius);
                _compression[i] = 0f;
                _springLength[i] = travel;
                continue;
            }
            float spring = MathF.Max(reach, 0f);
            float x = travel - spring;
            float force = stiffness * x + damper * (x - _compression[i]) / dt;
            if (force > 0f) load += force;
            _compression[i] = x;
            _springLength[i] = spring;
            normalSum += n;
            contacts++;
        }
        return contacts;
    }

    /// <summary>Engine, brakes, reverse and rolling along the nose; returns the new forward speed.</summary>
    private float Tyres(bool driving, float vf, float topSpeed, float limit, float grounded, float g, float drag, float dt)
    {
        float gas = driving ? MathF.Max(_throttle, 0f) : 0f;
        float back = driving ? MathF.Max(MathF.Max(-_throttle, 0f), _brake) : 0f;
        if (!driving) IsReversing = false;
        else if (IsReversing) { if (gas > 0.05f && vf > -0.5f) IsReversing = false; }
        else if (back > 0.05f && gas < 0.05f && vf < 0.5f) IsReversing = true;

        float accel = MathF.Max(_stats.Acceleration, 0f);
        float drive, brake;
        if (IsReversing)
        {
            float reverseTop = MathF.Min(ReverseTopKmh / 3.6f, topSpeed * 0.3f);
            drive = -accel * ReverseShare * back * Pull(-vf, reverseTop);
            brake = gas;
        }
        else
        {
            drive = accel * gas * Pull(vf, topSpeed);
            brake = back;
        }
        // The tyres pass on no more pull than they can grip; a level holds a vehicle with heavy drag,
        // and the wheels cannot push against the hold either.
        // A wheel in the air spins: the pull is shared over the wheels that touch.
        float pullLimit = MathF.Max(_stats.Grip, 0f) * g * grounded;
        drive = Math.Clamp(drive * grounded, -pullLimit, pullLimit);
        vf += drive / (1f + drag) * dt;
        float slow = brake * limit;
        if (!driving) slow = limit;
        else if (drive == 0f) slow += RollingResistance * g * grounded;
        return MathUtil.MoveTowards(vf, 0f, slow * dt);
    }

    /// <summary>
    /// Share of the vehicle's rated pull at a speed: low gear doubles it from standstill (that is what gets
    /// a slow truck up a steep bank), and it fades to nothing at the top speed.
    /// </summary>
    private static float Pull(float speed, float top)
    {
        float s = Math.Clamp(speed / top, 0f, 1f);
        float s2 = s * s;
        float low = 1f - s;
        return (1f + LowGear * low * low) * (1f - s2 * s2);
    }

    /// <summary>Steers the heading: less lock at speed, and never a tighter turn than the tyres can hold.</summary>
    private Vector3 Turn(Vector3 heading, bool driving, float vf, float topSpeed, float limit, int contacts, float dt)
    {
        float speedShare = MathF.Min(MathF.Abs(vf) / topSpeed, 1f);
        float lockShare = 1f - (1f - MinLockShare) * MathF.Pow(speedShare, 0.7f);
        float target = driving ? _steer * _stats.SteeringDegrees * lockShare : 0f;
        SteerAngle = MathUtil.MoveTowards(SteerAngle, target, SteerDegreesPerSecond * dt);

        if (contacts > 0)
        {
            float yaw = vf * MathF.Tan(Math.Clamp(SteerAngle, -80f, 80f) * MathUtil.Deg2Rad) / _geometry.Wheelbase;
            // Just inside what the tyres hold, so the slide a turn builds is always one they can catch.
            float maxYaw = limit * CorneringGrip * 0.95f / MathF.Max(MathF.Abs(vf), 1f);
            yaw = Math.Clamp(yaw, -maxYaw, maxYaw);
            _yawRate = MathUtil.Lerp(_yawRate, yaw, MathF.Min(contacts * 0.5f, 1f));
        }
        else
        {
            _yawRate *= MathF.Exp(-0.8f * dt);
        }
        float angle = _yawRate * dt;
        return angle == 0f ? heading : Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
    }

    /// <summary>The body's up: eases onto the plane of its wheels' footing, or keeps turning as it was while airborne.</summary>
    private Vector3 Settle(Vector3 up, int contacts, float grounded, float dt)
    {
        if (contacts > 0)
        {
            var plane = Vector3.Cross(_groundPoints[0] - _groundPoints[3], _groundPoints[1] - _groundPoints[2]);
            plane = plane.Y > 1e-6f ? LeanAtMost(Vector3.Normalize(plane)) : Vector3.UnitY;
            float a = 1f - MathF.Exp(-FollowRate * grounded * dt);
            var settled = Vector3.Lerp(up, plane, a);
            settled = settled.LengthSquared() > 1e-8f ? Vector3.Normalize(settled) : plane;
            _tiltRate = Vector3.Cross(up, settled) / dt;
            float rate = _tiltRate.Length();
            if (rate > MaxTiltRate) _tiltRate *= MaxTiltRate / rate;
            return settled;
        }
        float spin = _tiltRate.Length();
        if (spin > MaxAirTiltRate)
        {
            _tiltRate *= MaxAirTiltRate / spin;
            spin = MaxAirTiltRate;
        }
        _tiltRate *= MathF.Exp(-AirTiltDamping * dt);
        if (spin * dt < 1e-6f) return up;
        return Vector3.Normalize(Vector3.Transform(up, Quaternion.CreateFromAxisAngle(_tiltRate / spin, spin * dt)));
    }

    private static Vector3 LeanAtMost(Vector3 up)
    {
        float minY = MathF.Cos(MaxLeanDegrees * MathUtil.Deg2Rad);
        if (up.Y >= minY) return up;
        var flat = new Vector2(up.X, up.Z);
        float length = flat.Length();
        if (length < 1e-6f) return Vector3.UnitY;
        float side = MathF.Sqrt(1f - minY * minY);
        return new Vector3(up.X / length * side, minY, up.Z / length * side);
    }
}
