/*
 * Cuts the level's dangers into the height field and keeps what others need to know about them.
 * CarveDangers turns each plan into a site with world heights taken from the road beside it, lets
 * Carve reshape the vertices round it, and collects the sites and failure boxes. The road profile
 * must be built first, because RoadHeight reads it, and the layout and the props come after,
 * because they read the results.
 */
using System.Numerics;

namespace Cragline.Game.Scenes.World;

public sealed partial class LevelLand
{
    /// <summary>How far a cliff falls below the road beside it.</summary>
    public const float CliffDepth = 18f;

    /// <summary>Water stands this far below the road, over a basin this deep.</summary>
    public const float WaterBelowRoad = 0.9f, BasinDepth = 2.8f;

    /// <summary>
    /// Serves lava as well; for both, floor and surface are the same height.
    /// </summary>
    public const float QuicksandBelowRoad = 0.35f;

    /// <summary>The carved ground reaches this far past the edge of the failure box.</summary>
    private const float CarveMargin = 1.5f;

    /// <summary>
    /// One entry per field vertex, row by row in z; _dangerKind shares the index.
    /// </summary>
    private readonly float[] _danger;
    private readonly sbyte[] _dangerKind;
    private readonly List<DangerSite> _sites = new();

    /// <summary>Each danger with the heights its visuals stand at.</summary>
    public IReadOnlyList<DangerSite> DangerSites => _sites;

    /// <summary>0 away from dangers, 1 on the floor of a carved drop, basin or quicksand.</summary>
    public float DangerAtVertex(int x, int z) => _danger[z * Field.VerticesX + x];

    public FailZoneKind? DangerKindAtVertex(int x, int z)
    {
        int k = _dangerKind[z * Field.VerticesX + x];
        return k < 0 ? null : (FailZoneKind)k;
    }

    /// <summary>
    /// Meant to run once: a second run would add the sites again and carve ground already carved.
    /// </summary>
    private void CarveDangers()
    {
        // Zero is a real kind, CliffEdge, so "none" needs -1.
        Array.Fill(_dangerKind, (sbyte)-1);
        var zones = new List<FailZone>();
        foreach (var plan in Plan.Dangers)
        {
            float along = plan.At * Road.Length;
            var across = Road.AcrossAt(along) * plan.Side;
            var centre = Road.PointAt(along) + across * (plan.Gap + plan.Width * 0.5f);
            float road = RoadHeight(along);
            // With the road at 10 m, water stands at 9.1 m over a floor at 6.3 m, quicksand lies
            // at 9.65 m and a cliff floor at -8 m.
            var site = plan.Kind switch
            {
                FailZoneKind.Water => new DangerSite(plan, along, centre, Road.YawAt(along), road, road - WaterBelowRoad - BasinDepth, road - WaterBelowRoad),
                FailZoneKind.Quicksand or FailZoneKind.Lava => new DangerSite(plan, along, centre, Road.YawAt(along), road, road - QuicksandBelowRoad, road - QuicksandBelowRoad),
                _ => new DangerSite(plan, along, centre, Road.YawAt(along), road, road - CliffDepth, road - CliffDepth),
            };
            Carve(site, Road.DirectionAt(along), Road.AcrossAt(along));
            _sites.Add(site);
            zones.Add(site.Zone);
        }
        FailZones = zones.ToArray();
    }

    private void Carve(DangerSite site, Vector2 along, Vector2 across)
    {
        var plan = site.Plan;
        // Half the diagonal covers the box at any yaw. The extra 6 m takes in the water bank,
        // which reaches 5 m past the carved edge; less would cut it off.
        float reach = MathF.Sqrt(plan.Width * plan.Width + plan.Length * plan.Length) * 0.5f + CarveMargin + 6f;
        float baseHeight = Plan.BaseHeight;
        // The field stores heights above the base height, while a site holds world heights.
        float floor = site.Floor - baseHeight, surface = site.Surface - baseHeight;
        var origin = Field.Origin;
        float cell = Field.CellSize;
        int x0 = Math.Max(0, (int)((site.Centre.X - reach - origin.X) / cell));
        int x1 = Math.Min(Field.CellsX, (int)((site.Centre.X + reach - origin.X) / cell) + 1);
        int z0 = Math.Max(0, (int)((site.Centre.Y - reach - origin.Z) / cell));
        int z1 = Math.Min(Field.CellsZ, (int)((site.Centre.Y + reach - origin.Z) / cell) + 1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var q = new Vector2(origin.X + x * cell, origin.Z + z * cell) - site.Centre;
                float lx = Vector2.Dot(q, across), lz = Vector2.Dot(q, along);
                // Distance inside the carved footprint (negative outside it).
                float inside = MathF.Min(plan.Width * 0.5f - MathF.Abs(lx), plan.Length * 0.5f - MathF.Abs(lz)) + CarveMargin;
                float h = Field[x, z];
                float t;
                switch (plan.Kind)
                {
                    case FailZoneKind.Water:
                        // A bank round the basin keeps the water in where the land around is lower.
                        if (inside > -5f) h = MathF.Max(h, h + (surface + 0.5f - h) * (1f - SmoothStep(0f, 5f, -inside)));
                        // Comes after the bank, so the basin is cut from the raised ground. The
                        // full depth is reached 6 m in from the carved edge, 4.5 m inside the
                        // failure box.
                        t = SmoothStep(0f, 6f, inside);
                        h += (floor - h) * t;
                        break;
                    case FailZoneKind.Quicksand:
                    case FailZoneKind.Lava:
                        // Blends both ways: ground lower than the floor is filled up to it.
                        t = SmoothStep(0f, 3f, inside);
                        h += (floor - h) * t;
                        break;
                    default:
                        t = SmoothStep(0f, 4f, inside);
                        // The noise puts the floor 0 to 2.5 m below nominal, within the 4 m the
                        // failure box adds underneath. The Min below means a cliff only ever
                        // lowers ground.
                        float rough = floor - 2.5f * (0.5f + 0.5f * HashNoise.Value(x * 0.7f, z * 0.7f, Plan.Seed + 5));
                        h = MathF.Min(h, h + (rough - h) * t);
                        break;
                }
                Field[x, z] = h;
                int v = z * Field.VerticesX + x;
                // Where dangers overlap, the deeper share sets the kind and a tie keeps the
                // earlier one. A vertex with share 0, such as the outer bank, stays unmarked.
                if (t > _danger[v])
                {
                    _danger[v] = t;
                    _dangerKind[v] = (sbyte)plan.Kind;
                }
            }
        }
    }
}
