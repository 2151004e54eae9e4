/*
 * Opens a locked level in return for a rewarded ad. The public methods forward to one offer and
 * its message panels, both built on first use and then reused. The offer receives OpenChosenLevel
 * as its reward action, which takes the level from the menu's static levelNo.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class LevelLockUnlock
{
    private const int FirstLockedLevel = 2;
    private const int LastLevel = 5;

    private OfferPanels? _panels;
    private RewardedOffer? _offer;

    /// <summary>
    /// The lambdas look up the menu's panels and the delay when called, not when this object is
    /// built.
    /// </summary>
    private OfferPanels Panels => _panels ??= new OfferPanels(
        this,
        () => MainMenu_Cragline.Instance?.internetpanel,
        () => MainMenu_Cragline.Instance?.adnotavailpanel,
        () => timeTonoAdAvailablePanel,
        () => MainMenu_Cragline.Instance);

    private RewardedOffer Offer => _offer ??= new RewardedOffer(
        this, RewardedAdKind.RewardedInterstitialWithLoading, Panels, OpenChosenLevel, rewardEvent: "UnlockedLevelWithAd");

    /// <summary>The offer panel's button; <see cref="MainMenu_Cragline.levelNo"/> must already hold the level.</summary>
    public void UnlockNow() => Offer.Enter();

    public void ShowRewardedAdOrInterstitial_UnlockWithAd() => Offer.Show();

    public void HandleNoInternetConnection_UnlockWithAd() => Offer.ShowNoConnection();

    public void Reward__UnlockWithAd() => Offer.Reward();

    public void rewardFail_2() => Panels.ShowAdNotAvailable();

    public IEnumerator<Wait> OffNoAddPanel() => Panels.HideAfterDelay();

    /// <summary>Opens whatever level is chosen when the reward arrives, not when the button was pressed.</summary>
    private void OpenChosenLevel()
    {
        Log.Info("LevelUnlocked");
        UnlockBase.SetActive(false);
        int level = MainMenu_Cragline.levelNo;
        if (level is < FirstLockedLevel or > LastLevel) return;
        // Level 2 gives k = 0 and level 5 gives k = 3, so both arrays need four entries.
        int k = level - FirstLockedLevel;
        LockImage[k].SetActive(false);
        LevelBtns[k].GetComponent<Button>()!.Interactable = true;
    }
}
