/*
 * Pins the rules for coins and owned items by writing to the test's preference store, calling the
 * state helpers and reading the raw keys back. The store comes from the headless services that the
 * base class creates, so no runtime has to be started. Checking key names and stored values, not
 * just the helpers' answers, keeps the saved format stable.
 */
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.State;

public sealed class CoinPurseTests : GameTest
{
    /// <summary>
    /// The third row would pass the int limit by 500 and must stay at int.MaxValue; a plain
    /// addition would turn the balance negative.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1000)]
    [InlineData(1500, 2000, 3500)]
    [InlineData(int.MaxValue - 500, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, 2000, int.MaxValue)]
    public void Reward_adds_to_the_balance_and_stops_at_the_top_instead_of_wrapping(int balance, int reward, int expected)
    {
        Prefs.SetInt(PrefsKeys.Coins, balance);

        CoinPurse.Reward(Prefs, reward);

        Assert.Equal(expected, Prefs.GetInt(PrefsKeys.Coins));
    }

    [Theory]
    [InlineData(14000, 14000, true, 0)]
    [InlineData(20000, 8000, true, 12000)]
    [InlineData(11999, 12000, false, 11999)]
    [InlineData(0, 4000, false, 0)]
    public void Purchase_needs_at_least_the_price_and_records_ownership_after_paying(int balance, int price, bool bought, int left)
    {
        Prefs.SetInt(PrefsKeys.Coins, balance);
        // Stays null unless the purchase runs its callback, so one variable shows both whether
        // ownership was recorded and what the balance was then.
        int? balanceWhenRecorded = null;

        bool result = CoinPurse.TryBuy(Prefs, price, p => balanceWhenRecorded = p.GetInt(PrefsKeys.Coins));

        Assert.Equal(bought, result);
        Assert.Equal(left, Prefs.GetInt(PrefsKeys.Coins));
        // For 20000 coins and a price of 8000, the callback must already see 12000. A refused
        // purchase must leave this null, meaning nothing was recorded.
        Assert.Equal(bought ? left : null, balanceWhenRecorded);
    }

    /// <summary>
    /// Vehicle 2 is stored under car1, so mixing up the two numberings would grant the neighbouring
    /// vehicle.
    /// </summary>
    [Theory]
    [InlineData(2, "car1")]
    [InlineData(5, "car4")]
    public void Vehicle_ownership_is_recorded_one_number_below_the_vehicle(int vehicle, string key)
    {
        Assert.False(Ownership.OwnsVehicle(Prefs, vehicle));

        Ownership.GrantVehicle(Prefs, vehicle);

        Assert.Equal(1, Prefs.GetInt(key));
        Assert.True(Ownership.OwnsVehicle(Prefs, vehicle));
    }

    [Theory]
    [InlineData(2, "Character1", "CharacterText1", "1")]
    [InlineData(4, "Character3", "CharacterText3", "3")]
    public void Character_ownership_writes_the_key_and_the_text_key_with_its_digit(int character, string key, string textKey, string text)
    {
        Ownership.GrantCharacter(Prefs, character);

        Assert.Equal(1, Prefs.GetInt(key));
        Assert.Equal(text, Prefs.GetString(textKey));
        Assert.True(Ownership.OwnsCharacter(Prefs, character));
    }

    [Fact]
    public void Only_exactly_1_counts_as_owned_and_the_first_items_are_always_owned()
    {
        // car4 belongs to vehicle 5; a value of 2 there must not count as owned.
        Prefs.SetInt("car4", 2);

        Assert.False(Ownership.OwnsVehicle(Prefs, 5));
        Assert.True(Ownership.OwnsVehicle(Prefs, 1));
        Assert.True(Ownership.OwnsCharacter(Prefs, 1));
        // The first vehicle is owned without a stored flag, so asking for its key throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => PrefsKeys.VehicleOwned(1));
    }
}
