using System.Numerics;
using Cragline.Engine.Physics;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Rocks, fences and trees: solid boxes with no body of their own. Cars and walkers are pushed out
/// of them along the shortest way and lose the speed they had into them.
/// </summary>
internal static class SolidContacts
{
    /// <summary>Fills <paramref name="into"/> with the solid, body-less colliders touching the box.</summary>
    public static void Gather(PhysicsWorld world, in Bounds query, List<BoxCollider> into)
    {
        into.Clear();
        world.OverlapBox(query, into);
        for (int i = into.Count - 1; i >= 0; i--)
            if (into[i].AttachedBody is not null) into.RemoveAt(i);
    }

    /// <summary>
    /// The least push that takes a footprint (a box turned by its horizontal right and forward,
    /// spanning <paramref name="bottom"/> to <paramref name="top"/>) out of a world box: sideways
    /// along one of the four footprint or box axes, or up onto the box when that is shorter and no
    /// higher than <paramref name="maxClimb"/>. False when they do not touch.
    /// </summary>
    public static bool Penetration(Vector3 centre, Vector2 right, Vector2 forward, float halfWidth, float halfLength,
        float bottom, float top, in Bounds box, float maxClimb, out Vector3 push)
    {
        push = Vector3.Zero;
        if (bottom >= box.Max.Y || top <= box.Min.Y) return false;
        var c = new Vector2(centre.X, centre.Z);
        var oc = new Vector2((box.Min.X + box.Max.X) * 0.5f, (box.Min.Z + box.Max.Z) * 0.5f);
        var oh = new Vector2((box.Max.X - box.Min.X) * 0.5f, (box.Max.Z - box.Min.Z) * 0.5f);
        float best = float.MaxValue;
        var dir = Vector2.Zero;
        for (int i = 0; i < 4; i++)
        {
            var a = i switch { 0 => Vector2.UnitX, 1 => Vector2.UnitY, 2 => right, _ => forward };
            float rv = halfWidth * MathF.Abs(Vector2.Dot(right, a)) + halfLength * MathF.Abs(Vector2.Dot(forward, a));
            float ro = oh.X * MathF.Abs(a.X) + oh.Y * MathF.Abs(a.Y);
            float d = Vector2.Dot(c - oc, a);
            float overlap = rv + ro - MathF.Abs(d);
            if (overlap <= 0f) return false;
            if (overlap < best)
            {
                best = overlap;
                dir = d >= 0f ? a : -a;
            }
        }
        float up = box.Max.Y - bottom;
        if (up <= maxClimb && up < best)
        {
            push = new Vector3(0, up, 0);
            return true;
        }
        best += 1e-3f;
        push = new Vector3(dir.X * best, 0, dir.Y * best);
        return true;
    }
}
