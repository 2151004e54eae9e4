/*
 * Compares the ordered log of ad calls with what the ads component should ask for each time it is
 * enabled or disabled. The first test builds it on an inactive object, so that activating it is a
 * step of its own.
 */
using Cragline.Game.Flow;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Flow;

public sealed class LoadAdsTests : GameTest
{
    [Theory]
    [InlineData(true, new[] { "showBanner(0)", "showBanner(1)", "showBanner(2)", "hideBanner(3)", "showInterstitialWithLoading" }, new[] { "hideBanner(2)" })]
    [InlineData(false, new string[0], new string[0])]
    public void Enabling_shows_the_banner_layout_and_an_interstitial_and_disabling_hides_the_rectangle(
        bool online, string[] onEnable, string[] onDisable)
    {
        Network.Reachable = online;
        LoadAds ads = null!;
        Start(0, Frame, (0, scene => ads = scene.CreateRoot("Ads", active: false).AddComponent<LoadAds>()));

        ads.Owner.SetActive(true);
        Assert.Equal(onEnable, Ads.Calls);
        Driver.Advance(0.5);

        ads.Owner.SetActive(false);
        // The log keeps growing, so the calls from enabling are expected again in front; offline,
        // disabling adds nothing either.
        Assert.Equal([.. onEnable, .. onDisable], Ads.Calls);
    }

    [Fact]
    public void Every_enable_runs_it_again()
    {
        LoadAds ads = null!;
        Start(0, Frame, (0, scene => ads = scene.CreateRoot("Ads").AddComponent<LoadAds>()));
        Driver.Advance(8); // let the first interstitial finish

        ads.Enabled = false;
        ads.Enabled = true;

        // One call comes from the scene's start and one from switching the component off and on.
        Assert.Equal(2, Ads.Calls.Count(c => c == "showInterstitialWithLoading"));
        Assert.Equal(2, Ads.Calls.Count(c => c == "hideBanner(3)"));
    }
}
