using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Terrain;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.World;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// Builds the land of the gameplay scene: each level's terrain chunks, dirt track, props and
/// danger markings under its own root, plus the shared environment. Failure triggers are not
/// made here: the gameplay scene adds tagged zones at the layouts' boxes.
/// </summary>
public static class WorldBuilder
{
    /// <summary>16 cells a chunk: 36 chunks of 72 m per level, each culled on its own.</summary>
    private const int ChunkCells = 16;

    /// <summary>Far chunks keep every second vertex.</summary>
    private const int LodStep = 2;

    /// <param name="areas">
    /// Numbers of the levels whose land is built in full: terrain, track, props and danger markings.
    /// The others get their root and empty parts, so every reference to them still holds. Null builds all.
    /// </param>
    public static GameplayWorld Build(Scene scene, IReadOnlySet<int>? areas = null)
    {
        var lands = LevelLands.All;
        var ground = new TerrainSet(0f);
        foreach (var land in lands) ground.Add(land.Field);

        var env = scene.CreateRoot("Env");
        env.AddComponent(new GroundProvider(ground));
        new LevelAtmosphere(lands[0].Plan.Look, lands[0].Plan.Air).Apply(scene);

        var kit = new PropKit();
        var levels = new WorldLevel[lands.Count];
        for (int i = 0; i < lands.Count; i++)
            levels[i] = areas is null || areas.Contains(lands[i].Plan.Number) ? BuildLevel(scene, lands[i], kit) : BareLevel(scene, lands[i]);
        return new GameplayWorld(env, levels, ground);
    }

    private static WorldLevel BuildLevel(Scene scene, LevelLand land, PropKit kit)
    {
        var plan = land.Plan;
        // Level 1 shows until the level logic picks one; the others wait switched off.
        var root = scene.CreateRoot($"Level{plan.Number}", active: plan.Number == 1);
        root.AddComponent(new LevelAtmosphere(plan.Look, plan.Air));

        var mesher = new TerrainMeshBuilder
        {
            ChunkCells = ChunkCells,
            LodStep = LodStep,
            Colour = GroundColours(land),
        };
        var terrain = mesher.Build(root, land.Field, "Terrain");
        var track = TrackBuilder.Build(root, land);
        var obstacles = root.CreateChild("Obstacles");
        var decoration = root.CreateChild("Decoration");
        plan.Dress(new LevelDressing(land, kit, obstacles, decoration));
        var dangers = DangerMarkings.Build(root, land);
        return new WorldLevel(land.Layout, land, root, terrain, track, obstacles, decoration, dangers);
    }

    /// <summary>A level not played this time: its root and its parts, with nothing in them.</summary>
    private static WorldLevel BareLevel(Scene scene, LevelLand land)
    {
        var plan = land.Plan;
        var root = scene.CreateRoot($"Level{plan.Number}", active: plan.Number == 1);
        root.AddComponent(new LevelAtmosphere(plan.Look, plan.Air));
        return new WorldLevel(land.Layout, land, root, root.CreateChild("Terrain"), root.CreateChild("Track"), root.CreateChild("Obstacles"),
            root.CreateChild("Decoration"), root.CreateChild("Dangers"));
    }

    /// <summary>The plan colours each vertex, knowing its distance to the road and any danger it is part of.</summary>
    private static TerrainColour GroundColours(LevelLand land)
    {
        var field = land.Field;
        var plan = land.Plan;
        return (p, n) =>
        {
            int x = Math.Clamp((int)MathF.Round((p.X - field.Origin.X) / field.CellSize), 0, field.CellsX);
            int z = Math.Clamp((int)MathF.Round((p.Z - field.Origin.Z) / field.CellSize), 0, field.CellsZ);
            float speckle = HashNoise.Lattice(x, z, plan.Seed + 9);
            float fromRoad = land.FromRoadAtVertex(x, z);
            var sample = new GroundSample(land.ToLocal(new Vector2(p.X, p.Z)), p.Y - plan.BaseHeight, n,
                fromRoad, land.DangerAtVertex(x, z), land.DangerKindAtVertex(x, z), speckle);
            var c = plan.Colour(sample);
            // Wheels wear the ground either side of the track too.
            float worn = 1f - Math.Clamp((fromRoad - RoadShape.TrackHalfWidth) / 5f, 0f, 1f);
            c = ColorRgba.Lerp(c, plan.TrackColour, worn * 0.45f);
            return TerrainPalette.Pack(c.Scale(0.95f + 0.1f * speckle));
        };
    }
}
