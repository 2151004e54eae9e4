using Cragline.Engine.Core;
using Cragline.Game.Content;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class WeaponSelectionAndGuns
{
    private const float MessageSeconds = 2f;

    /// <summary>
    /// The buy button, for characters 2 to 4. The screen keeps what it shows until the player
    /// moves on; it is not redrawn.
    /// </summary>
    public void BuyMethod()
    {
        int n = CharcterNum;
        if (n is < PrefsKeys.FirstCharacterWithKey or > PrefsKeys.LastCharacter) return;
        // The price, the ownership key and the text key are one commit.
        if (!CoinPurse.TryBuy(Prefs, CharacterCatalog.Price(n), p => Ownership.GrantCharacter(p, n)))
        {
            NotEnoughLoad();
            return;
        }
        CoinsCharacters.Text = PurchasedLabel;
        Lock.SetActive(false);
        UnlockwithAD.SetActive(false);
        purchase1.SetActive(false);
        StartBtn.SetActive(true);
        successLoad();
    }

    /// <summary>Shows the success message for two seconds of game time; overlapping calls each hide it at their own end.</summary>
    public void successLoad() => StartSequence(ShowFor(successMsg));

    /// <summary>Shows the not-enough-coins message for two seconds of game time.</summary>
    public void NotEnoughLoad() => StartSequence(ShowFor(notEnoughMsg));

    private static IEnumerator<Wait> ShowFor(SceneObject message)
    {
        message.SetActive(true);
        yield return Wait.Seconds(MessageSeconds);
        message.SetActive(false);
    }
}
