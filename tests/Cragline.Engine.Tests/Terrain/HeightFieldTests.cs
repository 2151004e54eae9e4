/*
 * Checks how a HeightField is sampled between and beyond its vertices, how a TerrainSet chooses
 * between its areas and its base height, and that a GroundProvider gives its terrain to physics
 * only while its scene is loaded. The sampling tests share the small Grid, whose values can be
 * worked out by hand.
 */
using System.Numerics;
using Cragline.Engine.Terrain;
using Cragline.Engine.Tests.Core;

namespace Cragline.Engine.Tests.Terrain;

public sealed class HeightFieldTests
{
    /// <summary>2×2 cells of 2 m from (10, 20), lifted 5 m; vertex heights 0,1,2 / 3,4,5 / 6,7,8 by row.</summary>
    private static HeightField Grid()
    {
        // Two cells a side need three vertices a side, hence the inclusive loops. Stored heights
        // exclude the 5 m lift: vertex 8 at (14, 24) samples as 13.
        var f = new HeightField(2, 2, 2f, new Vector3(10, 5, 20));
        for (int z = 0; z <= 2; z++)
            for (int x = 0; x <= 2; x++)
                f[x, z] = z * 3 + x;
        return f;
    }

    /// <summary>
    /// The point (11, 21) is the middle of the first cell: (0 + 1 + 3 + 4) / 4 = 2, plus 5 gives 7.
    /// NaN must land on the low edge.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 5f)]
    [InlineData(14f, 24f, 13f)]
    [InlineData(11f, 20f, 5.5f)]
    [InlineData(10f, 21f, 6.5f)]
    [InlineData(11f, 21f, 7f)]
    [InlineData(13f, 23f, 11f)]
    [InlineData(-50f, 20f, 5f)]
    [InlineData(100f, 100f, 13f)]
    [InlineData(12f, -9f, 6f)]
    [InlineData(float.NaN, 20f, 5f)]
    public void Heights_are_bilinear_inside_and_clamp_to_the_edge_outside(float x, float z, float expected) =>
        Assert.Equal(expected, Grid().SampleHeight(x, z), 4);

    [Fact]
    public void Normals_follow_the_slope_and_go_flat_past_the_edge()
    {
        // Rises 0.5 per metre in x and 1.5 per metre in z everywhere inside.
        var n = Grid().SampleNormal(11.3f, 22.7f);
        Assert.Equal(Vector3.Normalize(new Vector3(-0.5f, 1f, -1.5f)), n);
        // z = 40 lies beyond the edge at 24, so the height no longer changes with z, while the
        // slope in x remains.
        var outside = Grid().SampleNormal(11f, 40f);
        Assert.Equal(Vector3.Normalize(new Vector3(-0.5f, 1f, 0f)), outside);
    }

    [Fact]
    public void A_terrain_set_uses_each_area_inside_its_rectangle_and_the_base_height_elsewhere()
    {
        var ramp = new HeightField(10, 10, 1f, new Vector3(0, 0, 0)).Fill((x, z) => x);
        var hill = new HeightField(10, 10, 1f, new Vector3(100, 3, 0)).Fill((x, z) => 2f);
        var set = new TerrainSet(baseHeight: -1f).Add(ramp).Add(hill);
        Assert.Equal(4f, set.HeightAt(4f, 5f), 4);
        // The hill's own 2 plus its origin's 3 gives 5.
        Assert.Equal(5f, set.HeightAt(105f, 5f), 4);
        Assert.Equal(-1f, set.HeightAt(50f, 5f));
        Assert.Equal(Vector3.UnitY, set.NormalAt(50f, 5f));
        // A slope of 1 gives a normal with X near -0.71.
        Assert.True(set.NormalAt(4f, 5f).X < -0.5f);
    }

    [Fact]
    public void Faded_edges_meet_the_base_height_and_leave_the_middle_alone()
    {
        var f = new HeightField(40, 40, 1f, Vector3.Zero).Fill((x, z) => 10f).FadeEdges(0f, 8f);
        Assert.Equal(0f, f.SampleHeight(0f, 20f), 4);
        Assert.Equal(0f, f.SampleHeight(20f, 40f), 4);
        Assert.Equal(10f, f.SampleHeight(20f, 20f), 4);
        // 4 m in is within the 8 m fade, so only a value between the two ends is required.
        Assert.InRange(f.SampleHeight(4f, 20f), 1f, 9f);
    }

    [Fact]
    public void The_ground_provider_lays_its_terrain_under_the_physics_world_while_its_scene_lives()
    {
        // The base height of 7 differs from the 0 expected once the scene is gone.
        var set = new TerrainSet(7f);
        using var f = new EngineFixture()
            .WithScene(0, s => s.CreateRoot("World").AddComponent(new GroundProvider(set)))
            .WithScene(1, s => s.CreateRoot("Empty"))
            .Start();
        Assert.Same(set, f.Runtime.Physics.Ground);
        f.Runtime.Scenes.LoadScene(1);
        f.Driver.Frame();
        Assert.Equal(0f, f.Runtime.Physics.Ground.HeightAt(0, 0));
    }
}
