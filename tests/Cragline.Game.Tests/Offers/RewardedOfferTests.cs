/*
 * Takes the offers through each outcome of the shared flow: offline, no ad ready, ad watched, ad
 * closed early, and connection lost between the two network tests. The theories receive an offer's
 * name, look up its case and use the case's delegates to prepare, press and judge the reward. The
 * world has to be started before Prepare, since the delegates reach into its objects. The facts at
 * the end use single offers for overlapping presses, stopped time and adding up coins.
 */
using Cragline.Engine.Platform;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Offers;

/// <summary>Every rewarded offer of the game, through every road the shared flow can take.</summary>
public sealed class RewardedOfferTests : OfferTestBase
{
    /// <summary>
    /// Handed to StartWorld, which puts the settings in place before the scene starts.
    /// </summary>
    private static readonly AdSettings NoFill = new() { Fill = AdFill.Never };

    /// <summary>
    /// The cut-scene skip is left out because its press goes straight to the show step and has no
    /// network test of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(OfferCase.WithEntry), MemberType = typeof(OfferCase))]
    public void Offline_press_shows_the_no_connection_panel_for_the_hide_delay_and_asks_for_no_ad(string name)
    {
        var offer = OfferCase.Named(name);
        StartWorld();
        offer.Prepare(World);
        Network.Reachable = false;

        offer.Press(World);

        var panel = offer.InternetPanel(World);
        Assert.True(Shown(panel));
        // A panel can only go down on a frame, so it may overrun its delay by one frame, plus a
        // little for rounding. The level unlock hides after 1 s and free coins after 6 s.
        Assert.InRange(TimeUntilHidden(panel), offer.HideDelay, offer.HideDelay + Frame + 1e-4);
        // Runs well past the hide delay, so that a late ad request or reward would still be
        // caught.
        Driver.Advance(10);
        Assert.Empty(Ads.Calls);
        Assert.False(offer.Granted(World, Prefs));
        Assert.False(Shown(offer.AdNotAvailablePanel(World)));
    }

    [Theory]
    [MemberData(nameof(OfferCase.Every), MemberType = typeof(OfferCase))]
    public void No_ad_ready_shows_ad_not_available_for_the_hide_delay_and_grants_nothing(string name)
    {
        var offer = OfferCase.Named(name);
        StartWorld(NoFill);
        offer.Prepare(World);

        offer.Press(World);

        // Behind the ad service's own countdown the failure only comes when the countdown ends.
        var panel = offer.AdNotAvailablePanel(World);
        Assert.True(Driver.RunUntil(() => Shown(panel), 5), "no failure panel");
        Assert.InRange(TimeUntilHidden(panel), offer.HideDelay, offer.HideDelay + Frame + 1e-4);
        Assert.Equal([offer.AdCall], Ads.Calls);
        Assert.False(offer.Granted(World, Prefs));
        Assert.False(Shown(offer.InternetPanel(World)));
        Assert.Empty(SentEvents);
    }

    [Theory]
    [MemberData(nameof(OfferCase.Every), MemberType = typeof(OfferCase))]
    public void Ad_watched_to_the_end_grants_the_reward_once(string name)
    {
        var offer = OfferCase.Named(name);
        StartWorld();
        offer.Prepare(World);

        offer.Press(World);

        // The press alone must grant nothing; the reward has to wait for the ad.
        Assert.False(offer.Granted(World, Prefs));
        Assert.True(Driver.RunUntil(() => offer.Granted(World, Prefs), 15), "no reward");
        Driver.Advance(8);
        // Free coins, for example, are checked as exactly 1000, so a second payment during the
        // extra eight seconds would make 2000 and fail.
        Assert.True(offer.Granted(World, Prefs)); // and not granted twice: the checks are exact
        Assert.Equal([offer.AdCall], Ads.Calls);
        Assert.Equal(offer.RewardEvent is null ? [] : [offer.RewardEvent], SentEvents);
        Assert.False(Shown(offer.InternetPanel(World)) || Shown(offer.AdNotAvailablePanel(World)));
    }

