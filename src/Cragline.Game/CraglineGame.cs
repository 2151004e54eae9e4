using Cragline.Engine.Core;
using Cragline.Game.State;

namespace Cragline.Game;

/// <summary>The game's entry point for any host: registers its scenes by build index.</summary>
public static class CraglineGame
{
    public const string Title = "Cragline Off-Road";
    public const int BootScene = 0;
    public const int MenuScene = 1;
    public const int GameplayScene = 2;

    /// <summary>Registers the scenes and takes up the player's saved keys, which hold from the first frame.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        runtime.Input.Bindings = SavedBindings.Load(runtime.Services.Prefs, runtime.Log);
        runtime.Scenes.Register(BootScene, "Boot", scene => Scenes.BootSceneBuilder.Build(scene));
        runtime.Scenes.Register(MenuScene, "Menu", scene => Scenes.MenuSceneBuilder.Build(scene));
        runtime.Scenes.Register(GameplayScene, "Gameplay", scene => Scenes.GameplaySceneBuilder.Build(scene));
    }
}
