using Cragline.Engine.Platform;

namespace Cragline.Game.State;

/// <summary>Every change to the "coins" balance goes through here, each in one commit with what it pays for.</summary>
public static class CoinPurse
{
    public static int Balance(IPrefsStore prefs) => prefs.GetInt(PrefsKeys.Coins);

    /// <summary>A balance equal to the price is enough (and leaves 0).</summary>
    public static bool CanAfford(IPrefsStore prefs, int price) => Balance(prefs) >= price;

    /// <summary>
    /// Buys when the balance covers the price: takes the price from the balance, then records
    /// ownership, in one commit. The balance is read inside it, so coins another copy of the game
    /// spent or earned meanwhile count. Too few coins writes nothing.
    /// </summary>
    public static bool TryBuy(IPrefsStore prefs, int price, Action<IPrefsStore> recordOwnership)
    {
        ArgumentNullException.ThrowIfNull(recordOwnership);
        var bought = false;
        prefs.InTransaction(p =>
        {
            bought = false;
            if (!CanAfford(p, price)) return;
            Pay(p, price);
            recordOwnership(p);
            bought = true;
        });
        return bought;
    }

    /// <summary>
    /// Adds a reward to the balance as saved now. A balance near the top of the range stops at
    /// int.MaxValue instead of wrapping round to a negative one.
    /// </summary>
    public static void Reward(IPrefsStore prefs, int amount) =>
        prefs.InTransaction(p => AddTo(p, amount));

    /// <summary>Inside a caller's transaction: adds to the balance as it reads now.</summary>
    public static void AddTo(IPrefsStore prefs, int amount) =>
        prefs.SetInt(PrefsKeys.Coins, Saturate((long)Balance(prefs) + amount));

    private static void Pay(IPrefsStore prefs, int price) =>
        prefs.SetInt(PrefsKeys.Coins, Saturate((long)Balance(prefs) - price));

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
