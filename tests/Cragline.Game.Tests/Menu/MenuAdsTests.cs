/*
 * Starts the menu, sets the network state, calls an ad operation on the rig's menu and compares
 * what the ad service then shows or was asked for.
 */
namespace Cragline.Game.Tests.Menu;

/// <summary>The menu's plain ad operations: the rectangle banner and the interstitial button.</summary>
public sealed class MenuAdsTests : MenuTest
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_rectangle_banner_goes_only_while_online(bool online, bool stillShown)
    {
        StartMenu();
        Assert.True(Ads.IsBannerVisible(2));
        Network.Reachable = online;

        Rig.Menu.AdReactanlgeOFF();

        Assert.Equal(stillShown, Ads.IsBannerVisible(2));
        // In the offline row the banner is still up at this point, so the call must also cope with
        // a banner that already shows.
        Rig.Menu.AdReactanlgeON();
        Assert.True(Ads.IsBannerVisible(2));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_interstitial_button_asks_for_one_ad_behind_the_countdown_only_while_online(bool online, int requests)
    {
        StartMenu();
        Network.Reachable = online;
        int before = Ads.Calls.Count;

        Rig.Menu.ShowInterstitial();
        Driver.Advance(0.1);

        // Skip drops the calls made while the menu started. With 0 requests the expected list is
        // empty, so offline any ad call at all fails.
        Assert.Equal(Enumerable.Repeat("showInterstitialWithLoading", requests), Ads.Calls.Skip(before));
    }
}
