using System.Numerics;

namespace Cragline.Game.Tests.World;

/// <summary>A layout's waypoints as a line on the map, sampled and measured the way a driver meets it.</summary>
internal sealed class RouteLine
{
    private readonly Vector2[] _points;
    private readonly float[] _along;

    public RouteLine(IReadOnlyList<Vector3> route)
    {
        _points = route.Select(p => new Vector2(p.X, p.Z)).ToArray();
        _along = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _along[i] = _along[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _along[^1];

    /// <summary>Points every <paramref name="step"/> metres from start to end, with the direction of travel.</summary>
    public IEnumerable<(Vector2 At, Vector2 Direction)> Samples(float step)
    {
        int seg = 0;
        for (float s = 0f; s <= Length; s += step)
        {
            while (seg < _points.Length - 2 && _along[seg + 1] < s) seg++;
            var a = _points[seg];
            var b = _points[seg + 1];
            float t = (s - _along[seg]) / MathF.Max(_along[seg + 1] - _along[seg], 1e-6f);
            yield return (Vector2.Lerp(a, b, Math.Clamp(t, 0f, 1f)), Vector2.Normalize(b - a));
        }
    }

    /// <summary>Distance from a map point to the line, and how far along the line its nearest point is.</summary>
    public (float Distance, float Along) Nearest(Vector2 p)
    {
        float best = float.MaxValue, along = 0f;
        for (int i = 0; i < _points.Length - 1; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            float d = Vector2.Distance(p, a + ab * t);
            if (d < best) { best = d; along = _along[i] + t * (_along[i + 1] - _along[i]); }
        }
        return (best, along);
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
