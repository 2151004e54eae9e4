using System.Globalization;
using Cragline.Engine.Ui;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    /// <summary>Coin balance displays ("4000$"), refreshed every frame.</summary>
    public Label[] totalCoins = [];

    protected override void OnUpdate() => ShowCoins();

    private void ShowCoins()
    {
        foreach (var label in totalCoins)
            label.Text = CoinPurse.Balance(Prefs).ToString(CultureInfo.InvariantCulture) + "$";
    }
}
