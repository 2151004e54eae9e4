using System.Globalization;
using Cragline.Engine.Ui;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    /// <summary>Coin balance displays ("4000$"), refreshed every frame.</summary>
    public Label[] totalCoins = [];

    // The balance is read every frame but its text is only rebuilt when it changes.
    private int _shownBalance;
    private string? _shownText;

    protected override void OnUpdate() => ShowCoins();

    private void ShowCoins()
    {
        foreach (var label in totalCoins)
            label.Text = CoinText(CoinPurse.Balance(Prefs));
    }

    private string CoinText(int balance)
    {
        if (_shownText is null || balance != _shownBalance)
        {
            _shownBalance = balance;
            _shownText = balance.ToString(CultureInfo.InvariantCulture) + "$";
        }
        return _shownText;
    }
}
