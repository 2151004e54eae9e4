using Cragline.Engine.Core;

namespace Cragline.Game.Flow;

/// <summary>
/// Whenever its object is enabled: the banner layout and an interstitial. When disabled: the
/// rectangle banner goes. Nothing at all without network.
/// </summary>
public sealed class LoadAds : Behaviour
{
    private const float SettleSeconds = 0.01f;

    protected override void OnEnable() => StartSequence(ShowAds());

    protected override void OnDisable()
    {
        if (Network.IsReachable) Ads.hideBanner(2);
    }

    private IEnumerator<Wait> ShowAds()
    {
        if (Network.IsReachable)
        {
            Ads.showBanner(0);
            Ads.showBanner(1);
            Ads.showBanner(2);
            Ads.hideBanner(3);
            Ads.showInterstitialWithLoading();
        }
        yield return Wait.Seconds(SettleSeconds);
    }
}
