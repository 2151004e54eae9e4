using System.Numerics;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// Points along one level's road for placing cameras and actors: metres along the road, metres
/// across it (positive to the left of the driving direction) and height above whichever is
/// higher there, the road or the ground, so a camera never ends up inside a hill.
/// </summary>
internal sealed class RoadFrame
{
    private readonly LevelLand _land;

    public RoadFrame(LevelLand land) => _land = land;

    public float Length => _land.Road.Length;

    /// <summary>How far along the road the nearest road point to <paramref name="world"/> is.</summary>
    public float AlongOf(Vector3 world) => _land.Road.Nearest(new Vector2(world.X, world.Z)).Along;

    public float Clamp(float along) => Math.Clamp(along, 0f, Length);

    /// <summary>A point beside or above the road, at least <paramref name="up"/> over the ground under it.</summary>
    public Vector3 At(float along, float across = 0f, float up = 0f)
    {
        along = Clamp(along);
        var road = _land.Road;
        var p = road.PointAt(along) + road.AcrossAt(along) * across;
        float ground = MathF.Max(_land.RoadHeight(along), _land.Field.SampleHeight(p.X, p.Y));
        return new Vector3(p.X, ground + up, p.Y);
    }

    /// <summary>Height of the ground (not the road) under a world point.</summary>
    public float GroundAt(Vector3 world) => _land.Field.SampleHeight(world.X, world.Z);

    /// <summary>The world point lifted, if needed, to keep <paramref name="clearance"/> over the ground.</summary>
    public Vector3 Above(Vector3 world, float clearance)
    {
        float floor = GroundAt(world) + clearance;
        return world.Y < floor ? world with { Y = floor } : world;
    }
}
