using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// The coins this level really paid, beside the complete panel's scores: the balance now less
/// the balance when the level began. It lives on an object that is on from the start, so it
/// knows that first balance; it writes its labels only when the amount changes.
/// </summary>
public sealed class CoinsEarned : Behaviour
{
    private const int LevelMode = 1;
    private int _startBalance;
    private int _shown = -1;

    public SceneObject Panel = null!;
    public Label Count = null!;
    public Label Note = null!;

    public int Earned => Math.Max(0, Prefs.GetInt(PrefsKeys.Coins) - _startBalance);

    protected override void OnStart() => _startBalance = Prefs.GetInt(PrefsKeys.Coins);

    protected override void OnLateUpdate()
    {
        if (!Panel.ActiveInHierarchy) return;
        int earned = Earned;
        if (earned == _shown) return;
        _shown = earned;
        Count.Text = "+" + earned.ToString("N0", CultureInfo.InvariantCulture);
        Note.Text = earned > 0 ? "Paid for completing this level for the first time."
            : MainMenu_Cragline.mode == LevelMode ? "Level already completed before: no coins this time."
            : "Coins are paid in the level mode only.";
    }
}
