using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.Content;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class WeaponSelectionAndGuns
{
    private const string FreeLabel = "Free $";

    private SceneObject[] Models => [Character1, Character2, Character3, Character4];

    private AudioSource[] Sounds => [one, two, three, four];

    /// <summary>
    /// Shows character <see cref="CharcterNum"/> with its sound, model and information panel,
    /// and either its owned state or its price and the ways to get it.
    /// </summary>
    public void CharacterSelect()
    {
        int n = CharcterNum;
        if (n is < 1 or > PrefsKeys.LastCharacter) return;
        Sounds[n - 1].Play();

        bool owned = Ownership.OwnsCharacter(Prefs, n);
        CoinsCharacters.Text = !owned ? PriceLabel(n) : n == 1 ? FreeLabel : PurchasedLabel;
        StartBtn.SetActive(owned);
        UnlockwithAD.SetActive(!owned);
        purchase1.SetActive(!owned);
        Lock.SetActive(!owned);

        var models = Models;
        for (int i = 0; i < models.Length; i++) models[i].SetActive(i == n - 1);
        for (int i = 0; i < Specification.Length; i++) Specification[i].SetActive(i == n - 1);
    }

    /// <summary>The next-character arrow; forward from character 4 comes round to character 1.</summary>
    public void CharcterNumIncrease()
    {
        if (CharcterNum is >= 1 and <= PrefsKeys.LastCharacter)
        {
            left.SetActive(true);
            CharcterNum++;
            if (CharcterNum == PrefsKeys.LastCharacter + 1) CharcterNum = 1;
        }
        CharacterSelect();
    }

    /// <summary>The previous-character arrow; back from character 1 comes round to character 4.</summary>
    public void CharcterNumDecrease()
    {
        if (CharcterNum is >= 1 and <= PrefsKeys.LastCharacter)
        {
            right.SetActive(true);
            CharcterNum--;
            if (CharcterNum == 0) CharcterNum = PrefsKeys.LastCharacter;
        }
        CharacterSelect();
    }

    private static string PriceLabel(int character) =>
        CharacterCatalog.Price(character).ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
}
