using Cragline.Engine.Platform;

namespace Cragline.Game.State;

/// <summary>Every change to the "coins" balance goes through here.</summary>
public static class CoinPurse
{
    public static int Balance(IPrefsStore prefs) => prefs.GetInt(PrefsKeys.Coins);

    /// <summary>A balance equal to the price is enough (and leaves 0).</summary>
    public static bool CanAfford(IPrefsStore prefs, int price) => Balance(prefs) >= price;

    /// <summary>
    /// Buys when the balance covers the price: takes the price from a fresh read of the balance,
    /// then records ownership. Too few coins writes nothing.
    /// </summary>
    public static bool TryBuy(IPrefsStore prefs, int price, Action recordOwnership)
    {
        ArgumentNullException.ThrowIfNull(recordOwnership);
        if (!CanAfford(prefs, price)) return false;
        Pay(prefs, price);
        recordOwnership();
        return true;
    }

    /// <summary>Takes the price from the balance as it reads now; callers check affordability first.</summary>
    public static void Pay(IPrefsStore prefs, int price) =>
        prefs.SetInt(PrefsKeys.Coins, Saturate((long)Balance(prefs) - price));

    /// <summary>
    /// Adds a reward. A balance near the top of the range stops at int.MaxValue instead of
    /// wrapping round to a negative one.
    /// </summary>
    public static void Reward(IPrefsStore prefs, int amount) =>
        prefs.SetInt(PrefsKeys.Coins, Saturate((long)Balance(prefs) + amount));

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
