using System.Numerics;

namespace Cragline.Game.Scenes.World;

public sealed partial class LevelLand
{
    /// <summary>Where the five parked vehicles stand, in the spawn's frame: across (local X) and ahead (local Z).</summary>
    public const float PadLeft = -20f, PadRight = 32f, PadBack = -12f, PadAhead = 20f;

    private const float ParkingPadRadius = 13f;
    private const float PadBlend = 12f;

    private readonly float[] _fromRoad;
    private readonly float[] _along;

    /// <summary>Distance from a grid vertex to the road line (capped at <see cref="RoadShape.FarCap"/>).</summary>
    public float FromRoadAtVertex(int x, int z) => _fromRoad[z * Field.VerticesX + x];

    private void MeasureRoadDistances()
    {
        Array.Fill(_fromRoad, RoadShape.FarCap);
        // Segments of a few metres are plenty: on the gentlest corner they stray a few centimetres.
        const float step = 3f;
        float cap = RoadShape.FarCap, cell = Field.CellSize;
        var origin = Field.Origin;
        int count = (int)MathF.Ceiling(Road.Length / step);
        for (int k = 0; k < count; k++)
        {
            float s0 = k * step, s1 = MathF.Min(Road.Length, s0 + step);
            var a = Road.PointAt(s0);
            var ab = Road.PointAt(s1) - a;
            float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
            int x0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, a.X + ab.X) - cap - origin.X) / cell));
            int x1 = Math.Min(Field.CellsX, (int)MathF.Ceiling((MathF.Max(a.X, a.X + ab.X) + cap - origin.X) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.Y, a.Y + ab.Y) - cap - origin.Z) / cell));
            int z1 = Math.Min(Field.CellsZ, (int)MathF.Ceiling((MathF.Max(a.Y, a.Y + ab.Y) + cap - origin.Z) / cell));
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(origin.X + x * cell, origin.Z + z * cell);
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
                    float d = Vector2.Distance(p, a + ab * t);
                    int v = z * Field.VerticesX + x;
                    if (d >= _fromRoad[v]) continue;
                    _fromRoad[v] = d;
                    _along[v] = s0 + (s1 - s0) * t;
                }
            }
        }
    }

    /// <summary>How far a map point lies outside the start pad and the parking pad (0 on either).</summary>
    public float PadDistance(Vector2 world)
    {
        var start = Road.PointAt(0f);
        var ahead = Road.DirectionAt(0f);
        var localX = new Vector2(ahead.Y, -ahead.X); // the spawn's own X axis
        var q = world - start;
        float u = Vector2.Dot(q, localX), w = Vector2.Dot(q, ahead);
        float outside = new Vector2(
            MathF.Max(0f, MathF.Max(PadLeft - u, u - PadRight)),
            MathF.Max(0f, MathF.Max(PadBack - w, w - PadAhead))).Length();
        float parking = MathF.Max(0f, Vector2.Distance(world, Road.PointAt(Road.Length)) - ParkingPadRadius);
        return MathF.Min(outside, parking);
    }

    /// <summary>The land's own shape, with the road laid level across and the two pads flattened.</summary>
    private void ShapeGround()
    {
        float baseHeight = Plan.BaseHeight;
        float startPad = RoadHeight(0f) - baseHeight;
        float endPad = RoadHeight(Road.Length) - baseHeight;
        var end = Road.PointAt(Road.Length);
        for (int z = 0; z <= Field.CellsZ; z++)
        {
            for (int x = 0; x <= Field.CellsX; x++)
            {
                int v = z * Field.VerticesX + x;
                var world = new Vector2(Field.Origin.X + x * Field.CellSize, Field.Origin.Z + z * Field.CellSize);
                var local = ToLocal(world);
                float d = _fromRoad[v];
                float h = Plan.Relief(local.X, local.Y, d);
                if (d < RoadShape.BlendOuter)
                {
                    float road = RoadHeight(_along[v]) - baseHeight;
                    h = road + (h - road) * SmoothStep(RoadShape.FlatHalfWidth, RoadShape.BlendOuter, d);
                }
                float pad = PadDistance(world);
                if (pad < PadBlend)
                {
                    // The nearer pad wins; they never come close to each other.
                    float level = Vector2.Distance(world, end) < ParkingPadRadius + PadBlend ? endPad : startPad;
                    h += (level - h) * (1f - SmoothStep(0f, PadBlend, pad));
                }
                Field[x, z] = h;
            }
        }
    }

    /// <summary>Mountains close the area in, so the edge of the world never shows.</summary>
    private void RaiseRim()
    {
        float half = WorldGrid.AreaSize * 0.5f;
        for (int z = 0; z <= Field.CellsZ; z++)
        {
            for (int x = 0; x <= Field.CellsX; x++)
            {
                var world = new Vector2(Field.Origin.X + x * Field.CellSize, Field.Origin.Z + z * Field.CellSize);
                var local = ToLocal(world);
                // A rounded square, so the corners don't read as a box.
                float r = MathF.Pow(MathF.Pow(MathF.Abs(local.X), 6f) + MathF.Pow(MathF.Abs(local.Y), 6f), 1f / 6f);
                float t = SmoothStep(half - 44f, half - 4f, r);
                if (t <= 0f) continue;
                // The mountains step back from the flat of the road and from the pads, and no further.
                t *= SmoothStep(RoadShape.FlatHalfWidth + 2f, RoadShape.BlendOuter + 6f, _fromRoad[z * Field.VerticesX + x]);
                t *= SmoothStep(0f, PadBlend, PadDistance(world));
                float peaks = Plan.RimHeight * (0.75f + 0.45f * HashNoise.Fbm(local.X / 45f, local.Y / 45f, Plan.Seed + 77, 3));
                float h = Field[x, z];
                Field[x, z] = h + (MathF.Max(h, peaks) - h) * t;
            }
        }
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
