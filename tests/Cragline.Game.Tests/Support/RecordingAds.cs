/*
 * Wraps an ad service so that tests can read which ads the game asked for, in order, while the
 * simulated network still does the work. Show and hide requests are noted and then forwarded;
 * ticking, overlay and visibility calls are only forwarded, so the list holds no per-frame noise.
 * GameTest creates one wrapper per runtime start, so each run begins with an empty list.
 */
using Cragline.Engine.Platform;

namespace Cragline.Game.Tests.Support;

/// <summary>Passes every request on to the simulated ad network and remembers it, e.g. "showBanner(2)".</summary>
internal sealed class RecordingAds(IAdService inner) : IAdService
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// A live view: a list fetched earlier also shows later calls.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    public AdOverlayState Overlay => inner.Overlay;

    /// <summary>
    /// Noted before forwarding, so the entry stands ahead of anything the inner service triggers.
    /// </summary>
    public void showBanner(int slot) { _calls.Add($"showBanner({slot})"); inner.showBanner(slot); }

    public void hideBanner(int slot) { _calls.Add($"hideBanner({slot})"); inner.hideBanner(slot); }

    public void showInterstitial() { _calls.Add(nameof(showInterstitial)); inner.showInterstitial(); }

    public void showInterstitialWithLoading() { _calls.Add(nameof(showInterstitialWithLoading)); inner.showInterstitialWithLoading(); }

    public void showRewardedInterstitial(Action reward, Action failure)
    {
        _calls.Add(nameof(showRewardedInterstitial));
        inner.showRewardedInterstitial(reward, failure);
    }

    /// <summary>
    /// Both callbacks go through unwrapped; the inner service alone decides which one runs.
    /// </summary>
    public void showRewarded(Action reward, Action failure)
    {
        _calls.Add(nameof(showRewarded));
        inner.showRewarded(reward, failure);
    }

    public void showRewardedInterstitialWithLoading(Action reward, Action failure)
    {
        _calls.Add(nameof(showRewardedInterstitialWithLoading));
        inner.showRewardedInterstitialWithLoading(reward, failure);
    }

    public void Tick(double realSeconds) => inner.Tick(realSeconds);

    public bool IsBannerVisible(int slot) => inner.IsBannerVisible(slot);

    public void CloseOverlay() => inner.CloseOverlay();
}
