/*
 * Exercises the simulated ad calls that put a loading countdown before the ad. A request may start
 * a countdown that changes the shared clock's time scale. Tick then moves the countdown on in real
 * seconds, and at its end the ad opens or, without fill, the request ends. Tests drive Tick by
 * hand and read the overlay, the clock and the callback counters. Scripted random values show
 * exactly when the service rolls for an ad.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class SimulatedAdServiceLoadingTests
{
    private readonly Clock _clock = new();
    private readonly AdCallbacks _calls = new();

    private SimulatedAdService Create(AdSettings settings, IRandomSource? random = null) =>
        new(_clock, random ?? new SeededRandom(1), settings);

    [Fact]
    public void Countdown_runs_on_real_seconds_even_with_the_game_paused()
    {
        var ads = Create(new AdSettings { LoadingCountdownSeconds = 2, CountdownTimeScale = 0, AdLengthSeconds = 5 });

        ads.showInterstitialWithLoading();
        Assert.Equal(new AdOverlayState(AdOverlayKind.LoadingCountdown, 2, CanClose: false), ads.Overlay);
        Assert.Equal(0f, _clock.TimeScale);

        // The time scale is 0 here, yet 1.5 seconds leave 0.5 of 2: Tick's seconds are not scaled.
        ads.Tick(1.5);
        // A countdown cannot be closed, so this call must change nothing.
        ads.CloseOverlay();
        Assert.Equal(new AdOverlayState(AdOverlayKind.LoadingCountdown, 0.5, CanClose: false), ads.Overlay);

        ads.Tick(0.5);
        Assert.Equal(new AdOverlayState(AdOverlayKind.Interstitial, 5, CanClose: true), ads.Overlay);
        Assert.Equal(1f, _clock.TimeScale);
    }

    /// <summary>
    /// The old scale is not restored as such: 0.5 becomes 1. Only a clock already at 0 with a
    /// setting of 0 ends at 0. With a setting of 1, the same clock is raised to 1 and stays there.
    /// </summary>
    [Theory]
    // before the call, CountdownTimeScale, during the countdown, after it
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 1f)]
    public void Countdown_sets_the_time_scale_and_puts_back_1_unless_it_was_0(float before, float setting, float during, float after)
    {
        _clock.TimeScale = before;
        var ads = Create(new AdSettings { CountdownTimeScale = setting, LoadingCountdownSeconds = 2 });

        ads.showRewardedInterstitialWithLoading(_calls.Reward, _calls.Failure);
        Assert.Equal(during, _clock.TimeScale);

        ads.Tick(2);
        Assert.Equal(AdOverlayKind.Rewarded, ads.Overlay.Kind);
        Assert.Equal(after, _clock.TimeScale);
    }

    [Theory]
    [InlineData(false, AdOverlayKind.Interstitial)]
    [InlineData(true, AdOverlayKind.Rewarded)]
    public void Countdown_is_skipped_when_an_ad_is_ready_and_show_at_once_is_on(bool rewarded, AdOverlayKind expected)
    {
        // 0.7 is neither the countdown's scale nor the 1 set after it, so any write to the clock
        // would show.
        _clock.TimeScale = 0.7f;
        var ads = Create(new AdSettings { ShowAtOnceWhenReady = true, CountdownTimeScale = 0 });

        if (rewarded) ads.showRewardedInterstitialWithLoading(_calls.Reward, _calls.Failure);
        else ads.showInterstitialWithLoading();

        Assert.Equal(expected, ads.Overlay.Kind);
        Assert.Equal(0.7f, _clock.TimeScale);
    }

    [Fact]
    public void Show_at_once_with_no_ad_ready_counts_down_and_rolls_again_at_the_end()
    {
        var ads = Create(
            new AdSettings { Fill = AdFill.Chance(0.5), ShowAtOnceWhenReady = true, LoadingCountdownSeconds = 2 },
            new ScriptedRandom(0.9f, 0.1f));

        ads.showRewardedInterstitialWithLoading(_calls.Reward, _calls.Failure);
        Assert.Equal(AdOverlayKind.LoadingCountdown, ads.Overlay.Kind);

        ads.Tick(2);
        Assert.Equal(AdOverlayKind.Rewarded, ads.Overlay.Kind);
        ads.Tick(5);
        Assert.Equal((1, 0), (_calls.Rewards, _calls.Failures));
    }

    [Fact]
    public void An_ad_ready_at_the_start_is_kept_through_the_countdown()
    {
        // Only one value: a second roll would throw.
        var ads = Create(new AdSettings { Fill = AdFill.Chance(0.5), LoadingCountdownSeconds = 2 }, new ScriptedRandom(0.1f));

        // The 0.1 is drawn and succeeds here, and the countdown's end uses that result.
        ads.showRewardedInterstitialWithLoading(_calls.Reward, _calls.Failure);
        ads.Tick(2);
        ads.Tick(5);

        Assert.Equal((1, 0), (_calls.Rewards, _calls.Failures));
    }

    [Fact]
    public void Rewarded_with_loading_and_no_fill_fails_once_when_the_countdown_ends()
    {
        _clock.TimeScale = 1;
        var ads = Create(new AdSettings { Fill = AdFill.Never, LoadingCountdownSeconds = 2, CountdownTimeScale = 0 });

        ads.showRewardedInterstitialWithLoading(_calls.Reward, _calls.Failure);
        // The failure waits for the countdown to end, unlike the calls without loading, which fail
        // at once.
        ads.Tick(1.9);
        Assert.Equal((0, 0), (_calls.Rewards, _calls.Failures));

        ads.Tick(0.1);
        // The extra ticks would expose a second failure call.
        for (var i = 0; i < 100; i++) ads.Tick(1);
        Assert.Equal((0, 1), (_calls.Rewards, _calls.Failures));
        Assert.Equal(AdOverlayKind.None, ads.Overlay.Kind);
        Assert.Equal(1f, _clock.TimeScale);
    }

    [Fact]
    public void Interstitial_with_loading_and_no_fill_just_ends_the_countdown()
    {
        var ads = Create(new AdSettings { Fill = AdFill.Never, LoadingCountdownSeconds = 3 });

        ads.showInterstitialWithLoading();
        ads.Tick(3);

        // The default state means no overlay. An interstitial has no callbacks, so nothing else
        // reports the missing ad.
        Assert.Equal(default, ads.Overlay);
        Assert.Equal(1f, _clock.TimeScale);
    }

    [Fact]
    public void Rewarded_request_during_an_interstitial_countdown_takes_its_place()
    {
        // The cut-scene skip asks for an interstitial with loading and then at once for a rewarded ad.
        var ads = Create(new AdSettings { LoadingCountdownSeconds = 2, AdLengthSeconds = 5 });
        ads.showInterstitialWithLoading();
        // The rewarded request joins the running countdown instead of failing, and its ad opens
        // when the two seconds are over.
        ads.showRewardedInterstitial(_calls.Reward, _calls.Failure);
        Assert.Equal((0, 0), (_calls.Rewards, _calls.Failures));

        ads.Tick(2);
        Assert.Equal(AdOverlayKind.Rewarded, ads.Overlay.Kind);
        ads.Tick(5);
        Assert.Equal((1, 0), (_calls.Rewards, _calls.Failures));

        // A second rewarded request while that ad plays still fails at once.
        ads.showInterstitialWithLoading();
        // This call takes over the new countdown. No tick follows, so the next one finds a
        // rewarded request already waiting and is the one that fails.
        ads.showRewarded(_calls.Reward, _calls.Failure);
        ads.showRewarded(_calls.Reward, _calls.Failure);
        Assert.Equal((1, 1), (_calls.Rewards, _calls.Failures));
    }
}
