using System.Numerics;
using Cragline.Engine.Physics;
using Cragline.Engine.Terrain;
using static Cragline.Engine.Vehicles.OrientationMath;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Keeping the hull out of rocks, fences, walls and the ground. A hit bounces the car back a
/// little and lets it slide on along the face, so nothing holds it: under throttle it drives away,
/// and <see cref="Recover"/> puts it back on the road when it cannot.
/// </summary>
public sealed partial class CarController
{
    private const float HullClearance = 0.02f;
    private const float ScrapeFriction = 0.6f;
    private const int MaxSweepSteps = 16;

    /// <summary>Share of the speed into a face that comes back out of it.</summary>
    private const float Restitution = 0.3f;

    /// <summary>Friction of the body against a face: speed along it lost per unit of speed into it.</summary>
    private const float FaceFriction = 0.25f;

    /// <summary>Below this speed into a face (m/s) it is a lean, not a hit: no bounce, no bump.</summary>
    private const float BumpSpeed = 1.5f;

    /// <summary>Ground this steep or steeper (normal's up) is a wall the hull is kept out of sideways.</summary>
    private const float WallNormalY = 0.64f;

    /// <summary>A face of a wall or box is pushed out of by at most this much a step, so a deep reading never flings the car.</summary>
    private const float MaxWallPush = 0.6f;

    private readonly List<BoxCollider> _hits = new(8);
    private float _stepImpact;

    /// <summary>Hits harder than a lean since the car was made; sounds and shakes watch it change.</summary>
    public int Impacts { get; private set; }

    /// <summary>Speed into the face of the last hit, m/s.</summary>
    public float LastImpactSpeed { get; private set; }

    /// <summary>
    /// Puts a stuck or flipped vehicle back on its wheels: on the road behind it, facing along the
    /// road, when the scene has a <see cref="VehicleKit.RecoveryRoute"/>; otherwise where it is, facing
    /// the way it faced. Upright, clear of rocks, a little above the ground, at rest.
    /// </summary>
    public void Recover()
    {
        var body = Body;
        if (body is null || body.IsKinematic || body.Owner.IsDestroyed) return;
        var p = body.Owner.Transform.Position;
        if (!IsFinite(p)) return;
        if (Vehicles.RecoveryRoute is { } route && route.TryFindRecovery(p, out var point, out var heading)
            && IsFinite(point) && IsFinite(heading) && new Vector2(heading.X, heading.Z).LengthSquared() > 1e-6f)
            PlaceUpright(point, Vector3.Normalize(heading with { Y = 0 }));
        else
            ResetUpright();
    }

    /// <summary>Puts the vehicle back on its wheels where it is: upright, facing the way it faced, at rest.</summary>
    public void ResetUpright()
    {
        var body = Body;
        if (body is null || body.IsKinematic || body.Owner.IsDestroyed) return;
        var t = body.Owner.Transform;
        if (!IsFinite(t.Position)) return;
        PlaceUpright(t.Position, Heading(t.Rotation));
    }

    private void PlaceUpright(Vector3 at, Vector3 heading)
    {
        var body = Body!;
        var t = body.Owner.Transform;
        var rotation = FromUpAndHeading(Vector3.UnitY, heading);
        var ground = Runtime.Physics.Ground;
        var p = new Vector3(at.X, 0f, at.Z);
        var v = Vector3.Zero;
        // Out of any rock it would stand in, sideways only: it never lands on top of one.
        var hull = Hull(rotation);
        for (int pass = 0; pass < 4; pass++)
        {
            p.Y = RestingHeight(p, rotation, ground);
            var centre = p + hull.Offset;
            var reach = new Vector3(hull.HalfLength + hull.HalfWidth, hull.HalfHeight, hull.HalfLength + hull.HalfWidth);
            SolidContacts.Gather(Runtime.Physics, new Bounds(centre - reach, centre + reach), _hits);
            if (!PushOut(ref p, ref v, hull, climb: 0f, bounce: false)) break;
        }
        p.Y = RestingHeight(p, rotation, ground);
        t.Rotation = rotation;
        t.Position = p;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        _tiltRate = Vector3.Zero;
        _yawRate = 0f;
        Array.Clear(_compression);
        IsReversing = false;
        SteerAngle = 0f;
        ResetStuckWatch();
    }

