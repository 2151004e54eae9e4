using System.Diagnostics.CodeAnalysis;

namespace Cragline.Engine.Platform;

/// <summary>
/// The advertising network as the game sees it. Every call returns at once; reward and failure
/// callbacks arrive later on the main thread (a failure may arrive inside the call), at most one
/// of them per request and at most once.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "The ad package's calls keep the names the game's logic uses.")]
public interface IAdService
{
    void showBanner(int slot);
    void hideBanner(int slot);
    void showInterstitial();
    void showInterstitialWithLoading();
    void showRewardedInterstitial(Action reward, Action failure);
    void showRewarded(Action reward, Action failure);
    void showRewardedInterstitialWithLoading(Action reward, Action failure);

    /// <summary>Advances countdowns and ads by real seconds; called once per frame by the runtime.</summary>
    void Tick(double realSeconds);

    /// <summary>What the host draws: visible banner slots and the full-window overlay.</summary>
    AdOverlayState Overlay { get; }
    bool IsBannerVisible(int slot);

    /// <summary>The overlay's close button. Closing before the end earns nothing.</summary>
    void CloseOverlay();
}

public enum AdOverlayKind { None, LoadingCountdown, Interstitial, Rewarded }

/// <summary>Read-only view of the ad overlay for drawing.</summary>
public readonly record struct AdOverlayState(AdOverlayKind Kind, double SecondsLeft, bool CanClose);
