using System.Numerics;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Where the vehicle is along the level's road, and where each gate is along it.</summary>
public sealed partial class GuideMarker
{
    /// <summary>The search for the vehicle's place on the road looks this far back and ahead of where it was.</summary>
    private const float SearchBack = 40f;
    private const float SearchAhead = 80f;

    /// <summary>Further than this from the road near its last place, the vehicle is looked for along the whole road.</summary>
    private const float LostMetres = 30f;

    private int _level = -1;
    private float _along;
    private float _offRoad;
    private float _routeLength;
    private float[] _gateAlong = [];

    /// <summary>Metres along the road of the vehicle, as the guide last placed it.</summary>
    public float VehicleAlong => _along;

    private float GateAlong(int level, int gate)
    {
        if (level != _level || gate < 0 || gate >= _gateAlong.Length) return _routeLength;
        return _gateAlong[gate];
    }

    /// <summary>
    /// Keeps the vehicle's place on the road: near where it was (so where the road doubles back in a
    /// hairpin it stays on its own leg), or anywhere on it once the vehicle is far from that stretch.
    /// </summary>
    private void FollowRoad(int level, Vector3[] route, Vector3 position)
    {
        if (level != _level) StartLevel(level, route);
        var p = new Vector2(position.X, position.Z);
        float distance = Nearest(route, p, _along - SearchBack, _along + SearchAhead, out float along);
        if (distance > LostMetres) distance = Nearest(route, p, 0f, _routeLength, out along);
        _along = along;
        _offRoad = distance;
    }

    private void StartLevel(int level, Vector3[] route)
    {
        _level = level;
        _routeLength = 0f;
        for (int i = 0; i < route.Length - 1; i++) _routeLength += Vector2.Distance(Map(route[i]), Map(route[i + 1]));
        var group = level < CheckpointGroups.Length ? CheckpointGroups[level] : null;
        int count = group?.Children.Count ?? 0;
        if (_gateAlong.Length != count) _gateAlong = new float[count];
        // Each gate stands further along than the one before it.
        float after = 0f;
        for (int i = 0; i < count; i++)
        {
            Nearest(route, Map(group!.Children[i].Transform.Position), after, _routeLength, out float along);
            _gateAlong[i] = along;
            after = along;
        }
        _along = 0f;
    }

    /// <summary>
    /// How far ahead along the road the marker's point goes: the full look-ahead, or nearer where the
    /// road bends, so that heading straight for the point never leaves the road (and never cuts
    /// across the inside of a hairpin, where the drops are).
    /// </summary>
    private float AimAhead(Vector3[] route, Vector3 from, float targetAlong)
    {
        var start = Map(from);
        for (float ahead = LookAhead; ahead > MinLookAhead; ahead -= 4f)
        {
            if (_along + ahead >= targetAlong) continue;
            var end = Map(RoadRecovery.PointAt(route, _along + ahead, out _));
            if (ChordKeepsToRoad(route, start, end, _along, _along + ahead)) return ahead;
        }
        return MinLookAhead;
    }

    /// <summary>Whether every waypoint of the road between two distances along it lies within the slack of the line start to end.</summary>
    private bool ChordKeepsToRoad(Vector3[] route, Vector2 start, Vector2 end, float fromAlong, float toAlong)
    {
        var chord = end - start;
        float length = chord.Length();
        if (length < 1e-3f) return true;
        var across = new Vector2(-chord.Y, chord.X) / length;
        float walked = 0f;
        for (int i = 0; i < route.Length - 1; i++)
        {
            float segment = Vector2.Distance(Map(route[i]), Map(route[i + 1]));
            walked += segment;
            if (walked <= fromAlong) continue;
            if (walked >= toAlong) break;
            if (MathF.Abs(Vector2.Dot(Map(route[i + 1]) - start, across)) > ChordSlack) return false;
        }
        return true;
    }

    /// <summary>Distance on the map from <paramref name="p"/> to the road between two distances along it, and how far along the nearest point is.</summary>
    private static float Nearest(Vector3[] route, Vector2 p, float fromAlong, float toAlong, out float along)
    {
        float best = float.MaxValue, walked = 0f;
        along = MathF.Max(fromAlong, 0f);
        for (int i = 0; i < route.Length - 1; i++)
        {
            var a = Map(route[i]);
            var ab = Map(route[i + 1]) - a;
            float length = ab.Length();
            if (length < 1e-4f) continue;
            if (walked + length >= fromAlong && walked <= toAlong)
            {
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / (length * length), 0f, 1f);
                float d = Vector2.DistanceSquared(p, a + ab * t);
                if (d < best)
                {
                    best = d;
                    along = walked + t * length;
                }
            }
            walked += length;
        }
        return best == float.MaxValue ? float.MaxValue : MathF.Sqrt(best);
    }

    private static Vector2 Map(Vector3 v) => new(v.X, v.Z);
}