    /// <summary>Origin height that sets the highest wheel just on the ground, with a little to drop onto.</summary>
    private float RestingHeight(Vector3 p, Quaternion rotation, IGround ground)
    {
        float highest = ground.HeightAt(p.X, p.Z);
        for (int i = 0; i < 4; i++)
        {
            var w = p + Vector3.Transform(_geometry.WheelMount(i), rotation);
            highest = MathF.Max(highest, ground.HeightAt(w.X, w.Z));
        }
        return highest + _geometry.RideHeight + 0.3f;
    }

    /// <summary>Sweeps the hull from <paramref name="from"/> to <paramref name="next"/>; stops at the first solid box and glances off it.</summary>
    private void ResolveObstacles(Vector3 from, ref Vector3 next, ref Vector3 v, Quaternion rotation, float move)
    {
        var hull = Hull(rotation);
        var reach = new Vector3(hull.HalfLength + hull.HalfWidth, hull.HalfHeight, hull.HalfLength + hull.HalfWidth);
        var query = new Bounds(Vector3.Min(from, next) + hull.Offset - reach, Vector3.Max(from, next) + hull.Offset + reach);
        SolidContacts.Gather(Runtime.Physics, query, _hits);
        if (_hits.Count == 0) return;

        // Only a kerb-high step is climbed: the wheels feel the ground, not the rock, so a car on top of a rock would hang there.
        float climb = MathF.Min(0.1f, _geometry.Travel * 0.3f);
        var travel = next - from;
        float step = 0.5f * MathF.Min(hull.HalfWidth, hull.HalfLength);
        int steps = Math.Clamp((int)MathF.Ceiling(new Vector2(travel.X, travel.Z).Length() / step), 1, MaxSweepSteps);
        for (int s = 1; s <= steps; s++)
        {
            float share = (float)s / steps;
            var at = from + travel * share;
            if (!PushOut(ref at, ref v, hull, climb, bounce: true)) continue;
            next = at + v * (move * (1f - share));
            PushOut(ref next, ref v, hull, climb, bounce: true);
            return;
        }
    }

