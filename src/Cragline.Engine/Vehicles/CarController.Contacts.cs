using System.Numerics;
using Cragline.Engine.Physics;
using Cragline.Engine.Terrain;
using static Cragline.Engine.Vehicles.OrientationMath;

namespace Cragline.Engine.Vehicles;

/// <summary>Keeping the hull out of rocks, fences and the ground, and putting a stuck vehicle back on its wheels.</summary>
public sealed partial class CarController
{
    private const float HullClearance = 0.02f;
    private const float ScrapeFriction = 0.6f;
    private const int MaxSweepSteps = 16;

    private readonly List<BoxCollider> _hits = new(8);

    /// <summary>
    /// Puts a flipped or stuck vehicle back on its wheels where it is: upright, facing the way it
    /// faced, a little above the ground, at rest.
    /// </summary>
    public void ResetUpright()
    {
        var body = Body;
        if (body is null || body.IsKinematic || body.Owner.IsDestroyed) return;
        var t = body.Owner.Transform;
        var p = t.Position;
        if (!IsFinite(p)) return;
        var heading = Heading(t.Rotation);
        var rotation = FromUpAndHeading(Vector3.UnitY, heading);
        var ground = Runtime.Physics.Ground;
        float highest = ground.HeightAt(p.X, p.Z);
        for (int i = 0; i < 4; i++)
        {
            var w = p + Vector3.Transform(_geometry.WheelMount(i), rotation);
            highest = MathF.Max(highest, ground.HeightAt(w.X, w.Z));
        }
        t.Rotation = rotation;
        t.Position = new Vector3(p.X, highest + _geometry.RideHeight + 0.3f, p.Z);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        _tiltRate = Vector3.Zero;
        _yawRate = 0f;
        Array.Clear(_compression);
        IsReversing = false;
    }

    /// <summary>Sweeps the hull from <paramref name="from"/> to <paramref name="next"/>; stops at the first solid box and slides along it.</summary>
    private void ResolveObstacles(Vector3 from, ref Vector3 next, ref Vector3 v, Quaternion rotation, float move)
    {
        var hull = Hull(rotation);
        var reach = new Vector3(hull.HalfLength + hull.HalfWidth, hull.HalfHeight, hull.HalfLength + hull.HalfWidth);
        var query = new Bounds(Vector3.Min(from, next) + hull.Offset - reach, Vector3.Max(from, next) + hull.Offset + reach);
        SolidContacts.Gather(Runtime.Physics, query, _hits);
        if (_hits.Count == 0) return;

        var travel = next - from;
        float step = 0.5f * MathF.Min(hull.HalfWidth, hull.HalfLength);
        int steps = Math.Clamp((int)MathF.Ceiling(new Vector2(travel.X, travel.Z).Length() / step), 1, MaxSweepSteps);
        for (int s = 1; s <= steps; s++)
        {
            float share = (float)s / steps;
            var at = from + travel * share;
            if (!PushOut(ref at, ref v, hull)) continue;
            next = at + v * (move * (1f - share));
            PushOut(ref next, ref v, hull);
            return;
        }
    }

    private bool PushOut(ref Vector3 position, ref Vector3 v, in HullShape hull)
    {
        bool touched = false;
        float climb = MathF.Min(0.3f, _geometry.WheelRadius * 0.75f);
        // Two passes settle a corner between two boxes.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _hits.Count; i++)
            {
                var centre = position + hull.Offset;
                if (!SolidContacts.Penetration(centre, hull.Right, hull.Forward, hull.HalfWidth, hull.HalfLength,
                        centre.Y - hull.HalfHeight, centre.Y + hull.HalfHeight, _hits[i].WorldBounds, climb, out var push))
                    continue;
                position += push;
                var normal = Vector3.Normalize(push);
                float into = Vector3.Dot(v, normal);
                if (into < 0f) v -= normal * into;
                touched = true;
            }
        }
        return touched;
    }

    /// <summary>Wheels fully home and the hull on the surface at worst: never below the ground.</summary>
    private void KeepAboveGround(ref Vector3 next, ref Vector3 v, Quaternion rotation, IGround ground, float g, float dt)
    {
        var geo = _geometry;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float lift = 0f;
        bool scraping = false;
        if (up.Y > 0.3f)
        {
            for (int i = 0; i < 4; i++)
            {
                var m = next + Vector3.Transform(geo.WheelMount(i), rotation);
                var n = ground.NormalAt(m.X, m.Z);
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
            if (need > 0f) scraping = true;
            lift = MathF.Max(lift, need);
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
