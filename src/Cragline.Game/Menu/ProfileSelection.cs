using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Menu;

/// <summary>
/// The profile screen: a flag that also picks the language of the level briefings, an avatar
/// and an age. Nothing of it is saved. The last enabled screen stays readable through
/// <see cref="Instance"/> after the menu scene has gone, so a level can speak the chosen language.
/// </summary>
public sealed class ProfileSelection : Behaviour
{
    private const int StartAge = 16;
    private const int YoungestAge = 10;
    private const int OldestAge = 61;

    /// <summary>The profile screen enabled most recently; kept after its scene unloads.</summary>
    public static ProfileSelection? Instance;

    /// <summary>The player's age for the rest of the run; every run starts at 16.</summary>
    public static int Age = StartAge;

    /// <summary>Highlight frame of each flag button, in the order the buttons pass their numbers.</summary>
    public SceneObject[] CountryFlag_highLights = [];

    /// <summary>Highlight frame of each avatar.</summary>
    public SceneObject[] PlayerProfile_highLights = [];

    public Label AgeText = null!;

    /// <summary>The chosen language: 1 English, 2 Arabic, 3 Portuguese, 4 Turkish, 5 Hindi; 0 for none.</summary>
    public int flagCunt;

    /// <summary>Start-of-run values; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        Age = StartAge;
    }

    /// <summary>Opening the screen also turns the sound on, so the language samples can be heard.</summary>
    protected override void OnEnable()
    {
        Instance = this;
        Audio.MasterVolume = 1f;
    }

    /// <summary>Highlights the flag at <paramref name="FlagNumber"/> (counted from 0) alone.</summary>
    public void FlagSelected_(int FlagNumber) => HighlightOnly(CountryFlag_highLights, FlagNumber);

    public void flagcunt_1() => flagCunt = 1;

    public void flagcunt_2() => flagCunt = 2;

    public void flagcunt_3() => flagCunt = 3;

    public void flagcunt_4() => flagCunt = 4;

    public void flagcunt_5() => flagCunt = 5;

    /// <summary>Every opening of the avatars starts with none highlighted.</summary>
    public void PlayerProfile_pnl_Open_()
    {
        foreach (var highlight in PlayerProfile_highLights) highlight.SetActive(false);
    }

    /// <summary>Highlights the avatar at <paramref name="ProfileNumber"/> (counted from 0) alone.</summary>
    public void ProfileSelected_(int ProfileNumber) => HighlightOnly(PlayerProfile_highLights, ProfileNumber);

    public void AgeIncrz()
    {
        if (Age >= OldestAge) return;
        Age++;
        AgeText.Text = Age.ToString(CultureInfo.InvariantCulture);
    }

    public void AgeDecrz()
    {
        if (Age <= YoungestAge) return;
        Age--;
        AgeText.Text = Age.ToString(CultureInfo.InvariantCulture);
    }

    private static void HighlightOnly(SceneObject[] highlights, int index)
    {
        foreach (var highlight in highlights) highlight.SetActive(false);
        highlights[index].SetActive(true);
    }
}
