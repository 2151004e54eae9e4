using System.Globalization;

namespace Cragline.Game.Menu;

/// <summary>What each garage vehicle costs in coins; vehicle 1 comes free.</summary>
public static class VehiclePrices
{
    private static readonly int[] s_prices = [0, 4000, 8000, 12000, 14000];

    /// <summary>The price of vehicle <paramref name="vehicle"/> (1..5).</summary>
    public static int Of(int vehicle) => s_prices[vehicle - 1];

    /// <summary>The price as the garage shows it on a locked vehicle: "4000$".</summary>
    public static string Label(int vehicle) => Of(vehicle).ToString(CultureInfo.InvariantCulture) + "$";
}