    private bool PushOut(ref Vector3 position, ref Vector3 v, in HullShape hull, float climb, bool bounce)
    {
        bool touched = false;
        // Two passes settle a corner between two boxes.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _hits.Count; i++)
            {
                var box = _hits[i].WorldBounds;
                var centre = position + hull.Offset;
                if (!SolidContacts.Penetration(centre, hull.Right, hull.Forward, hull.HalfWidth, hull.HalfLength,
                        centre.Y - hull.HalfHeight, centre.Y + hull.HalfHeight, box, climb, out var push))
                    continue;
                position += push;
                touched = true;
                var normal = push.Y > 0f && push.X == 0f && push.Z == 0f ? Vector3.UnitY : FaceNormal(push, box, centre);
                if (bounce) Bounce(ref v, normal);
                else Stop(ref v, normal);
            }
        }
        return touched;
    }

    /// <summary>
    /// The way a face sends the car off: straight out of a fence or wall, but round a boulder
    /// (a box about as long as it is wide) away from its middle, so a hit off-centre glances aside.
    /// </summary>
    private static Vector3 FaceNormal(Vector3 push, in Bounds box, Vector3 centre)
    {
        var face = Vector3.Normalize(push);
        var size = box.Max - box.Min;
        float longer = MathF.Max(size.X, size.Z), shorter = MathF.Max(MathF.Min(size.X, size.Z), 1e-3f);
        if (longer / shorter > 2f || longer > 4f) return face;
        var middle = (box.Min + box.Max) * 0.5f;
        var away = new Vector3(centre.X - middle.X, 0f, centre.Z - middle.Z);
        if (away.LengthSquared() < 1e-6f) return face;
        var round = Vector3.Normalize(face + Vector3.Normalize(away));
        return Vector3.Dot(round, face) > 0.3f ? round : face;
    }

    /// <summary>A hit: the speed into the face comes back out as a bounce, and the scrape takes a little of the speed along it.</summary>
    private void Bounce(ref Vector3 v, Vector3 normal)
    {
        float into = Vector3.Dot(v, normal);
        if (into >= 0f) return;
        if (-into < BumpSpeed)
        {
            v -= normal * into;
            return;
        }
        var along = v - normal * into;
        float speed = along.Length();
        if (speed > 1e-4f) along *= MathF.Max(0f, speed + FaceFriction * into) / speed;
        v = along - normal * (into * Restitution);
        _stepImpact = MathF.Max(_stepImpact, -into);
    }

    private static void Stop(ref Vector3 v, Vector3 normal)
    {
        float into = Vector3.Dot(v, normal);
        if (into < 0f) v -= normal * into;
    }

    /// <summary>Counts this step's hardest hit once, however many faces took part in it.</summary>
    private void RecordImpact()
    {
        if (_stepImpact <= 0f) return;
        LastImpactSpeed = _stepImpact;
        Impacts++;
        _stepImpact = 0f;
    }

    /// <summary>
    /// Wheels fully home and the hull on the surface at worst: never below the ground. Where the
    /// ground is a wall, the hull is kept out of it sideways instead of being lifted up its face.
    /// </summary>
    private void KeepAboveGround(ref Vector3 next, ref Vector3 v, Quaternion rotation, IGround ground, float g, float dt)
    {
        var geo = _geometry;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float lift = 0f;
        bool scraping = false;
        var wallPush = Vector2.Zero;
        if (up.Y > 0.3f)
        {
            for (int i = 0; i < 4; i++)
            {
                var m = next + Vector3.Transform(geo.WheelMount(i), rotation);
                var n = ground.NormalAt(m.X, m.Z);
                if (n.Y < WallNormalY) continue;
                float need = ground.HeightAt(m.X, m.Z) + geo.WheelRadius * Vector3.Dot(up, n) / MathF.Max(n.Y, 0.3f) - m.Y;
                lift = MathF.Max(lift, need);
            }
        }
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3(
                (i & 1) == 0 ? -geo.HalfWidth : geo.HalfWidth,
                (i & 2) == 0 ? geo.HullBottom : geo.HullTop,
                (i & 4) == 0 ? -geo.HalfLength : geo.HalfLength);
            var c = next + Vector3.Transform(local, rotation);
            float need = ground.HeightAt(c.X, c.Z) + HullClearance - c.Y;
            if (need <= 0f) continue;
            var n = ground.NormalAt(c.X, c.Z);
            if (n.Y < WallNormalY)
            {
                // Into the face of a wall: back out along the way it faces.
                var flat = new Vector2(n.X, n.Z);
                float width = flat.Length();
                if (width < 1e-4f) continue;
                float outBy = MathF.Min(need * n.Y / width + 1e-3f, MaxWallPush);
                var push = flat / width * outBy;
                if (push.LengthSquared() > wallPush.LengthSquared()) wallPush = push;
                continue;
            }
            if ((i & 2) != 0 || WheelsOnGround == 0) scraping = true;
            lift = MathF.Max(lift, need);
        }
        if (wallPush != Vector2.Zero)
        {
            next.X += wallPush.X;
            next.Z += wallPush.Y;
            Bounce(ref v, Vector3.Normalize(new Vector3(wallPush.X, 0f, wallPush.Y)));
        }
        if (!(lift > 0f)) return;

        next.Y += lift;
        var normal = ground.NormalAt(next.X, next.Z);
        float into = Vector3.Dot(v, normal);
        if (into < 0f) v -= normal * into;
        if (!scraping) return;
        // The hull itself is on the ground (on its roof or its side): it scrapes to a halt and stops tumbling.
        var along = v - normal * Vector3.Dot(v, normal);
        float speed = along.Length();
        if (speed > 1e-6f) v -= along * (MathF.Min(speed, ScrapeFriction * g * dt) / speed);
        _tiltRate *= MathF.Exp(-6f * dt);
    }

    private HullShape Hull(Quaternion rotation)
    {
        var geo = _geometry;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var fwd = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        float halfBody = (geo.HullTop - geo.HullBottom) * 0.5f;
        var heading = Heading(rotation);
        return new HullShape(
            up * ((geo.HullTop + geo.HullBottom) * 0.5f),
            new Vector2(heading.Z, -heading.X),
            new Vector2(heading.X, heading.Z),
            geo.HalfWidth,
            geo.HalfLength,
            MathF.Abs(up.Y) * halfBody + MathF.Abs(fwd.Y) * geo.HalfLength + MathF.Abs(right.Y) * geo.HalfWidth);
    }
}
