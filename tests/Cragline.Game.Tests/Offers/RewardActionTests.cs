/*
 * Calls the reward methods directly, without pressing a button or watching an ad, and checks what
 * they change on screen, in the saved keys, in the sent events and in the loaded scene. Tests
 * start the offer world first, then set the static menu fields, the network or the time scale, and
 * only then call the reward. The last two theories go one step further out and call the skip and
 * sky buttons, where the ads asked for matter too. Where a reward finishes later, the test
 * advances the driver's frames before it looks again.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Offers;

/// <summary>What each reward does on screen and in the saved keys, called as the ad service calls it.</summary>
public sealed class RewardActionTests : OfferTestBase
{
    /// <summary>What a shop screen shows for the vehicle or character on display.</summary>
    private sealed record ShopView(Label Price, SceneObject Start, SceneObject Lock, SceneObject Purchase, SceneObject UnlockWithAd, SceneObject Success);

    /// <summary>
    /// Puts the item with this number, counted from 1, on display and returns that screen's
    /// objects. They are the live ones, so the same view shows the state before and after the
    /// reward.
    /// </summary>
    private ShopView Show(string shop, int number)
    {
        if (shop == "vehicle")
        {
            MainMenu_Cragline.carNumber = number;
            var m = World.Menu;
            return new(m.CoinsCars, m.StartBtn, m.lockpng, m.purchase1, m.UnlockwithAD, m.successMsg);
        }
        var c = World.Characters;
        c.CharcterNum = number;
        return new(c.CoinsCharacters, c.StartBtn, c.Lock, c.purchase1, c.UnlockwithAD, c.successMsg);
    }

    // The first of each is free and has no key of its own: the reward leaves it as it is.
    [Theory]
    [InlineData("vehicle", 1, new string[0])]
    [InlineData("vehicle", 2, new[] { "car1" })]
    [InlineData("vehicle", 4, new[] { "car3" })]
    [InlineData("vehicle", 5, new[] { "car4" })]
    [InlineData("character", 1, new string[0])]
    [InlineData("character", 2, new[] { "Character1", "CharacterText1" })]
    [InlineData("character", 4, new[] { "Character3", "CharacterText3" })]
    public void Shop_reward_owns_the_shown_item_without_taking_coins(string shop, int number, string[] keys)
    {
        StartWorld();
        Prefs.SetInt(PrefsKeys.Coins, 300);
        var view = Show(shop, number);
        // Copied before the reward, because the label's text is overwritten when the item becomes
        // owned.
        string price = view.Price.Text;

        if (shop == "vehicle") World.Menu.Reward__UnlockWithAd();
        else World.Characters.Reward__UnlockWithAd();

        // The whole store is compared, so an extra or missing key fails, as does any change to the
        // 300 coins. For character 4 it expects Character3 = 1 and CharacterText3 = "3".
        var expected = new Dictionary<string, object> { [PrefsKeys.Coins] = 300 };
        // A character's text key holds its index among the characters, as text.
        foreach (var key in keys)
            expected[key] = key.StartsWith("CharacterText", StringComparison.Ordinal) ? (number - 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : 1;
        Assert.Equal(expected, Prefs.Snapshot());
        Assert.False(view.UnlockWithAd.ActiveSelf);
        // No keys means the free first item. Its screen must stay as the world built it, price and
        // lock included; only the ad button goes down, as it does for the others.
        bool owned = keys.Length > 0;
        Assert.Equal(owned ? "$ Purchased" : price, view.Price.Text);
        Assert.Equal(owned, view.Start.ActiveSelf);
        Assert.Equal(!owned, view.Lock.ActiveSelf);
        Assert.Equal(!owned, view.Purchase.ActiveSelf);
        Assert.Equal(owned, view.Success.ActiveSelf);
        // The success message is up for about two seconds, so it must be gone just after that. For
        // the free item it never came up.
        Driver.Advance(2.05);
        Assert.False(view.Success.ActiveSelf);
    }

    /// <summary>
    /// The last value is an index into the lock and button arrays, which begin at level 2: level 3
    /// opens entry 1 and level 5 entry 3. Levels 1 and 6 have no entry, and -1 matches none, so
    /// nothing may open.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(5, false, 3)]
    [InlineData(1, true, -1)]
    [InlineData(6, true, -1)]
    public void Level_reward_opens_the_chosen_level_for_this_visit_only(int level, bool online, int openedEntry)
    {
        StartWorld();
        MainMenu_Cragline.levelNo = level;
        Network.Reachable = online;
        var panel = World.Levels;

        panel.Reward__UnlockWithAd();

        // Logged even for levels that open nothing, so the log line is no proof of an unlock.
        Assert.True(Logged(LogLevel.Info, "LevelUnlocked"));
        Assert.False(panel.UnlockBase.ActiveSelf);
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal(k != openedEntry, panel.LockImage[k].ActiveSelf);
            Assert.Equal(k == openedEntry, panel.LevelBtns[k].GetComponent<Button>()!.Interactable);
        }
        // The level opens offline too; only the report depends on the connection.
        Assert.Equal(online ? ["UnlockedLevelWithAd"] : [], SentEvents);
        // Nothing is saved, which is why the unlock lasts for this visit only.
        Assert.Empty(Prefs.Snapshot());
    }

    /// <summary>
    /// In mode 1, level 3 moves on to 4 and reloads the world, while level 5 stays 5 and leaves for
    /// the menu in scene 1. In mode 2 the level stays and no scene loads, hence the null.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1f, 4, WorldIndex)]
    [InlineData(1, 3, 0f, 4, WorldIndex)] // after the level timer stopped time
    [InlineData(1, 5, 1f, 5, 1)]
    [InlineData(2, 3, 1f, 3, null)]
    public void Level_skip_reward_moves_on_as_the_next_level_button_does(int mode, int level, float timeScale, int expectedLevel, int? expectedScene)
    {
        StartWorld();
        (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo) = (mode, level);
        Clock.TimeScale = timeScale;
        var gameplay = World.Gameplay;
        // Starting the world has already loaded a scene, so later counts are compared with this
        // one.
        int loads = Runtime.Scenes.LoadCount;

        gameplay.LevelSkipSkip_Reward();

        Assert.True(gameplay.LoadingPanel.ActiveSelf);
        // Time runs again as soon as the reward returns, also in the row that began with it
        // stopped.
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(expectedLevel, MainMenu_Cragline.levelNo);
        // The load is delayed: it must not have come after 0.08 s but must have by 0.13 s. Until
        // then the loading panel covers the screen.
        Driver.Advance(0.08);
        Assert.Equal(loads, Runtime.Scenes.LoadCount);
        Driver.Advance(0.05);
        if (expectedScene is int scene)
        {
            Assert.Equal(loads + 1, Runtime.Scenes.LoadCount);
            Assert.Equal(scene, Runtime.Scenes.ActiveSceneIndex);
        }
        else
        {
            // Another full second shows that the load is absent and not merely late.
            Driver.Advance(1);
            Assert.Equal(loads, Runtime.Scenes.LoadCount);
        }
        Assert.Empty(Prefs.Snapshot());
    }

    [Fact]
    public void Level_skip_reward_without_a_loading_cover_logs_and_does_nothing()
    {
        ExpectError("LoadingPanel is not assigned in the Inspector!");
        StartWorld();
        (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo) = (1, 2);
        World.Gameplay.LoadingPanel = null!;

        World.Gameplay.LevelSkipSkip_Reward();
        Driver.Advance(1);

        Assert.True(Logged(LogLevel.Error, "LoadingPanel is not assigned in the Inspector!"));
        Assert.Equal(2, MainMenu_Cragline.levelNo);
        // The one load is the world's own start, so the reward stopped before changing the level
        // or the scene.
        Assert.Equal(1, Runtime.Scenes.LoadCount);
    }

    [Theory]
    [InlineData(false, new[] { "showInterstitialWithLoading" }, false)]
    // Online the rewarded ad is asked for while the interstitial's countdown is up; it follows the countdown.
    [InlineData(true, new[] { "showInterstitialWithLoading", "showRewardedInterstitial" }, false)]
    public void Cut_scene_skip_ends_the_cut_scene_at_once_then_shows_ads(bool online, string[] calls, bool noAdPanel)
    {
        StartWorld();
        Network.Reachable = online;
        var resources = World.Resources;

        resources.Skip();

        // Checked before another frame runs: the cut-scene ends through the skip itself and does
        // not wait for an ad to finish.
        Assert.Equal(0f, World.CutScene.timr);
        Assert.Equal(calls, Ads.Calls);
        Assert.Equal(noAdPanel, resources.adnotavailpanel.ActiveSelf);
        Assert.False(resources.internetpanel.ActiveSelf);
        // Game time, which the interstitial's countdown holds still while it is up.
        double up = noAdPanel ? TimeUntilHidden(resources.adnotavailpanel) : OfferWorld.ResourcesHideDelay;
        Assert.InRange(up, OfferWorld.ResourcesHideDelay, OfferWorld.ResourcesHideDelay + Frame + 1e-4);
        Assert.Empty(SentEvents);
    }

    /// <summary>
    /// Rain turns the sky to Night only offline. Online the sky must read Day, and the press asks
    /// for the rewarded ad instead.
    /// </summary>
    [Theory]
    [InlineData("Day", false, "Day")]
    [InlineData("Rain", false, "Night")]
    [InlineData("Rain", true, "Day")]
    public void Sky_buttons_set_the_sky_offline_and_run_the_skip_offer_online(string button, bool online, string sky)
    {
        StartWorld();
        Network.Reachable = online;
        var resources = World.Resources;

        if (button == "Day") resources.Day();
        else resources.Rain();

        Assert.Equal(sky, resources.Owner.Scene!.Render.Sky.Name);
        Assert.Equal(online ? ["showRewardedInterstitial"] : ["showInterstitialWithLoading"], Ads.Calls);
        Driver.Advance(6); // online, the watched ad ends the cut-scene
        // The count starts at 1000, so six seconds cannot use it up. If it has ended, the reward
        // ended it, and that happens only online.
        Assert.Equal(online, World.CutSceneEnded);
    }
}
