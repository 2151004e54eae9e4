using Cragline.Engine.Core;
using Cragline.Engine.Terrain;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// The land of the gameplay scene: the shared environment root, the five level roots (the level
/// logic switches on one of them) and the ground the vehicles drive on.
/// </summary>
public sealed class GameplayWorld
{
    public GameplayWorld(SceneObject env, IReadOnlyList<WorldLevel> levels, TerrainSet ground)
    {
        Env = env;
        Levels = levels;
        Ground = ground;
    }

    /// <summary>Shared environment: the ground provider and the default sky.</summary>
    public SceneObject Env { get; }

    /// <summary>Entry 0 is level 1.</summary>
    public IReadOnlyList<WorldLevel> Levels { get; }

    /// <summary>The five height fields; registered with the physics world while the scene lives.</summary>
    public TerrainSet Ground { get; }

    /// <summary>Roots <c>Level1</c> to <c>Level5</c> in order.</summary>
    public SceneObject[] LevelRoots => Levels.Select(l => l.Root).ToArray();

    public WorldLevel Level(int number) => Levels[number - 1];
}
