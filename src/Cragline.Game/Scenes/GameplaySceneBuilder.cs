using Cragline.Engine.Core;

namespace Cragline.Game.Scenes;

/// <summary>Scene 2: the level. For now the ground under the camera and the way back to the menu.</summary>
public static class GameplaySceneBuilder
{
    public static void Build(Scene scene)
    {
        LevelGroundBuilder.Build(scene);
        LevelHudBuilder.Build(scene);
    }
}
