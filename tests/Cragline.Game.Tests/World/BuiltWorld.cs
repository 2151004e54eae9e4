using Cragline.Engine.Core;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.World;

/// <summary>One build of the world, shared by the tests of a class (building it is the slow part).</summary>
public sealed class BuiltWorld
{
    public BuiltWorld()
    {
        Scene = new Scene("Gameplay", 2);
        World = WorldBuilder.Build(Scene);
    }

    public Scene Scene { get; }
    public GameplayWorld World { get; }

    public WorldLevel Level(int number) => World.Level(number);
}
