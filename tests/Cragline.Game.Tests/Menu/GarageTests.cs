/*
 * Tests the showing, browsing and buying of vehicles on the bare menu. A test stores coins or
 * ownership in Prefs, calls StartMenu, and picks a vehicle through the static carNumber with
 * SelectCar or through the arrows. Display then sums up the garage as model, card, label and
 * visible controls, so that one comparison covers them all. Vehicle 1 is free; the others count as
 * owned through a key numbered one below the vehicle, such as "car4" for vehicle 5.
 */
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Menu;

/// <summary>The garage on the bare menu: showing, browsing and buying vehicles.</summary>
public sealed class GarageTests : MenuTest
{
    private MainMenu_Cragline Menu => Rig.Menu;

    /// <summary>What the garage shows: the model, the card, the label, and which of its controls and texts are up.</summary>
    private (int Model, int Card, string Label, string Shown) Display() => (
        Array.FindIndex(Rig.Cars, c => c.ActiveSelf) + 1,
        Array.FindIndex(Menu.Specification, c => c.ActiveSelf) + 1,
        Menu.CoinsCars.Text,
        Shown(("start", Menu.StartBtn), ("buy", Menu.purchase1), ("ad", Menu.UnlockwithAD), ("lock", Menu.lockpng),
            ("owned-text", Menu.Lock_UnlockText[0]), ("locked-text", Menu.Lock_UnlockText[1])));

    /// <summary>
    /// Keeps the names of the active objects in the order given, joined by spaces, and returns an
    /// empty string if none is active. CharacterScreenTests uses it too, so a change of format
    /// affects both sets of expected strings.
    /// </summary>
    internal static string Shown(params (string Name, Engine.Core.SceneObject Obj)[] parts) =>
        string.Join(" ", parts.Where(p => p.Obj.ActiveSelf).Select(p => p.Name));

    /// <summary>
    /// The names must stand in the order in which Display lists them, because they are compared as
    /// one string.
    /// </summary>
    private const string Owned = "start owned-text";
    private const string Locked = "buy ad lock locked-text";

    [Theory]
    [InlineData(1, "Free $")]
    [InlineData(2, "4000$")]
    [InlineData(3, "8000$")]
    [InlineData(4, "12000$")]
    [InlineData(5, "14000$")]
    public void On_a_fresh_install_only_vehicle_1_is_owned(int vehicle, string label)
    {
        StartMenu();
        // The number is static and the display belongs to the menu instance, so SelectCar is
        // called to bring the two together.
        MainMenu_Cragline.carNumber = vehicle;

        Menu.SelectCar();

        Assert.Equal((vehicle, vehicle, label, vehicle == 1 ? Owned : Locked), Display());
    }

    /// <summary>
    /// Ownership is a test for equality with 1, not for a value above zero: 2 and -1 both leave
    /// vehicle 5 locked at its price.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_vehicle_key_counts_as_owned_only_when_it_holds_exactly_1(int stored)
    {
        Prefs.SetInt("car4", stored);
        StartMenu();
        MainMenu_Cragline.carNumber = 5;

        Menu.SelectCar();

        Assert.Equal(stored == 1 ? ("$ Purchased", Owned) : ("14000$", Locked), (Display().Label, Display().Shown));
    }

    [Fact]
    public void Next_arrow_comes_round_after_five_and_lights_the_left_arrow()
    {
        StartMenu();
        Assert.False(Menu.left.ActiveSelf);
        var seen = new List<int>();
        // Bursts played while the menu was starting are taken as the base, so the check at the end
        // counts just the five steps.
        int bursts = Menu.ParticleCar.PlayVersion;

        for (int i = 0; i < 5; i++)
        {
            Menu.CarNumberIncrease();
            seen.Add(MainMenu_Cragline.carNumber);
            Assert.Equal(MainMenu_Cragline.carNumber, Display().Model);
        }

        Assert.Equal([2, 3, 4, 5, 1], seen);
        Assert.True(Menu.left.ActiveSelf);
        Assert.False(Menu.right.ActiveSelf);
        Assert.Equal(bursts + 5, Menu.ParticleCar.PlayVersion);
    }

