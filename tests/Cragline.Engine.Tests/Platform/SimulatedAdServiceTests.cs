/*
 * Drives the simulated ad service through requests, ticks and closes, and checks the overlay
 * together with the reward and failure counts. No real time passes: an ad or a loading countdown
 * advances only when a test calls Tick with a number of seconds. Theories name the request method
 * as a string, which Request and RequestAny turn into the actual call. Randomness is seeded or
 * scripted, so whether an ad fills is repeatable.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class SimulatedAdServiceTests
{
    private readonly Clock _clock = new();
    private readonly AdCallbacks _calls = new();

    /// <summary>
    /// Without arguments this gives default settings, under which the tests see an ad fill and last
    /// five seconds, and a fixed seed.
    /// </summary>
    private SimulatedAdService Create(AdSettings? settings = null, IRandomSource? random = null) =>
        new(_clock, random ?? new SeededRandom(1), settings ?? new AdSettings());

    /// <summary>
    /// The loading variant is left out because tests using this list expect the ad, or its failure,
    /// directly from the call, with no countdown first.
    /// </summary>
    public static TheoryData<string> RewardedCalls => ["showRewarded", "showRewardedInterstitial"];

    public static TheoryData<string> AllRewardedCalls => ["showRewarded", "showRewardedInterstitial", "showRewardedInterstitialWithLoading"];

    private static void Request(SimulatedAdService ads, string call, AdCallbacks calls)
    {
        switch (call)
        {
            case "showRewarded": ads.showRewarded(calls.Reward, calls.Failure); break;
            case "showRewardedInterstitial": ads.showRewardedInterstitial(calls.Reward, calls.Failure); break;
            case "showRewardedInterstitialWithLoading": ads.showRewardedInterstitialWithLoading(calls.Reward, calls.Failure); break;
            // A mistyped name in the test data fails here instead of passing as a request that did
            // nothing.
            default: throw new ArgumentOutOfRangeException(nameof(call), call, null);
        }
    }

    [Theory]
    [MemberData(nameof(RewardedCalls))]
    public void Rewarded_watched_to_the_end_pays_exactly_once(string call)
    {
        var ads = Create(new AdSettings { AdLengthSeconds = 5 });

        Request(ads, call, _calls);
        Assert.Equal(new AdOverlayState(AdOverlayKind.Rewarded, 5, CanClose: true), ads.Overlay);

        var frames = 0;
        // The frame limit ends the loop if the ad never closes; the count below then fails the
        // test.
        while (ads.Overlay.Kind != AdOverlayKind.None && frames < 1000)
        {
            // Checked before every tick, so the reward can come only with the tick that ends the
            // ad.
            Assert.Equal(0, _calls.Rewards);
            ads.Tick(1.0 / 60);
            frames++;
        }

        // Five seconds at 60 ticks a second is 300, so rounding in the summed steps must not cost
        // an extra frame.
        Assert.Equal(300, frames);
        for (var i = 0; i < 1000; i++) ads.Tick(1);
        Assert.Equal((1, 0), (_calls.Rewards, _calls.Failures));
    }

    [Theory]
    [MemberData(nameof(RewardedCalls))]
    public void Rewarded_closed_before_the_end_calls_neither(string call)
    {
        var ads = Create();
        Request(ads, call, _calls);

        // This leaves 0.1 s of the default five-second ad, the closest the test gets to a reward
        // without earning it.
        ads.Tick(4.9);
        ads.CloseOverlay();
        for (var i = 0; i < 100; i++) ads.Tick(1);

        Assert.Equal(AdOverlayKind.None, ads.Overlay.Kind);
        Assert.Equal((0, 0), (_calls.Rewards, _calls.Failures));
    }

    [Theory]
    [MemberData(nameof(RewardedCalls))]
    public void Rewarded_without_fill_fails_inside_the_call_and_only_once(string call)
    {
        var ads = Create(new AdSettings { Fill = AdFill.Never });

        Request(ads, call, _calls);
        // No tick has run yet, so the failure action must have been called before the request
        // returned.
        Assert.Equal((0, 1), (_calls.Rewards, _calls.Failures));
        Assert.Equal(AdOverlayKind.None, ads.Overlay.Kind);

        for (var i = 0; i < 100; i++) ads.Tick(1);
        Assert.Equal((0, 1), (_calls.Rewards, _calls.Failures));
    }

    [Fact]
    public void Rewarded_after_no_fill_the_next_request_rolls_again()
    {
        // Against a chance of 0.5, the draw 0.9 means no fill and 0.1 means fill. The script holds
        // just these two values, so a request that drew twice would throw.
        var ads = Create(new AdSettings { Fill = AdFill.Chance(0.5) }, new ScriptedRandom(0.9f, 0.1f));

        ads.showRewarded(_calls.Reward, _calls.Failure);
        Assert.Equal(1, _calls.Failures);

        var second = new AdCallbacks();
        ads.showRewarded(second.Reward, second.Failure);
        Assert.Equal(AdOverlayKind.Rewarded, ads.Overlay.Kind);
        // A single tick longer than the whole ad still ends it and pays once.
        ads.Tick(10);
        Assert.Equal((1, 0), (second.Rewards, second.Failures));
    }

    [Theory]
    [MemberData(nameof(AllRewardedCalls))]
    public void Rewarded_on_a_device_short_of_memory_shows_nothing_and_calls_nothing(string call)
    {
        _clock.TimeScale = 1;
        var ads = Create(new AdSettings { ShortOfMemory = true });

        Request(ads, call, _calls);
        Assert.Equal(AdOverlayKind.None, ads.Overlay.Kind);
        for (var i = 0; i < 100; i++) ads.Tick(1);

        Assert.Equal((0, 0), (_calls.Rewards, _calls.Failures));
        // A request that shows nothing must also leave game time running at its former speed.
        Assert.Equal(1f, _clock.TimeScale);
    }

    [Fact]
    public void Chance_fill_repeats_with_the_same_seed()
    {
        List<bool> Run()
        {
            var ads = Create(new AdSettings { Fill = AdFill.Chance(0.5) }, new SeededRandom(42));
            var shown = new List<bool>();
            for (var i = 0; i < 40; i++)
            {
                ads.showRewarded(() => { }, () => { });
                shown.Add(ads.Overlay.Kind == AdOverlayKind.Rewarded);
                // An ad left up would turn the following request into a no-fill whatever the draw,
                // so each one is closed first.
                ads.CloseOverlay();
            }

            return shown;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Both outcomes must occur, or two runs that always fill would count as a repeat.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void A_request_while_an_ad_is_up_counts_as_no_fill_and_leaves_the_ad_alone()
    {
        var ads = Create();
        ads.showRewarded(_calls.Reward, _calls.Failure);
        ads.Tick(1);

        var late = new AdCallbacks();
        ads.showRewardedInterstitial(late.Reward, late.Failure);
        ads.showInterstitial();
        // The late rewarded request fails at once, while the interstitial has no action to report
        // to. The first ad keeps its own remaining time, 5 - 1 = 4 s.
        Assert.Equal((0, 1), (late.Rewards, late.Failures));
        Assert.Equal(new AdOverlayState(AdOverlayKind.Rewarded, 4, true), ads.Overlay);

        ads.Tick(4);
        Assert.Equal((1, 0), (_calls.Rewards, _calls.Failures));
        Assert.Equal((0, 1), (late.Rewards, late.Failures));
    }

    [Fact]
    public void A_reward_action_can_ask_for_the_next_ad()
    {
        var ads = Create();
        var rewards = 0;
        // The service must have taken the finished ad down before it runs the reward action;
        // otherwise this nested request would count as no fill and fail the test. The third reward
        // asks for nothing more, so the remaining ticks change nothing.
        void Again() { if (++rewards < 3) ads.showRewarded(Again, () => Assert.Fail("no fill")); }

        ads.showRewarded(Again, () => Assert.Fail("no fill"));
        for (var i = 0; i < 10; i++) ads.Tick(5);

        Assert.Equal(3, rewards);
    }

    [Fact]
    public void Interstitial_shows_with_a_close_button_only_when_filled()
    {
        var never = Create(new AdSettings { Fill = AdFill.Never });
        never.showInterstitial();
        // With no ad up, the overlay equals the default value of its type.
        Assert.Equal(default, never.Overlay);

        var ads = Create(new AdSettings { AdLengthSeconds = 5 });
        ads.showInterstitial();
        Assert.Equal(new AdOverlayState(AdOverlayKind.Interstitial, 5, CanClose: true), ads.Overlay);
        ads.CloseOverlay();
        Assert.Equal(AdOverlayKind.None, ads.Overlay.Kind);

        // The first ad ended by its close button; this one ends by running out.
        ads.showInterstitial();
        ads.Tick(5);
        Assert.Equal(AdOverlayKind.None, ads.Overlay.Kind);
    }

    [Fact]
    public void Banners_show_and_hide_per_slot_and_repeat_harmlessly()
    {
        var ads = Create();

        ads.showBanner(2);
        // Showing is not counted: after two shows, one hide is enough.
        ads.showBanner(2);
        Assert.True(ads.IsBannerVisible(2));
        Assert.False(ads.IsBannerVisible(1));

        ads.hideBanner(2);
        Assert.False(ads.IsBannerVisible(2));
        // Hiding a slot that is already hidden, or was never shown, must simply not throw.
        ads.hideBanner(2);
        ads.hideBanner(3);

        // Slot numbers have no valid range here; negative and extreme values work like any other.
        foreach (var slot in new[] { int.MinValue, -1, 99, int.MaxValue })
        {
            ads.showBanner(slot);
            Assert.True(ads.IsBannerVisible(slot));
            ads.hideBanner(slot);
            Assert.False(ads.IsBannerVisible(slot));
        }
    }

    /// <summary>
    /// The last column is the number of failure calls expected: interstitials take no actions, so
    /// it is 0 for them.
    /// </summary>
    [Theory]
    [InlineData("showInterstitial", 0)]
    [InlineData("showInterstitialWithLoading", 0)]
    [InlineData("showRewarded", 1)]
    [InlineData("showRewardedInterstitial", 1)]
    [InlineData("showRewardedInterstitialWithLoading", 1)]
    public void Offline_no_ad_is_ever_ready_and_the_next_online_request_fills_again(string call, int failures)
    {
        var network = new FixedNetworkReachability(true) { ForcedOffline = true };
        var ads = new SimulatedAdService(_clock, new SeededRandom(1), new AdSettings { LoadingCountdownSeconds = 2 }, network);

        RequestAny(ads, call, _calls);
        var shownAd = false;
        // Twenty half-second ticks cover ten seconds, well past the two-second countdown. The
        // overlay is looked at before each tick, so an ad that came and went would still be
        // noticed.
        for (var i = 0; i < 20; i++)
        {
            shownAd |= ads.Overlay.Kind is AdOverlayKind.Interstitial or AdOverlayKind.Rewarded;
            ads.Tick(0.5);
        }

        Assert.False(shownAd);
        Assert.Equal((0, failures), (_calls.Rewards, _calls.Failures));

        network.ForcedOffline = false;
        RequestAny(ads, call, new AdCallbacks());
        // Stops as soon as the countdown gives way, because further ticks could run the ad itself
        // to its end. Calls without a countdown skip the loop.
        for (var i = 0; i < 20 && ads.Overlay.Kind == AdOverlayKind.LoadingCountdown; i++) ads.Tick(0.5);
        Assert.Contains(ads.Overlay.Kind, new[] { AdOverlayKind.Interstitial, AdOverlayKind.Rewarded });
    }

    private static void RequestAny(SimulatedAdService ads, string call, AdCallbacks calls)
    {
        switch (call)
        {
            case "showInterstitial": ads.showInterstitial(); break;
            case "showInterstitialWithLoading": ads.showInterstitialWithLoading(); break;
            default: Request(ads, call, calls); break;
        }
    }
}
