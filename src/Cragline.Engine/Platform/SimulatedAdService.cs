using Cragline.Engine.Core;

namespace Cragline.Engine.Platform;

/// <summary>
/// The desktop's stand-in for the ad network: ads are panels the host draws, run on real seconds
/// fed through <see cref="Tick"/>. A simulated request is answered at once, so fill is rolled the
/// moment the game asks (and again at the end of a loading panel that started with no ad).
/// An ad closes by itself when its time is up; a rewarded one pays out at that moment.
/// Without a network no ad is ever ready, as with a real ad network.
/// </summary>
public sealed class SimulatedAdService : IAdService
{
    // Lets a countdown that lands a hair short of zero through float sums end on time.
    private const double EndTolerance = 1e-9;

    private readonly Clock _clock;
    private readonly IRandomSource _random;
    private readonly AdSettings _settings;
    private readonly INetworkReachability? _network;
    private readonly HashSet<int> _visibleBanners = [];

    private AdOverlayKind _kind;
    private double _secondsLeft;

    // Loading panel: which ad follows it, whether one was ready when it opened, the scale before it.
    private AdOverlayKind _kindAfterLoading;
    private bool _readyAtLoadingStart;
    private float _timeScaleBeforeLoading;

    // The open rewarded request; both are cleared before either is called, so it settles once.
    private Action? _reward;
    private Action? _failure;

    /// <param name="network">When given, a request made while it is unreachable finds no ad.</param>
    public SimulatedAdService(Clock clock, IRandomSource random, AdSettings settings, INetworkReachability? network = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(settings);
        _clock = clock;
        _random = random;
        _settings = settings;
        _network = network;
    }

    public AdOverlayState Overlay => _kind == AdOverlayKind.None
        ? default
        : new AdOverlayState(_kind, Math.Max(0, _secondsLeft), CanClose: _kind is AdOverlayKind.Interstitial or AdOverlayKind.Rewarded);

    public bool IsBannerVisible(int slot) => _visibleBanners.Contains(slot);

    public void showBanner(int slot) => _visibleBanners.Add(slot);

    public void hideBanner(int slot) => _visibleBanners.Remove(slot);

    public void showInterstitial()
    {
        // While an overlay is up a new request counts as "no ad ready": nothing for interstitials, failure for rewarded.
        if (IsBusy || !RollFill()) return;
        StartAd(AdOverlayKind.Interstitial);
    }

    public void showInterstitialWithLoading()
    {
        if (IsBusy) return;
        StartLoading(AdOverlayKind.Interstitial);
    }

    public void showRewardedInterstitial(Action reward, Action failure) => ShowRewardedNow(reward, failure);

    public void showRewarded(Action reward, Action failure) => ShowRewardedNow(reward, failure);

    public void showRewardedInterstitialWithLoading(Action reward, Action failure)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(failure);
        if (_settings.ShortOfMemory) return;
        if (TryFollowLoadingPanel(reward, failure)) return;
        if (IsBusy)
        {
            failure();
            return;
        }

        _reward = reward;
        _failure = failure;
        StartLoading(AdOverlayKind.Rewarded);
    }

    public void Tick(double realSeconds)
    {
        if (_kind == AdOverlayKind.None || !(realSeconds > 0)) return;

        // The next phase starts on the next frame: a long hitch never swallows a whole ad.
        _secondsLeft -= realSeconds;
        if (_secondsLeft > EndTolerance) return;

        switch (_kind)
        {
            case AdOverlayKind.LoadingCountdown:
                FinishLoading();
                break;
            case AdOverlayKind.Interstitial:
                _kind = AdOverlayKind.None;
                break;
            case AdOverlayKind.Rewarded:
                _kind = AdOverlayKind.None;
                Settle(rewarded: true);
                break;
        }
    }

    public void CloseOverlay()
    {
        // The loading panel has no close button.
        if (_kind is not (AdOverlayKind.Interstitial or AdOverlayKind.Rewarded)) return;
        _kind = AdOverlayKind.None;
        _reward = null;
        _failure = null;
    }

    private bool IsBusy => _kind != AdOverlayKind.None;

    private void ShowRewardedNow(Action reward, Action failure)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(failure);
        if (_settings.ShortOfMemory) return;
        if (TryFollowLoadingPanel(reward, failure)) return;
        if (IsBusy || !RollFill())
        {
            failure();
            return;
        }

        _reward = reward;
        _failure = failure;
        StartAd(AdOverlayKind.Rewarded);
    }

    /// <summary>
    /// A rewarded request made while an interstitial's loading panel counts down (the cut-scene
    /// skip does exactly that) takes the place of that interstitial instead of failing.
    /// </summary>
    private bool TryFollowLoadingPanel(Action reward, Action failure)
    {
        if (_kind != AdOverlayKind.LoadingCountdown || _kindAfterLoading != AdOverlayKind.Interstitial) return false;
        _kindAfterLoading = AdOverlayKind.Rewarded;
        _reward = reward;
        _failure = failure;
        return true;
    }

    private void StartLoading(AdOverlayKind adKind)
    {
        var ready = RollFill();
        if (ready && _settings.ShowAtOnceWhenReady)
        {
            StartAd(adKind);
            return;
        }

        _timeScaleBeforeLoading = _clock.TimeScale;
        _clock.TimeScale = _settings.CountdownTimeScale;
        _kindAfterLoading = adKind;
        _readyAtLoadingStart = ready;
        _kind = AdOverlayKind.LoadingCountdown;
        _secondsLeft = _settings.LoadingCountdownSeconds;
    }

    private void FinishLoading()
    {
        _kind = AdOverlayKind.None;
        if (_timeScaleBeforeLoading != 0f) _clock.TimeScale = 1f;

        // No ad when the panel opened: the one requested for the countdown answers now.
        if (_readyAtLoadingStart || RollFill())
            StartAd(_kindAfterLoading);
        else if (_kindAfterLoading == AdOverlayKind.Rewarded)
            Settle(rewarded: false);
    }

    private void StartAd(AdOverlayKind adKind)
    {
        _kind = adKind;
        _secondsLeft = _settings.AdLengthSeconds;
    }

    private void Settle(bool rewarded)
    {
        var action = rewarded ? _reward : _failure;
        _reward = null;
        _failure = null;
        action?.Invoke();
    }

    private bool RollFill()
    {
        if (_network is { IsReachable: false }) return false;
        return _settings.Fill.Kind switch
        {
            AdFillKind.Always => true,
            AdFillKind.Never => false,
            _ => _random.Value() < _settings.Fill.Probability,
        };
    }
}
