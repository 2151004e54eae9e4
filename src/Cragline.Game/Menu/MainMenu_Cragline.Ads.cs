using Cragline.Engine.Core;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    private const int RectangleBanner = 2;
    private const float AfterInterstitialSeconds = 0.001f;

    /// <summary>A plain interstitial behind the ad service's countdown; nothing without network.</summary>
    public void ShowInterstitial()
    {
        if (Network.IsReachable) StartSequence(LoadInt());
    }

    public IEnumerator<Wait> LoadInt()
    {
        Ads.showInterstitialWithLoading();
        yield return Wait.Seconds(AfterInterstitialSeconds);
    }

    /// <summary>Shows the rectangle banner (slot 2); without network it stays as it was.</summary>
    public void AdReactanlgeON()
    {
        if (Network.IsReachable) Ads.showBanner(RectangleBanner);
    }

    /// <summary>Hides the rectangle banner (slot 2); without network it stays as it was.</summary>
    public void AdReactanlgeOFF()
    {
        if (Network.IsReachable) Ads.hideBanner(RectangleBanner);
    }
}