    [Fact]
    public void Previous_arrow_from_vehicle_1_shows_vehicle_5_and_lights_the_right_arrow()
    {
        StartMenu();

        // Going down from 1 wraps round to 5 instead of reaching 0, a number with no vehicle.
        Menu.CarNumberDecrease();

        Assert.Equal(5, MainMenu_Cragline.carNumber);
        Assert.Equal((5, 5, "14000$", Locked), Display());
        Assert.True(Menu.right.ActiveSelf);
        Assert.False(Menu.left.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 4000, "car1")]
    [InlineData(3, 8000, "car2")]
    [InlineData(5, 14000, "car4")]
    public void Buying_with_exactly_the_price_leaves_0_and_owns_the_vehicle(int vehicle, int price, string key)
    {
        // The balance equals the price, the lowest one that must be accepted.
        Prefs.SetInt(PrefsKeys.Coins, price);
        StartMenu();
        MainMenu_Cragline.carNumber = vehicle;
        Menu.SelectCar();

        Menu.BuyMethod();

        // The whole snapshot is compared, so an extra key or a charge of the wrong size would both
        // fail.
        Assert.Equal(new Dictionary<string, object> { [PrefsKeys.Coins] = 0, [key] = 1 }, Prefs.Snapshot());
        // The buttons follow at once; the locked text waits for the next vehicle shown.
        Assert.Equal(("$ Purchased", "start locked-text"), (Display().Label, Display().Shown));
        Assert.True(Menu.successMsg.ActiveSelf);
        // The message is still up at 1.9 s and gone at 2.1 s, which places its end at about two
        // seconds.
        Driver.Advance(1.9);
        Assert.True(Menu.successMsg.ActiveSelf);
        Driver.Advance(0.2);
        Assert.False(Menu.successMsg.ActiveSelf);

        // Moving on and back shows the vehicle anew, and this time the owned text replaces the
        // locked one.
        Menu.CarNumberIncrease();
        Menu.CarNumberDecrease();
        Assert.Equal((vehicle, vehicle, "$ Purchased", Owned), Display());
    }

    [Fact]
    public void One_coin_short_writes_nothing_and_says_so_for_two_seconds()
    {
        Prefs.SetInt(PrefsKeys.Coins, 3999);
        StartMenu();
        MainMenu_Cragline.carNumber = 2;
        Menu.SelectCar();
        // Taken before the purchase is tried, so the comparison below proves that label, buttons
        // and texts have not moved.
        var before = Display();

        Menu.BuyMethod();

        Assert.Equal(new Dictionary<string, object> { [PrefsKeys.Coins] = 3999 }, Prefs.Snapshot());
        Assert.Equal(before, Display());
        Assert.True(Menu.notEnoughMsg.ActiveSelf);
        Assert.False(Menu.successMsg.ActiveSelf);
        Driver.Advance(2.05);
        Assert.False(Menu.notEnoughMsg.ActiveSelf);
    }

    [Fact]
    public void Buy_does_nothing_for_vehicle_1()
    {
        // More than enough for any vehicle, so a lack of coins cannot be the reason that nothing
        // happens.
        Prefs.SetInt(PrefsKeys.Coins, 50000);
        StartMenu();

        Menu.BuyMethod();

        Assert.Equal(50000, Prefs.GetInt(PrefsKeys.Coins));
        Assert.False(Menu.successMsg.ActiveSelf || Menu.notEnoughMsg.ActiveSelf);
    }

    [Fact]
    public void Garage_leaves_home_for_the_garage()
    {
        StartMenu();

        Menu.Garage();

        // The full list is compared, so anything else left showing would fail the test.
        Assert.Equal([0, 5], Rig.Showing());
    }
}
