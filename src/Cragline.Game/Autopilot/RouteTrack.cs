using System.Numerics;

namespace Cragline.Game.Autopilot;

/// <summary>
/// The road the autopilot follows, on the map (X, Z): waypoints with their distance along the
/// road and how sharply the road turns at each. It remembers where the vehicle was last found on
/// it, so following it costs a few segments a frame and allocates nothing.
/// </summary>
internal sealed class RouteTrack
{
    private const int SearchBehind = 3;
    private const int SearchAhead = 12;

    /// <summary>Farther than this from where it was last found, the vehicle is looked for along the whole road.</summary>
    private const float LostDistance = 25f;

    private readonly Vector2[] _points;
    private readonly float[] _along;
    private readonly float[] _curvature;
    private int _segment;

    public RouteTrack(IReadOnlyList<Vector3> waypoints)
    {
        var points = new List<Vector2>(waypoints.Count);
        foreach (var w in waypoints)
        {
            var p = new Vector2(w.X, w.Z);
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 0.01f) points.Add(p);
        }
        if (points.Count < 2) throw new ArgumentException("A route needs two distinct points or more.", nameof(waypoints));
        _points = points.ToArray();
        _along = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _along[i] = _along[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        _curvature = new float[_points.Length];
        for (int i = 0; i < _points.Length; i++) _curvature[i] = CurvatureAt(i);
    }

    public float Length => _along[^1];
    public int Count => _points.Length;
    public Vector2 End => _points[^1];
    public Vector2 this[int index] => _points[index];
    public float AlongAt(int index) => _along[index];

    /// <summary>How sharply the road turns at a waypoint, in radians per metre.</summary>
    public float Curvature(int index) => _curvature[index];

    /// <summary>Where <paramref name="p"/> is nearest the road: distance along it and distance off it.</summary>
    public (float Along, float Off) Locate(Vector2 p)
    {
        int from = Math.Max(0, _segment - SearchBehind);
        int to = Math.Min(_points.Length - 2, _segment + SearchAhead);
        var (along, off, segment) = Nearest(p, from, to);
        if (off > LostDistance) (along, off, segment) = Nearest(p, 0, _points.Length - 2);
        _segment = segment;
        return (along, off);
    }

    /// <summary>Forgets where the vehicle was (it was moved): the next look searches the whole road.</summary>
    public void Forget() => _segment = 0;

    public Vector2 PointAt(float along)
    {
        if (along <= 0f) return _points[0];
        if (along >= Length) return End;
        int i = SegmentAt(along);
        float t = (along - _along[i]) / MathF.Max(_along[i + 1] - _along[i], 1e-4f);
        return Vector2.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>Index of the first waypoint at or beyond <paramref name="along"/>.</summary>
    public int IndexAfter(float along)
    {
        if (along <= 0f) return 0;
        if (along >= Length) return _points.Length - 1;
        return SegmentAt(along) + 1;
    }

    private int SegmentAt(float along)
    {
        int lo = 0, hi = _points.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_along[mid] <= along) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    private (float Along, float Off, int Segment) Nearest(Vector2 p, int from, int to)
    {
        float best = float.MaxValue, along = 0f;
        int segment = from;
        for (int i = from; i <= to; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < best)
            {
                best = d;
                along = _along[i] + t * (_along[i + 1] - _along[i]);
                segment = i;
            }
        }
        return (along, MathF.Sqrt(best), segment);
    }

    /// <summary>Turn over the two waypoints either side, per metre: smooth enough for 5 m spacing.</summary>
    private float CurvatureAt(int i)
    {
        int a = Math.Max(0, i - 2), b = Math.Min(_points.Length - 1, i + 2);
        if (a == i || b == i) return 0f;
        var d1 = _points[i] - _points[a];
        var d2 = _points[b] - _points[i];
        float turn = MathF.Abs(MathF.Atan2(Cross(d1, d2), Vector2.Dot(d1, d2)));
        return turn / MathF.Max(_along[b] - _along[a], 1e-3f) * 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
