/*
 * Presses the real offer buttons and follows each press to its end. The main theory combines the
 * offers in OfferCase with the roads of the shared flow: it prepares the world, sets the network
 * and ad supply for the road, presses, plays out that road, then compares reward, ad calls, events
 * and panels with one table. The order matters, since ad settings go in as the world starts and
 * the network must be set before the press. Three further tests cover overlapping failures,
 * stopped time and repeated rewards.
 */
using Cragline.Engine.Platform;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Offers;

/// <summary>Every rewarded offer of the game, through every road the shared flow can take.</summary>
public sealed class RewardedOfferTests : OfferTestBase
{
    /// <summary>
    /// With these settings no ad is ever ready, which is what puts a press on the NoAdReady road.
    /// </summary>
    private static readonly AdSettings NoFill = new() { Fill = AdFill.Never };

    /// <summary>The roads a press can take through the shared flow.</summary>
    public enum Road { Offline, NoAdReady, WatchedToTheEnd, ConnectionLostBetweenTheTwoChecks, ClosedBeforeTheEnd }

    /// <summary>
    /// Five offers take all five roads and the cut-scene skip only the three that need no network
    /// test, 28 rows in all. Rows carry the offer's name because OfferCase is internal and cannot
    /// appear in a public test method's signature.
    /// </summary>
    public static TheoryData<string, Road> OffersAndRoads()
    {
        var data = new TheoryData<string, Road>();
        foreach (var offer in OfferCase.All)
            foreach (var road in Enum.GetValues<Road>())
                if (offer.ChecksTheNetwork || road is not (Road.Offline or Road.ConnectionLostBetweenTheTwoChecks))
                    data.Add(offer.Name, road);
        return data;
    }

    [Theory]
    [MemberData(nameof(OffersAndRoads))]
    public void Every_offer_along_every_road_grants_asks_and_reports_as_the_road_says(string name, Road road)
    {
        var offer = OfferCase.Named(name);
        StartWorld(road == Road.NoAdReady ? NoFill : null);
        offer.Prepare(World);
        if (road is Road.Offline or Road.ConnectionLostBetweenTheTwoChecks) Network.Reachable = false;
        // One answer is true and the ones after it fall back to Reachable, which is false. The
        // button's test therefore passes and the later one in the flow fails.
        if (road == Road.ConnectionLostBetweenTheTwoChecks) Network.AnswerNext(true); // the button's own test still sees the connection
        int loads = Runtime.Scenes.LoadCount;

        offer.Press(World);

        switch (road)
        {
            case Road.Offline:
                Assert.True(Shown(offer.InternetPanel(World)), "no offline panel at once");
                MessageStaysUpForTheHideDelay(offer.InternetPanel(World), offer);
                // Runs on after the panel has gone, so that a late reward or ad call would show up
                // in the checks at the end.
                Driver.Advance(10);
                break;
            case Road.NoAdReady:
                // Behind the ad service's own countdown the failure only comes when the countdown ends.
                Assert.True(Driver.RunUntil(() => Shown(offer.AdNotAvailablePanel(World)), 5), "no failure panel");
                MessageStaysUpForTheHideDelay(offer.AdNotAvailablePanel(World), offer);
                break;
            case Road.WatchedToTheEnd:
                // Makes sure the prepared world does not already count as granted, which would
                // make the wait below pass without any reward.
                Assert.False(offer.Granted(World, Prefs));
                Assert.True(Driver.RunUntil(() => offer.Granted(World, Prefs), 15), "no reward");
                // A second grant would give 2000 coins instead of 1000, or level 5 instead of 4,
                // and Granted would turn false again.
                Driver.Advance(8); // and not granted twice: the checks are exact
                break;
            case Road.ClosedBeforeTheEnd:
                Assert.True(Driver.RunUntil(() => Ads.Overlay.Kind == AdOverlayKind.Rewarded, 5), "no rewarded ad");
                Driver.Advance(1);
                // Closed one second in, so the ad has been seen but not finished. The wait that
                // follows gives a wrong reward time to arrive.
                Ads.CloseOverlay();
                Driver.Advance(10);
                // A granted level skip would reload the scene, so an unchanged count rules that
                // out.
                Assert.Equal(loads, Runtime.Scenes.LoadCount);
                break;
        }

        // What each road must leave behind: whether the reward came, the exact ad calls in order,
        // and whether an event was sent.
        var (granted, calls, reported) = road switch
        {
            Road.Offline => (false, Array.Empty<string>(), false),
            Road.NoAdReady => (false, [offer.AdCall], false),
            Road.WatchedToTheEnd => (true, [offer.AdCall], true),
            // Granted at once behind a plain interstitial; the reward is reported only while online.
            Road.ConnectionLostBetweenTheTwoChecks => (true, ["showInterstitial"], false),
            Road.ClosedBeforeTheEnd => (false, [offer.AdCall], false),
            _ => throw new ArgumentOutOfRangeException(nameof(road)),
        };
        // World is read anew here because a level skip reloads the scene, and the panels and flags
        // to check belong to the new world.
        Assert.Equal(granted, offer.Granted(World, Prefs));
        Assert.Equal(calls, Ads.Calls);
        // Offers without a reward event expect an empty list even when the ad was watched to the
        // end.
        Assert.Equal(reported && offer.RewardEvent is { } e ? [e] : [], SentEvents);
        Assert.False(Shown(offer.InternetPanel(World)) || Shown(offer.AdNotAvailablePanel(World)));
    }

