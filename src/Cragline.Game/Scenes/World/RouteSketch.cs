using System.Numerics;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// Draws a road like a driver would describe it: straights and bends of a given radius. Bends
/// are true arcs, so the tightest corner of a level is exactly the radius written down.
/// Positive degrees bend anticlockwise on the map (X east, Z north).
/// </summary>
public sealed class RouteSketch
{
    private const float Step = 1f;
    private readonly List<Vector2> _points = new();
    private Vector2 _at;
    private float _heading;

    /// <param name="start">Local map position of the start.</param>
    /// <param name="yaw">Starting direction in degrees (0 = +Z, 90 = +X).</param>
    public RouteSketch(Vector2 start, float yaw)
    {
        _at = start;
        _heading = yaw * (MathF.PI / 180f);
        _points.Add(start);
    }

    public IReadOnlyList<Vector2> Points => _points;

    public RouteSketch Straight(float metres)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(metres / Step));
        var dir = new Vector2(MathF.Sin(_heading), MathF.Cos(_heading));
        var from = _at;
        for (int i = 1; i <= n; i++) _points.Add(from + dir * (metres * i / n));
        _at = from + dir * metres;
        return this;
    }

    public RouteSketch Bend(float radius, float degrees)
    {
        float turn = degrees * (MathF.PI / 180f);
        float length = MathF.Abs(turn) * radius;
        int n = Math.Max(2, (int)MathF.Ceiling(length / Step));
        // Anticlockwise on the map lowers the yaw (yaw runs from +Z towards +X).
        float sign = MathF.Sign(turn);
        var centre = _at + sign * radius * new Vector2(-MathF.Cos(_heading), MathF.Sin(_heading));
        float h0 = _heading;
        for (int i = 1; i <= n; i++)
        {
            float h = h0 - turn * i / n;
            _points.Add(centre - sign * radius * new Vector2(-MathF.Cos(h), MathF.Sin(h)));
        }
        _heading = h0 - turn;
        _at = _points[^1];
        return this;
    }
}
