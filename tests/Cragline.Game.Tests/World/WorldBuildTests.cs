/*
 * Checks one built world against rules for its scene content, drawing cost, danger markers and
 * land. The tests read the scene and world from a shared BuiltWorld fixture, which xUnit creates
 * once for the class, so a test that changed it would affect the others. Two of them also use
 * static tables: the layouts, to compare level areas in pairs, and the plans, to build land afresh
 * twice and compare the results.
 */
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.World;

/// <summary>What the world builder puts in the gameplay scene, how much it costs to draw, and how fast it builds.</summary>
public sealed class WorldBuildTests : IClassFixture<BuiltWorld>
{
    private readonly BuiltWorld _built;

    public WorldBuildTests(BuiltWorld built) => _built = built;

    [Fact]
    public void Scene_holds_the_environment_and_five_level_roots_with_only_the_first_switched_on()
    {
        var roots = _built.Scene.Roots.ToList();
        Assert.Contains(roots, r => r.Name == "Env");
        var levels = _built.World.LevelRoots;
        Assert.Equal(["Level1", "Level2", "Level3", "Level4", "Level5"], levels.Select(l => l.Name));
        Assert.All(levels, l => Assert.Contains(l, roots));
        Assert.Equal([true, false, false, false, false], levels.Select(l => l.ActiveSelf));
    }

    [Fact]
    public void Terrain_is_chunked_with_distant_meshes_and_small_props_are_detail()
    {
        foreach (var level in _built.World.Levels)
        {
            var chunks = new List<MeshRenderer>();
            level.Terrain.GetComponentsInChildren(chunks);
            Assert.True(chunks.Count >= 16, $"{level.Root.Name} has {chunks.Count} chunks");
            // A chunk with no distant mesh fails here too, because reading its triangle count
            // throws.
            Assert.All(chunks, c => Assert.True(c.LodMesh!.TriangleCount < c.Mesh!.TriangleCount));

            var decoration = new List<MeshRenderer>();
            level.Decoration.GetComponentsInChildren(decoration);
            Assert.NotEmpty(decoration);
            // A decoration renderer that is not detail passes only if its owner's name starts with
            // "Marker", case included.
            Assert.All(decoration, d => Assert.True(d.IsDetail || d.Owner.Name.StartsWith("Marker", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void The_world_adds_no_triggers_only_blocking_props()
    {
        var colliders = new List<BoxCollider>();
        foreach (var root in _built.Scene.Roots) root.GetComponentsInChildren(colliders);
        // Without this check an empty list would let the trigger check below pass while proving
        // nothing.
        Assert.NotEmpty(colliders);
        Assert.DoesNotContain(colliders, c => c.IsTrigger);
    }

    [Fact]
    public void Each_level_draws_within_the_software_renderer_budget()
    {
        foreach (var level in _built.World.Levels)
        {
            // Both counts are per level, not for the whole world, and both limits are inclusive:
            // 40,000 passes and 40,001 fails.
            int full = level.Triangles(distant: false), distant = level.Triangles(distant: true);
            Assert.True(full <= 40_000, $"{level.Root.Name}: {full} triangles at full detail");
            Assert.True(distant <= 12_000, $"{level.Root.Name}: {distant} triangles far away");
        }
    }

    [Fact]
    public void Every_danger_is_marked_where_a_driver_can_see_it()
    {
        foreach (var level in _built.World.Levels)
        {
            var zones = level.Layout.FailZones;
            // Child i of Dangers must belong to fail zone i. Equal counts keep GetChild in range
            // and catch surplus marker groups.
            Assert.Equal(zones.Length, level.Dangers.ChildCount);
            for (int i = 0; i < zones.Length; i++)
            {
                var marks = level.Dangers.GetChild(i);
                Assert.Contains(marks.Children, c => c.Name == "Sign");
                var zone = zones[i];
                // A sign is required for every kind; a kind without a case here needs nothing
                // more.
                switch (zone.Kind)
                {
                    case FailZoneKind.Water:
                        var water = Assert.Single(marks.Children, c => c.Name == "Water");
                        // The water must lie within the zone's height, ends included: a centre at
                        // 2 with a size of 4 allows 0 to 4.
                        Assert.InRange(water.Transform.Position.Y, zone.Centre.Y - zone.Size.Y * 0.5f, zone.Centre.Y + zone.Size.Y * 0.5f);
                        break;
                    case FailZoneKind.CliffEdge:
                        Assert.True(marks.Children.Count(c => c.Name == "Post") >= 4);
                        break;
                    case FailZoneKind.Quicksand:
                        Assert.Single(marks.Children, c => c.Name == "Quicksand");
                        break;
                }
            }
        }
    }

    [Fact]
    public void Level_areas_lie_apart_and_each_road_runs_on_its_own_height_field()
    {
        var layouts = LevelLayouts.All;
        // Fixes the order as well as the numbers, since the route check below pairs layout i with
        // world level i.
        Assert.Equal([1, 2, 3, 4, 5], layouts.Select(l => l.Number));
        for (int i = 0; i < layouts.Count; i++)
            for (int j = i + 1; j < layouts.Count; j++)
            {
                var a = layouts[i];
                var b = layouts[j];
                // Areas are treated as squares, which are clear of each other once their centres
                // are half the summed sizes apart on either axis. Sizes 100 and 60 need 80, and
                // exactly 80, edges touching, passes.
                bool apart = MathF.Abs(a.AreaCentre.X - b.AreaCentre.X) >= (a.AreaSize + b.AreaSize) * 0.5f
                    || MathF.Abs(a.AreaCentre.Z - b.AreaCentre.Z) >= (a.AreaSize + b.AreaSize) * 0.5f;
                Assert.True(apart, $"levels {a.Number} and {b.Number} overlap");
            }
        var ground = _built.World.Ground;
        // Compares references, so the lookup at each route point must return that level's own
        // field object; an equal copy would fail.
        for (int i = 0; i < layouts.Count; i++)
            Assert.All(layouts[i].Route, p => Assert.Same(_built.World.Levels[i].Land.Field, ground.FieldAt(p.X, p.Z)));
    }

    [Fact]
    public void Land_is_the_same_every_time_it_is_built()
    {
        foreach (var plan in LevelPlans.All)
        {
            var first = LevelLand.Build(plan);
            var second = LevelLand.Build(plan);
            // Heights sit on cell corners, so the bounds are inclusive: 4 cells have 5 samples, 0
            // to 4. They are compared with no tolerance.
            for (int z = 0; z <= first.Field.CellsZ; z++)
                for (int x = 0; x <= first.Field.CellsX; x++)
                    Assert.Equal(first.Field[x, z], second.Field[x, z]);
            Assert.Equal(first.Layout.Route, second.Layout.Route);
            Assert.Equal(first.Layout.Checkpoints, second.Layout.Checkpoints);
            Assert.Equal(first.Layout.FailZones, second.Layout.FailZones);
        }
    }
}