    /// <summary>
    /// The panel goes down on the first frame at or after the delay, so it may be late by up to one
    /// frame. The extra 1e-4 absorbs rounding in the clock.
    /// </summary>
    private void MessageStaysUpForTheHideDelay(Engine.Core.SceneObject panel, OfferCase offer) =>
        Assert.InRange(TimeUntilHidden(panel), offer.HideDelay, offer.HideDelay + Frame + 1e-4);

    [Fact]
    public void Each_failed_press_hides_both_panels_at_its_own_end()
    {
        StartWorld(NoFill);
        var panel = World.Menu.adnotavailpanel;
        double first = Clock.Time;

        World.Menu.WatchAddGetFreeCoins();
        Driver.Advance(4);
        World.Menu.WatchAddGetFreeCoins();

        // The first press's sequence takes the panel down 6 s after it, only 2 s after the second press.
        double sinceSecond = TimeUntilHidden(panel);
        Assert.InRange(Clock.Time - first, 6, 6 + Frame + 1e-4);
        Assert.InRange(sinceSecond, 2 - Frame, 2 + Frame);
        // The second press at 4 s ends its own sequence at 10 s. Waiting from 6 to 11 s passes
        // that point and shows that it does not bring the panel back.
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
        // Thirty seconds of frames pass while game time stands still, so none of the delay is used
        // up.
        Driver.Advance(30);
        Assert.True(Shown(panel));

        Clock.TimeScale = 1f;
        // The full six seconds still remain once time runs, measured on the game clock.
        Assert.InRange(TimeUntilHidden(panel), 6f, 6f + Frame + 1e-4);
    }

    [Fact]
    public void Free_coins_add_up_over_two_watched_ads()
    {
        StartWorld();
        Prefs.SetInt(PrefsKeys.Coins, 250);

        World.Menu.WatchAddGetFreeCoins();
        // The second press waits for the first reward, so the totals go 250, 1250, 2250 without
        // two ads overlapping.
        Assert.True(Driver.RunUntil(() => Prefs.GetInt(PrefsKeys.Coins) == 1250, 10));
        World.Menu.WatchAddGetFreeCoins();
        Assert.True(Driver.RunUntil(() => Prefs.GetInt(PrefsKeys.Coins) == 2250, 10));
        // After two rewards score holds the amount of one, 1000, not the sum of both; the running
        // total is in the saved coins.
        Assert.Equal(1000, MainMenu_Cragline.score);
    }
}
