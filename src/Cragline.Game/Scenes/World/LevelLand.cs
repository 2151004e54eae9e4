using System.Globalization;
using System.Numerics;
using Cragline.Engine.Terrain;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// The finished land of one level: its road in world coordinates with a height profile, the
/// height field with the road cut in and the dangers carved, and the layout that fits both.
/// Built from a plan alone, so the same plan always gives the same land.
/// </summary>
public sealed partial class LevelLand
{
    private LevelLand(LevelPlan plan)
    {
        Plan = plan;
        AreaCentre = WorldGrid.AreaCentre(plan.Number, plan.BaseHeight);
        var half = WorldGrid.Cells * WorldGrid.CellSize * 0.5f;
        Field = new HeightField(WorldGrid.Cells, WorldGrid.Cells, WorldGrid.CellSize,
            new Vector3(AreaCentre.X - half, plan.BaseHeight, AreaCentre.Z - half));
        int vertices = Field.VerticesX * Field.VerticesZ;
        _fromRoad = new float[vertices];
        _along = new float[vertices];
        _danger = new float[vertices];
        _dangerKind = new sbyte[vertices];
        Road = PlaceRoad(plan);
    }

    public LevelPlan Plan { get; }

    /// <summary>Centre of the area; its Y is the level's base height.</summary>
    public Vector3 AreaCentre { get; }

    /// <summary>The road line in world X, Z.</summary>
    public RoutePath Road { get; }

    public HeightField Field { get; }

    public FailZone[] FailZones { get; private set; } = [];

    public LevelLayout Layout { get; private set; } = null!;

    public static LevelLand Build(LevelPlan plan)
    {
        var land = new LevelLand(plan);
        land.MeasureRoadDistances();
        land.BuildProfile();
        land.ShapeGround();
        land.CarveDangers();
        land.RaiseRim();
        land.Layout = land.MakeLayout();
        return land;
    }

    /// <summary>World point on the road line at <paramref name="along"/> metres, at the road's height.</summary>
    public Vector3 RoadPoint(float along)
    {
        var p = Road.PointAt(along);
        return new Vector3(p.X, RoadHeight(along), p.Y);
    }

    /// <summary>World point <paramref name="across"/> metres beside the road line, on the ground.</summary>
    public Vector3 BesideRoad(float along, float across)
    {
        var p = Road.PointAt(along) + Road.AcrossAt(along) * across;
        return OnGround(p);
    }

    public Vector3 OnGround(Vector2 p) => new(p.X, Field.SampleHeight(p.X, p.Y), p.Y);

    /// <summary>Map position relative to the area centre.</summary>
    public Vector2 ToLocal(Vector2 world) => new(world.X - AreaCentre.X, world.Y - AreaCentre.Z);

    private RoutePath PlaceRoad(LevelPlan plan)
    {
        var road = RoutePath.Through(plan.Sketch().Points, 1f);
        var (min, max) = road.Extent();
        var half = (max - min) * 0.5f;
        float room = WorldGrid.AreaSize * 0.5f - WorldGrid.RoadMargin;
        if (half.X > room || half.Y > room)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"The road of {plan.Name} spans {max - min} m; it must fit {2 * room} m."));
        var centre = new Vector2(AreaCentre.X, AreaCentre.Z);
        return road.Moved(centre - (min + max) * 0.5f);
    }
}
