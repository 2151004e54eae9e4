using Cragline.Engine.Core;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    private const string PurchasedLabel = "$ Purchased";

    /// <summary>No-connection message; the level and character screens use it too.</summary>
    public SceneObject internetpanel = null!;

    /// <summary>No-ad-available message; the level and character screens use it too.</summary>
    public SceneObject adnotavailpanel = null!;

    /// <summary>Game-time seconds the menu's own offers keep a message up.</summary>
    public float timeTonoAdAvailablePanel = 6f;

    private OfferPanels? _panels;
    private RewardedOffer? _freeCoins;
    private RewardedOffer? _vehicleUnlock;

    private OfferPanels Panels =>
        _panels ??= new OfferPanels(this, () => internetpanel, () => adnotavailpanel, () => timeTonoAdAvailablePanel);

    private RewardedOffer FreeCoins =>
        _freeCoins ??= new RewardedOffer(this, RewardedAdKind.RewardedInterstitial, Panels, GrantFreeCoins);

    private RewardedOffer VehicleUnlock =>
        _vehicleUnlock ??= new RewardedOffer(this, RewardedAdKind.RewardedInterstitial, Panels, UnlockShownVehicle);

    // Free coins.
    public void WatchAddGetFreeCoins() => FreeCoins.Enter();

    public void ShowRewardedAdOrInterstitial_2() => FreeCoins.Show();

    public void HandleNoInternetConnection_2() => FreeCoins.ShowNoConnection();

    /// <summary>Adds <see cref="score"/> coins; the labels pick it up next frame.</summary>
    public void Reward_2() => FreeCoins.Reward();

    // Unlocking the vehicle shown in the garage.
    public void UnlockWithAd() => VehicleUnlock.Enter();

    public void ShowRewardedAdOrInterstitial_UnlockWithAd() => VehicleUnlock.Show();

    public void HandleNoInternetConnection_UnlockWithAd() => VehicleUnlock.ShowNoConnection();

    public void Reward__UnlockWithAd() => VehicleUnlock.Reward();

    // Shared by both offers.
    public void rewardFail_2() => Panels.ShowAdNotAvailable();

    public IEnumerator<Wait> OffNoAddPanel() => Panels.HideAfterDelay();

    private void GrantFreeCoins() => CoinPurse.Reward(Prefs, score);

    /// <summary>
    /// Owns the vehicle shown when the reward arrives, without taking coins. The garage keeps its
    /// locked text until it shows a vehicle again, as after a purchase.
    /// </summary>
    private void UnlockShownVehicle()
    {
        int vehicle = carNumber;
        if (vehicle is >= PrefsKeys.FirstVehicleWithKey and <= PrefsKeys.LastVehicle)
        {
            CoinsCars.Text = PurchasedLabel;
            lockpng.SetActive(false);
            purchase1.SetActive(false);
            StartBtn.SetActive(true);
            Ownership.GrantVehicle(Prefs, vehicle);
            StartSequence(successLoad());
        }
        UnlockwithAD.SetActive(false);
    }
}
