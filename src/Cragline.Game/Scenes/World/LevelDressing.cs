/*
 * Places props by drawing candidate spots from a hash of the level's seed, then passing them
 * through shared checks. AlongRoad, Scatter and AroundDangers only propose a spot, size and yaw;
 * TryPlace tests room and slope, places the prop and records its circle in the taken list. That
 * list is shared by the calls, so whatever is placed first keeps its ground and the order of calls
 * changes the result. The land must have its road, heights and danger sites ready beforehand.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// Puts a level's props about its land. Solid ones (with a blocking box) keep well clear of the
/// road, the pads and the dangers, so the road is always open; small scrub is detail that the
/// lowest quality may skip.
/// </summary>
public sealed partial class LevelDressing
{
    /// <summary>Closest a blocking box may come to the road line.</summary>
    public const float SolidClearance = 6f;

    private const float DecorClearance = 5f;

    private readonly LevelLand _land;
    private readonly PropKit _kit;
    private readonly SceneObject _obstacles;
    private readonly SceneObject _decoration;
    /// <summary>
    /// Circles already claimed, in world X, Z; IsFree keeps newcomers a metre clear of them.
    /// </summary>
    private readonly List<(Vector2 At, float Radius)> _taken = new();
    /// <summary>
    /// Shared by all kinds and by the fences and markers, so the number in a name doesn't repeat
    /// within a level.
    /// </summary>
    private int _serial;

    public LevelDressing(LevelLand land, PropKit kit, SceneObject obstacles, SceneObject decoration)
    {
        _land = land;
        _kit = kit;
        _obstacles = obstacles;
        _decoration = decoration;
    }

    /// <summary>Props beside the road, spread evenly along it, each on either side.</summary>
    public void AlongRoad(PropKind kind, int count, float minGap, float maxGap, float minSize, float maxSize)
    {
        float length = _land.Road.Length;
        // Draws with the same seed and key repeat, so each property below uses its own seed
        // offset.
        int seed = _land.Plan.Seed * 7 + (int)kind * 1000;
        for (int i = 0; i < count; i++)
        {
            for (int attempt = 0; attempt < 6; attempt++)
            {
                // Eight keys are set aside per prop and six used, so a retry never repeats a
                // neighbour's draw.
                int key = i * 8 + attempt;
                // The prop stays in the middle 60% of its slot: with 10 props, number 3 lands
                // between 32% and 38% of the road, and neighbours can't meet at a slot border.
                float along = (i + 0.2f + 0.6f * ModelHash.Unit(seed, key)) / count * length;
                int side = ModelHash.Unit(seed + 1, key) < 0.5f ? 1 : -1;
                float gap = ModelHash.Range(seed + 2, key, minGap, maxGap);
                float size = ModelHash.Range(seed + 3, key, minSize, maxSize);
                var at = _land.Road.PointAt(along) + _land.Road.AcrossAt(along) * side * gap;
                // After six refusals the slot stays empty, so count is an upper limit.
                if (TryPlace(kind, at, size, ModelHash.Range(seed + 4, key, 0f, 360f), key)) break;
            }
        }
    }

    /// <summary>Props anywhere in the area at a distance band from the road.</summary>
    public void Scatter(PropKind kind, int count, float minFromRoad, float maxFromRoad, float minSize, float maxSize)
    {
        int seed = _land.Plan.Seed * 11 + (int)kind * 1000 + 500;
        float half = WorldGrid.AreaSize * 0.5f - 30f;
        int placed = 0;
        // The tries are capped at twelve per wanted prop, 432 for 36 shrubs, so a crowded or
        // narrow band ends with fewer props rather than an endless loop.
        for (int key = 0; key < count * 12 && placed < count; key++)
        {
            var local = new Vector2(ModelHash.Range(seed, key, -half, half), ModelHash.Range(seed + 1, key, -half, half));
            var at = local + new Vector2(_land.AreaCentre.X, _land.AreaCentre.Z);
            float fromRoad = _land.Road.Nearest(at).Distance;
            if (fromRoad < minFromRoad || fromRoad > maxFromRoad) continue;
            float size = ModelHash.Range(seed + 2, key, minSize, maxSize);
            if (TryPlace(kind, at, size, ModelHash.Range(seed + 3, key, 0f, 360f), key)) placed++;
        }
    }

    /// <summary>Props round the edge of each danger of a kind (palms round the oasis).</summary>
    public void AroundDangers(FailZoneKind danger, PropKind kind, int count, float minSize, float maxSize)
    {
        // The site isn't part of the seed, so two dangers of the same kind get the same ring of
        // angles, sizes and yaws.
        int seed = _land.Plan.Seed * 13 + (int)kind;
        foreach (var site in _land.DangerSites)
        {
            if (site.Plan.Kind != danger) continue;
            var (along, across) = Axes(site);
            for (int i = 0; i < count; i++)
            {
                float a = (i + 0.5f * ModelHash.Unit(seed, i)) / count * MathF.Tau;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Just outside the rectangle, along the ray from its centre.
                float reach = MathF.Min(site.Plan.Width * 0.5f / MathF.Max(MathF.Abs(dir.X), 1e-3f),
                    site.Plan.Length * 0.5f / MathF.Max(MathF.Abs(dir.Y), 1e-3f)) + 4f + 2f * ModelHash.Unit(seed + 1, i);
                // Straight across a danger 22 m wide, reach is 11 + 4 to 6 m. The usual 5 m margin
                // would refuse such spots, so the call below asks for 1 m.
                var at = site.Centre + (across * dir.X + along * dir.Y) * reach;
                TryPlace(kind, at, ModelHash.Range(seed + 2, i, minSize, maxSize), ModelHash.Range(seed + 3, i, 0f, 360f), i, dangerMargin: 1f);
            }
        }
    }

    /// <summary>
    /// Unit vectors in world X, Z: yaw 0 gives along (0, 1) and across (-1, 0). Width is measured
    /// on across and Length on along.
    /// </summary>
    private static (Vector2 Along, Vector2 Across) Axes(DangerSite site)
    {
        float yaw = site.Yaw * (MathF.PI / 180f);
        var along = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        return (along, new Vector2(-along.Y, along.X));
    }

    /// <summary>
    /// On false nothing has been placed or recorded, so the caller is free to try another spot.
    /// </summary>
    private bool TryPlace(PropKind kind, Vector2 at, float size, float yaw, int variant, float dangerMargin = 5f)
    {
        bool solid = PropKit.IsSolid(kind);
        var box = PropKit.SolidBox(kind) * (size / PropKit.NaturalSize(kind));
        // Half the diagonal of a box is at most 0.71 of its longer side, so 0.75 covers the
        // corners at any yaw.
        float radius = solid ? MathF.Max(box.X, box.Z) * 0.75f : size * 0.5f;
        if (!IsFree(at, radius, solid, dangerMargin)) return false;
        var normal = _land.Field.SampleNormal(at.X, at.Y);
        bool standsUp = kind is PropKind.Pine or PropKind.Palm or PropKind.DeadTree or PropKind.DesertTree or PropKind.Saguaro or PropKind.Cairn;
        // Upright kinds accept slopes up to about 37 degrees, the others up to about 57.
        if (normal.Y < (standsUp ? 0.8f : 0.55f)) return false;

        _kit.Place(kind, variant, solid ? _obstacles : _decoration, $"{kind}_{_serial++}", _land.OnGround(at), yaw, size, Tint(kind));
        _taken.Add((at, radius));
        return true;
    }

    private ColorRgba Tint(PropKind kind) =>
        kind is PropKind.Crag or PropKind.SnowRock or PropKind.Hoodoo or PropKind.Cairn ? _land.Plan.Look.Mid : ColorRgba.White;

    /// <summary>Away from the road (by the line, so every pass of a winding road counts), pads, dangers and other props.</summary>
    private bool IsFree(Vector2 at, float radius, bool solid, float dangerMargin = 5f)
    {
        var local = _land.ToLocal(at);
        // A square with rounded corners: (100, 0) gives 100 but (100, 100) gives 112, so props
        // stop sooner towards the corners of the area.
        float r = MathF.Pow(MathF.Pow(MathF.Abs(local.X), 6f) + MathF.Pow(MathF.Abs(local.Y), 6f), 1f / 6f);
        if (r > WorldGrid.AreaSize * 0.5f - 26f) return false;
        // Measured to the prop's rim, not its centre: a solid of 2 m radius needs 8 m to the road
        // line.
        float clearance = (solid ? SolidClearance : DecorClearance) + radius;
        if (_land.Road.Nearest(at).Distance < clearance) return false;
        if (_land.PadDistance(at) < radius + 4f) return false;
        foreach (var site in _land.DangerSites)
        {
            var (along, across) = Axes(site);
            var q = at - site.Centre;
            // Tested in the danger's own axes, as its box is turned with the road; a spot is
            // refused only when it is too close on both.
            if (MathF.Abs(Vector2.Dot(q, across)) < site.Plan.Width * 0.5f + radius + dangerMargin
                && MathF.Abs(Vector2.Dot(q, along)) < site.Plan.Length * 0.5f + radius + dangerMargin) return false;
        }
        foreach (var (p, pr) in _taken)
            if (Vector2.Distance(p, at) < pr + radius + 1f) return false;
        return true;
    }
}
