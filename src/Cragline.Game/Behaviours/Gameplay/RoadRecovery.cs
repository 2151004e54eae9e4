using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// The road a stuck vehicle is put back on while this level is switched on: the point of the
/// route nearest the vehicle, a few car lengths back along it, facing the way the route runs.
/// A vehicle that has just run past a gate still standing goes back to the road before that
/// gate, so the reset leaves it facing the gate it missed instead of past it, and never sets
/// it down inside a gate it did not drive through.
/// </summary>
public sealed class RoadRecovery : Behaviour, IRecoveryRoute
{
    /// <summary>Metres back along the road from the point nearest the vehicle.</summary>
    public const float BackAlong = 10f;

    /// <summary>Never nearer the start than this: the parked vehicles stand there.</summary>
    public const float FromStart = 20f;

    /// <summary>A gate still standing at most this many metres behind the vehicle (by road) counts as just missed.</summary>
    public const float MissedGateReach = 40f;

    /// <summary>The level's drivable waypoints, start to parking.</summary>
    public Vector3[] Route = [];

    /// <summary>The level's checkpoint group, gates in driving order; taken gates are switched off.</summary>
    public SceneObject? Gates;

    protected override void OnEnable() => Vehicles.RecoveryRoute = this;

    protected override void OnDisable()
    {
        if (Vehicles.RecoveryRoute == this) Vehicles.RecoveryRoute = null;
    }

    public bool TryFindRecovery(Vector3 position, out Vector3 point, out Vector3 heading)
    {
        point = heading = default;
        var route = Route;
        if (route.Length < 2) return false;
        float near = Along(route, position);
        float along = near - BackAlong;
        if (NextGateAlong(route) is float gate && near > gate - 2f && near - gate <= MissedGateReach)
            along = gate - BackAlong;
        point = PointAt(route, Math.Max(along, FromStart), out heading);
        return true;
    }

    /// <summary>Metres along the route of the first gate still standing, if any.</summary>
    private float? NextGateAlong(Vector3[] route)
    {
        if (Gates is not { } gates) return null;
        var children = gates.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) return Along(route, children[i].Transform.Position);
        return null;
    }

    /// <summary>Metres along the route of its point nearest <paramref name="position"/> on the map.</summary>
    public static float Along(Vector3[] route, Vector3 position)
    {
        var p = new Vector2(position.X, position.Z);
        float best = float.MaxValue, bestAlong = 0f, walked = 0f;
        for (int i = 0; i < route.Length - 1; i++)
        {
            var a = new Vector2(route[i].X, route[i].Z);
            var ab = new Vector2(route[i + 1].X, route[i + 1].Z) - a;
            float length = ab.Length();
            if (length < 1e-4f) continue;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / (length * length), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < best)
            {
                best = d;
                bestAlong = walked + t * length;
            }
            walked += length;
        }
        return bestAlong;
    }

    /// <summary>The route's point <paramref name="along"/> metres from its start (clamped to its ends), and its direction there.</summary>
    public static Vector3 PointAt(Vector3[] route, float along, out Vector3 heading)
    {
        float walked = 0f;
        for (int i = 0; i < route.Length - 1; i++)
        {
            var d = route[i + 1] - route[i];
            float length = new Vector2(d.X, d.Z).Length();
            if (length < 1e-4f) continue;
            if (walked + length >= along || i == route.Length - 2)
            {
                heading = Vector3.Normalize(d with { Y = 0 });
                return Vector3.Lerp(route[i], route[i + 1], Math.Clamp((along - walked) / length, 0f, 1f));
            }
            walked += length;
        }
        heading = Vector3.UnitZ;
        return route[0];
    }
}
