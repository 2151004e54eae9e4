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
    public void Play_goes_through_the_loading_screen_to_the_level_and_back_leads_to_the_menu()
    {
        StartGame();
        Driver.Frame();
        var loadingScreen = Driver.Find("LoadingScreen");
        Assert.False(loadingScreen.ActiveSelf);

        Assert.True(Driver.ClickWithPointer("MainMenu/Home/Play"));

        Assert.True(loadingScreen.ActiveSelf);
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == CraglineGame.GameplayScene, 15), "level never loaded");
        Assert.False(Ads.IsBannerVisible(2)); // leaving the menu takes the rectangle banner down

        Driver.Advance(6); // past the interstitial that came with the loading screen
        Assert.True(Driver.ClickWithPointer("CanvasMain/BackToMenu"));
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == CraglineGame.MenuScene, 1), "menu never came back");
    }

    [Fact]
    public void Free_coins_button_on_the_home_screen_pays_and_the_label_follows()
    {
        StartGame();
        Driver.Frame();
        var coins = Driver.Find("MainMenu/Home/CoinBadge/Coins").GetComponent<Engine.Ui.Label>()!;
        Driver.Frame();
        Assert.Equal("0$", coins.Text);

        Assert.True(Driver.Click("MainMenu/Home/FreeCoins"));
        Assert.Equal(AdOverlayKind.Rewarded, Ads.Overlay.Kind);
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
        Assert.Empty(Ads.Calls);
    }
}
