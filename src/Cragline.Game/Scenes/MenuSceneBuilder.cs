using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes;

/// <summary>
/// Scene 1: the menu. Its root object carries <see cref="MainMenu_Cragline"/> and the menu's
/// panels as children in a fixed order (child 1 is the home panel); the loading screen and the
/// offer messages sit on canvases of their own above it.
/// </summary>
public static class MenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = Ui.Canvas(scene, "MainMenu");
        var menu = root.AddComponent<MainMenu_Cragline>();

        MenuBackdropBuilder.Build(root);
        var loadingScreen = LoadingScreenBuilder.Build(scene, CraglineGame.GameplayScene);
        var home = MenuHomeBuilder.Build(root, menu, play: () => loadingScreen.SetActive(true));
        menu.totalCoins = [home.Coins];

        var messages = MessagePanelsBuilder.Build(scene);
        menu.internetpanel = messages.Internet;
        menu.adnotavailpanel = messages.AdNotAvailable;
    }
}
