/*
 * Starts the whole game and drives it by clicking objects found by path, then reads the result
 * from the active scene, the preferences, the ad log and the labels. StartGame leaves the boot
 * scene active and the next frame brings up the menu, so a test has to run that frame before it
 * looks for anything in the menu.
 */
using Cragline.Engine.Platform;
using Cragline.Game.Menu;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Flow;

/// <summary>The game's own scenes, played from the boot scene as a player would.</summary>
public sealed class SceneFlowTests : GameTest
{
    [Fact]
    public void Boot_hands_over_to_the_menu_on_its_first_frame_and_starts_analytics()
    {
        StartGame();
        Assert.Equal(CraglineGame.BootScene, Runtime.Scenes.ActiveSceneIndex);

        Driver.Frame();

        Assert.Equal(CraglineGame.MenuScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.True(Services.Analytics.IsInitialized);
        Assert.NotNull(MainMenu_Cragline.Instance);
    }

    [Fact]
    public void Menu_button_of_a_paused_level_passes_through_the_boot_scene_back_to_the_menu()
    {
        (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo) = (1, 1);
        StartGame();
        Driver.Frame();
        // Goes straight to gameplay without the menu's choices, which is why mode and level number
        // were set by hand above.
        Runtime.Scenes.LoadScene(CraglineGame.GameplayScene);
        Driver.Frame();
        Assert.Equal(CraglineGame.GameplayScene, Runtime.Scenes.ActiveSceneIndex);
        // The pause button shows once the opening cut-scene has handed over to the player.
        var pause = Driver.Find("CanvasMain/Hud/TopBar/Pause").GetComponent<Engine.Ui.Button>()!;
        Assert.True(Driver.RunUntil(() => pause.CanClick, 30), "pause never became pressable");

        Assert.True(pause.Click());
        Driver.Advance(1);
        // Picked by its grandparent's name as well as its own; Single throws unless exactly one
        // object fits.
        var menuButton = Driver.Scene.AllObjects().Single(o => o.Name == "Menu" && o.Parent?.Parent?.Name == "PausePanel");
        Assert.True(Driver.Click(menuButton.Path));

        var scenesSeen = new List<int>();
        // Boot hands over after one frame, so the passage through it is recorded from the event;
        // waiting for the menu alone would not prove it happened.
        Runtime.Scenes.SceneLoaded += s => scenesSeen.Add(s.BuildIndex);
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == CraglineGame.MenuScene, 2), "menu never came back");
        Assert.Equal(new[] { CraglineGame.BootScene, CraglineGame.MenuScene }, scenesSeen);
    }

    [Fact]
    public void Free_coins_button_on_the_home_screen_pays_and_the_label_follows()
    {
        StartGame();
        Driver.Frame();
        var coins = Driver.Find("MainMenu/Home/CoinBadge/Coins").GetComponent<Engine.Ui.Label>()!;
        // The label catches up with the saved coins during a frame, so one is run before each
        // reading.
        Driver.Frame();
        Assert.Equal("0$", coins.Text);

        Assert.True(Driver.Click("MainMenu/Home/FreeCoins"));
        Assert.Equal(AdOverlayKind.Rewarded, Ads.Overlay.Kind);
        // The click only opens the rewarded overlay; the coins arrive later, so the saved value is
        // polled.
        Assert.True(Driver.RunUntil(() => Prefs.GetInt(PrefsKeys.Coins) == 1000, 10), "no reward");
        Driver.Frame();

        Assert.Equal("1000$", coins.Text);
    }

    [Fact]
    public void Menu_message_panels_start_hidden_and_show_when_offline()
    {
        Network.Reachable = false;
        StartGame();
        Driver.Frame();
        var menu = MainMenu_Cragline.Instance!;
        Assert.False(menu.internetpanel.ActiveSelf || menu.adnotavailpanel.ActiveSelf);

        Assert.True(Driver.Click("MainMenu/Home/FreeCoins"));

        Assert.True(menu.internetpanel.ActiveSelf);
        // The log covers the run from boot, so neither opening the menu offline nor the click
        // asked for an ad.
        Assert.Empty(Ads.Calls);
    }
}
