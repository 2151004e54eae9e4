using Cragline.Engine.Core;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.Menu;

namespace Cragline.Game.Scenes;

/// <summary>
/// Scene 1: the menu, over a 3D garage. The root object "MainMenu" carries
/// <see cref="MainMenu_Cragline"/> and the panels as children in a fixed order (see
/// <see cref="MenuPanels"/>); the loading screen, the offer messages and the connectivity popup sit
/// on canvases of their own above it.
/// </summary>
public static class MenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        var world = MenuWorldBuilder.Build(scene);
        var sounds = MenuSoundsBuilder.Build(scene);

        var root = Ui.Canvas(scene, "MainMenu");
        var menu = root.AddComponent<MainMenu_Cragline>();
        root.AddComponent<EscapeToBack>();
        var panels = MenuPanels.Create(root);
        var context = new MenuContext(scene, menu, panels, world, sounds);

        FrameBuilder.Build(panels.Frame);
        var homeCoins = HomePanelBuilder.Build(context);
        var levelCoins = LevelPanelBuilder.Build(context);
        ExitPanelBuilder.Build(context);
        var settingsCard = SettingsPanelBuilder.Build(context);
        var garageCoins = GaragePanelBuilder.Build(context);
        ModePanelBuilder.Build(context);
        var characterCoins = CharactersPanelBuilder.Build(context);
        ProfilePanelBuilder.Build(context);
        menu.totalCoins = [homeCoins, garageCoins, characterCoins, levelCoins];

        menu.MainMenuEnv = world.Environment;
        menu.MMCamera = world.Camera;
        menu.LoadingPanel = LoadingScreenBuilder.Build(scene, CraglineGame.GameplayScene);
        // Between the home panel's buttons and the rectangle banner, just under the top banner.
        var messages = MessagePanelsBuilder.Build(scene, Box.Top(104, 560, 104) with { Offset = new(ShopScreen.ModelX + 10, 104) });
        menu.internetpanel = messages.Internet;
        menu.adnotavailpanel = messages.AdNotAvailable;
        // Offline the popup stays up, so the settings card moves down from under it (the sound switch is its top row).
        ConnectivityPopupBuilder.Build(scene, messages, Box.Top(96, 560, 76) with { Offset = new(ShopScreen.ModelX + 10, 96) }, settingsCard);
    }
}
