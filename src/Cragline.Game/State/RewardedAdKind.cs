namespace Cragline.Game.State;

/// <summary>Which rewarded advertisement an offer asks the ad service for.</summary>
public enum RewardedAdKind
{
    /// <summary><c>showRewardedInterstitial</c>: shown at once if one is ready.</summary>
    RewardedInterstitial,

    /// <summary><c>showRewarded</c>: the plain rewarded kind.</summary>
    Rewarded,

    /// <summary><c>showRewardedInterstitialWithLoading</c>: behind the ad service's own countdown.</summary>
    RewardedInterstitialWithLoading,
}
