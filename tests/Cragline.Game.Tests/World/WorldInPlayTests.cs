/*
 * Runs the world builder inside a scene driven frame by frame, then checks the ground physics uses
 * and the sky and fog the renderer gets. Each test calls StartWorld and advances a frame before it
 * reads anything.
 */
using Cragline.Engine.Terrain;
using Cragline.Game.Scenes.World;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.World;

/// <summary>The world inside a running scene: vehicles stand on its ground, and each level brings its own sky.</summary>
public sealed class WorldInPlayTests : GameTest
{
    /// <summary>
    /// Set by scene 0's build callback, so it is null until that scene has been built.
    /// </summary>
    private GameplayWorld? _world;

    private void StartWorld() => Start(0, Frame,
        (0, scene => _world = WorldBuilder.Build(scene)),
        (1, scene => scene.CreateRoot("Elsewhere")));

    [Fact]
    public void Physics_ground_is_the_levels_land_while_the_scene_lives()
    {
        StartWorld();
        Driver.Frame();
        var ground = Runtime.Physics.Ground;
        // Samples route points 0, 20, 40 and so on, matching heights to three decimals.
        foreach (var layout in LevelLayouts.All)
            foreach (var p in layout.Route.Where((_, i) => i % 20 == 0))
                Assert.Equal(p.Y, ground.HeightAt(p.X, p.Z), 3);

        Runtime.Scenes.LoadScene(1);
        Driver.Frame();
        Assert.IsType<FlatGround>(Runtime.Physics.Ground);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Switching_a_level_on_gives_the_scene_its_sky_and_fog(int level)
    {
        StartWorld();
        Driver.Frame();
        var render = Driver.Scene.Render;
        Assert.Equal(LevelPlans.All[0].Air.Sky, render.Sky);

        // Switching all levels off first leaves the chosen one as the only active level.
        foreach (var root in _world!.LevelRoots) root.SetActive(false);
        _world.Level(level).Root.SetActive(true);

        // Levels count from 1 and plans from 0, so level 3 reads index 2.
        var plan = LevelPlans.All[level - 1];
        Assert.Equal(plan.Air.Sky, render.Sky);
        Assert.Equal(plan.Look.Fog, render.FogColor);
        Assert.Equal(plan.Air.FogDensity, render.FogDensity);
    }
}
