using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.State;

namespace Cragline.Game.Content;

public sealed partial class ResourcesProject
{
    private OfferPanels? _panels;
    private RewardedOffer? _cutSceneSkip;

    private OfferPanels Panels =>
        _panels ??= new OfferPanels(this, () => internetpanel, () => adnotavailpanel, () => timeTonoAdAvailablePanel);

    private RewardedOffer CutSceneSkipOffer => _cutSceneSkip ??= new RewardedOffer(
        this, RewardedAdKind.RewardedInterstitial, Panels, EndOpeningCutScene, rewardEvent: "CutScene_Skipped_By_Watching_Ad");

    /// <summary>
    /// The skip button: the cut-scene ends at once, without waiting for any ad; then an interstitial,
    /// and the rewarded offer only while online. Offline there is no message panel.
    /// </summary>
    public void Skip()
    {
        EndOpeningCutScene();
        Ads.showInterstitialWithLoading();
        if (Network.IsReachable) ShowRewardedAdOrInterstitial_CutSceneSkip();
    }

    /// <summary>Sky button: online it runs the skip offer and leaves the sky; offline it sets the clear day sky.</summary>
    public void Day() => SkyButton(DaySkybox, rain: false);

    /// <summary>Sky button: online it runs the skip offer and leaves the sky; offline it sets the rainy night sky.</summary>
    public void Rain() => SkyButton(NightSkybox, rain: true);

    public void ShowRewardedAdOrInterstitial_CutSceneSkip() => CutSceneSkipOffer.Show();

    /// <summary>Nothing in the level calls this; kept for the scene to wire if it wants a message.</summary>
    public void HandleNoInternetConnection_CutSceneSkip() => CutSceneSkipOffer.ShowNoConnection();

    public void CutSceneSkip_Reward() => CutSceneSkipOffer.Reward();

    public void rewardFail_2() => Panels.ShowAdNotAvailable();

    public IEnumerator<Wait> OffNoAddPanel() => Panels.HideAfterDelay();

    private void SkyButton(SkyMaterial sky, bool rain)
    {
        if (Network.IsReachable)
        {
            ShowRewardedAdOrInterstitial_CutSceneSkip();
            return;
        }
        Ads.showInterstitialWithLoading();
        var look = Owner.Scene!.Render;
        look.Sky = sky;
        look.Rain = rain;
    }

    /// <summary>
    /// The opening cut-scene's count ends at its next frame. Without a cut-scene in the scene
    /// there is nothing to end and only the ads run.
    /// </summary>
    private static void EndOpeningCutScene()
    {
        if (RequiredObjects.instance is { } cutScene) cutScene.timr = 0f;
    }
}
