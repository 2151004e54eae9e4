using System.Numerics;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// A level's road on the map (X, Z), kept as a dense polyline at even spacing so a distance
/// along it maps straight to a point.
/// </summary>
public sealed class RoutePath
{
    private readonly Vector2[] _points;
    private readonly float _spacing;

    private RoutePath(Vector2[] points, float spacing)
    {
        _points = points;
        _spacing = spacing;
        Length = (points.Length - 1) * spacing;
    }

    public float Length { get; }
    public int PointCount => _points.Length;
    public Vector2 this[int index] => _points[index];
    public float Spacing => _spacing;

    /// <summary>The road through <paramref name="points"/> (in driving order), resampled every <paramref name="spacing"/> metres.</summary>
    public static RoutePath Through(IReadOnlyList<Vector2> points, float spacing = 1f)
    {
        if (points.Count < 2) throw new ArgumentException("A route needs two points or more.", nameof(points));
        return new RoutePath(Resample(points, spacing), spacing);
    }

    /// <summary>The same road moved by <paramref name="offset"/>.</summary>
    public RoutePath Moved(Vector2 offset)
    {
        var moved = new Vector2[_points.Length];
        for (int i = 0; i < moved.Length; i++) moved[i] = _points[i] + offset;
        return new RoutePath(moved, _spacing);
    }

    /// <summary>Corners of the box around the road line.</summary>
    public (Vector2 Min, Vector2 Max) Extent()
    {
        Vector2 min = _points[0], max = _points[0];
        foreach (var p in _points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (min, max);
    }

    /// <summary>Point at <paramref name="distance"/> metres along the road (clamped to its ends).</summary>
    public Vector2 PointAt(float distance)
    {
        float f = Math.Clamp(distance / _spacing, 0f, _points.Length - 1);
        int i = Math.Min((int)f, _points.Length - 2);
        return Vector2.Lerp(_points[i], _points[i + 1], f - i);
    }

    /// <summary>Unit direction of travel at <paramref name="distance"/>.</summary>
    public Vector2 DirectionAt(float distance)
    {
        float f = Math.Clamp(distance / _spacing, 0f, _points.Length - 1);
        int i = Math.Min((int)f, _points.Length - 2);
        int a = Math.Max(0, i - 2), b = Math.Min(_points.Length - 1, i + 3);
        return Vector2.Normalize(_points[b] - _points[a]);
    }

    /// <summary>Unit vector across the road: the direction of travel turned a quarter anticlockwise on the map (X east, Z north).</summary>
    public Vector2 AcrossAt(float distance)
    {
        var d = DirectionAt(distance);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>Yaw in degrees (0 = +Z) of the direction of travel.</summary>
    public float YawAt(float distance)
    {
        var d = DirectionAt(distance);
        return MathF.Atan2(d.X, d.Y) * (180f / MathF.PI);
    }

    /// <summary>Shortest distance from <paramref name="p"/> to the road line, and how far along the road that nearest point is.</summary>
    public (float Distance, float Along) Nearest(Vector2 p)
    {
        float best = float.MaxValue, along = 0f;
        for (int i = 0; i < _points.Length - 1; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < best) { best = d; along = (i + t) * _spacing; }
        }
        return (MathF.Sqrt(best), along);
    }

    private static Vector2[] Resample(IReadOnlyList<Vector2> fine, float spacing)
    {
        var result = new List<Vector2> { fine[0] };
        float carried = 0f;
        for (int i = 0; i < fine.Count - 1; i++)
        {
            var a = fine[i];
            var b = fine[i + 1];
            float seg = Vector2.Distance(a, b);
            float pos = spacing - carried;
            while (pos <= seg)
            {
                result.Add(Vector2.Lerp(a, b, pos / seg));
                pos += spacing;
            }
            carried = seg - (pos - spacing);
        }
        // A remainder shorter than one step is dropped so the spacing stays even.
        return result.ToArray();
    }
}