    [Theory]
    [MemberData(nameof(OfferCase.WithEntry), MemberType = typeof(OfferCase))]
    public void Connection_lost_between_the_two_tests_shows_an_interstitial_and_grants_at_once(string name)
    {
        var offer = OfferCase.Named(name);
        StartWorld();
        offer.Prepare(World);
        // Only the next query is answered with true. The show step's own test then falls back to
        // this false, which sends the flow to the plain interstitial.
        Network.Reachable = false;
        Network.AnswerNext(true); // the button's own test still sees the connection

        offer.Press(World);

        // No frame runs between the press and this check, so the reward must arrive within the
        // press itself.
        Assert.True(offer.Granted(World, Prefs));
        Assert.Equal(["showInterstitial"], Ads.Calls);
        Assert.Empty(SentEvents); // the reward is reported only while online
        Assert.False(Shown(offer.InternetPanel(World)) || Shown(offer.AdNotAvailablePanel(World)));
    }

    [Theory]
    [MemberData(nameof(OfferCase.Every), MemberType = typeof(OfferCase))]
    public void Ad_closed_before_the_end_gives_no_panel_no_reward_and_no_event(string name)
    {
        var offer = OfferCase.Named(name);
        StartWorld();
        offer.Prepare(World);
        // The level skip's reward reloads the scene, so an unchanged count shows that closing the
        // ad did not move the player on.
        int loads = Runtime.Scenes.LoadCount;

        offer.Press(World);
        // Waits for the rewarded ad itself, because an offer with a loading countdown does not
        // show it straight after the press.
        Assert.True(Driver.RunUntil(() => Ads.Overlay.Kind == AdOverlayKind.Rewarded, 5), "no rewarded ad");
        Driver.Advance(1);
        Ads.CloseOverlay();
        Driver.Advance(10);

        Assert.False(offer.Granted(World, Prefs));
        Assert.Equal(loads, Runtime.Scenes.LoadCount);
        Assert.Empty(SentEvents);
        Assert.False(Shown(offer.InternetPanel(World)) || Shown(offer.AdNotAvailablePanel(World)));
    }

    [Fact]
    public void Each_failed_press_hides_both_panels_at_its_own_end()
    {
        StartWorld(NoFill);
        var panel = World.Menu.adnotavailpanel;
        double first = Clock.Time;

        World.Menu.WatchAddGetFreeCoins();
        // The presses fall at 0 s and 4 s, and each starts its own 6 s sequence; the second does
        // not extend the first.
        Driver.Advance(4);
        World.Menu.WatchAddGetFreeCoins();

        // The first press's sequence takes the panel down 6 s after it, only 2 s after the second press.
        double sinceSecond = TimeUntilHidden(panel);
        Assert.InRange(Clock.Time - first, 6, 6 + Frame + 1e-4);
        Assert.InRange(sinceSecond, 2 - Frame, 2 + Frame);
        // This runs to about 11 s, past the second sequence's end at 10 s, which must find the
        // panel already down and leave it so.
        Driver.Advance(5);
        Assert.False(Shown(panel));
        Assert.Equal(0, Prefs.GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void Level_skip_failure_at_time_scale_0_keeps_the_panel_up_until_time_runs_again()
    {
        StartWorld(NoFill);
        var panel = World.Resources.adnotavailpanel;
        Clock.TimeScale = 0f; // the level timer ran out

        World.Gameplay.SkipLevel();
        // The clock's game time stands still at scale 0, so thirty seconds of frames use up none
        // of the panel's delay.
        Driver.Advance(30);
        Assert.True(Shown(panel));

        Clock.TimeScale = 1f;
        // The full six seconds are still to run, counted from the moment time starts again.
        Assert.InRange(TimeUntilHidden(panel), 6f, 6f + Frame + 1e-4);
    }

    [Fact]
    public void Free_coins_add_up_over_two_watched_ads()
    {
        StartWorld();
        Prefs.SetInt(PrefsKeys.Coins, 250);

        World.Menu.WatchAddGetFreeCoins();
        // The first reward must land before the second press, so the two ads do not overlap: 250
        // becomes 1250, then 2250.
        Assert.True(Driver.RunUntil(() => Prefs.GetInt(PrefsKeys.Coins) == 1250, 10));
        World.Menu.WatchAddGetFreeCoins();
        Assert.True(Driver.RunUntil(() => Prefs.GetInt(PrefsKeys.Coins) == 2250, 10));
        // The static score holds one reward's amount after both ads, while the running total is
        // kept in the saved coins.
        Assert.Equal(1000, MainMenu_Cragline.score);
    }
}
