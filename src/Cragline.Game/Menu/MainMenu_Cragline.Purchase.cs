using Cragline.Engine.Core;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    private const float MessageSeconds = 2f;

    public SceneObject successMsg = null!;

    /// <summary>Tells the player the coins do not cover the price.</summary>
    public SceneObject notEnoughMsg = null!;

    /// <summary>
    /// The buy button, for vehicles 2 to 5. It trusts the garage to hide it for owned vehicles,
    /// and leaves the locked text up until the garage shows a vehicle again.
    /// </summary>
    public void BuyMethod()
    {
        int n = carNumber;
        if (n is < PrefsKeys.FirstVehicleWithKey or > PrefsKeys.LastVehicle) return;
        // The price and the vehicle are one commit: a crash never takes the coins without the vehicle.
        if (!CoinPurse.TryBuy(Prefs, VehiclePrices.Of(n), p => Ownership.GrantVehicle(p, n)))
        {
            StartSequence(NotEnoughLoad());
            return;
        }
        CoinsCars.Text = PurchasedLabel;
        UnlockwithAD.SetActive(false);
        lockpng.SetActive(false);
        purchase1.SetActive(false);
        StartBtn.SetActive(true);
        StartSequence(successLoad());
    }

    /// <summary>Shows the purchase success message for two seconds of game time.</summary>
    public IEnumerator<Wait> successLoad()
    {
        successMsg.SetActive(true);
        yield return Wait.Seconds(MessageSeconds);
        successMsg.SetActive(false);
    }

    /// <summary>Shows the not-enough-coins message for two seconds of game time.</summary>
    public IEnumerator<Wait> NotEnoughLoad()
    {
        notEnoughMsg.SetActive(true);
        yield return Wait.Seconds(MessageSeconds);
        notEnoughMsg.SetActive(false);
    }
}
