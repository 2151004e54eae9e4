/*
 * Trades a watched ad for the shown character. The public methods forward to one RewardedOffer,
 * which holds UnlockShownCharacter as its reward callback, and to the OfferPanels it shares for
 * messages. Both are built on first use and then kept.
 */
using Cragline.Engine.Core;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class WeaponSelectionAndGuns
{
    private const string PurchasedLabel = "$ Purchased";

    private OfferPanels? _panels;
    private RewardedOffer? _offer;

    /// <summary>
    /// The lambdas read Instance at each call, so a replaced menu is followed and a missing one
    /// yields null.
    /// </summary>
    private OfferPanels Panels => _panels ??= new OfferPanels(
        this,
        () => MainMenu_Cragline.Instance?.internetpanel,
        () => MainMenu_Cragline.Instance?.adnotavailpanel,
        () => timeTonoAdAvailablePanel,
        () => MainMenu_Cragline.Instance);

    private RewardedOffer Offer => _offer ??= new RewardedOffer(this, RewardedAdKind.Rewarded, Panels, UnlockShownCharacter);

    public void UnlockWithAd() => Offer.Enter();

    public void ShowRewardedAdOrInterstitial_UnlockWithAd() => Offer.Show();

    public void HandleNoInternetConnection_UnlockWithAd() => Offer.ShowNoConnection();

    public void Reward__UnlockWithAd() => Offer.Reward();

    public void rewardFail_2() => Panels.ShowAdNotAvailable();

    public IEnumerator<Wait> OffNoAddPanel() => Panels.HideAfterDelay();

    /// <summary>Owns the character shown when the reward arrives, without taking coins.</summary>
    private void UnlockShownCharacter()
    {
        int character = CharcterNum;
        // Browsing to character 1 before the reward arrives means no grant.
        if (character is >= PrefsKeys.FirstCharacterWithKey and <= PrefsKeys.LastCharacter)
        {
            // Matches CharacterSelect's owned state without replaying the character's sound.
            CoinsCharacters.Text = PurchasedLabel;
            Lock.SetActive(false);
            UnlockwithAD.SetActive(false);
            purchase1.SetActive(false);
            StartBtn.SetActive(true);
            Ownership.GrantCharacter(Prefs, character);
            successLoad();
        }
        // Runs even when nothing was granted; the next CharacterSelect decides the button again.
        UnlockwithAD.SetActive(false);
    }
}
