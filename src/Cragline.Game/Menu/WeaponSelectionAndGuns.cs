using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Menu;

/// <summary>
/// The character screen: browses the four outfits of the on-foot character, sells characters 2
/// to 4 and unlocks the shown one for a rewarded ad. What a level dresses the driver in follows
/// from ownership alone; no choice of outfit is saved.
/// </summary>
public sealed partial class WeaponSelectionAndGuns : Behaviour
{
    /// <summary>The character shown, 1 to 4.</summary>
    public int CharcterNum = 1;

    /// <summary>Left arrow; activated whenever the player moves to the next character.</summary>
    public SceneObject left = null!;

    /// <summary>Right arrow; activated whenever the player moves to the previous character.</summary>
    public SceneObject right = null!;

    /// <summary>Shown only while an owned character is shown.</summary>
    public SceneObject StartBtn = null!;

    /// <summary>The buy-with-coins button.</summary>
    public SceneObject purchase1 = null!;

    // Display models of characters 1 to 4.
    public SceneObject Character1 = null!;
    public SceneObject Character2 = null!;
    public SceneObject Character3 = null!;
    public SceneObject Character4 = null!;

    /// <summary>Information panel of each character; entry k belongs to character k+1.</summary>
    public SceneObject[] Specification = [];

    /// <summary>Price or status text of the shown character.</summary>
    public Label CoinsCharacters = null!;

    /// <summary>Tells the player the coins do not cover the price.</summary>
    public SceneObject notEnoughMsg = null!;

    public SceneObject successMsg = null!;

    /// <summary>The live character screen.</summary>
    public static WeaponSelectionAndGuns? instance;

    /// <summary>Lock icon of a character not yet owned.</summary>
    public SceneObject Lock = null!;

    /// <summary>The unlock-with-ad button.</summary>
    public SceneObject UnlockwithAD = null!;

    /// <summary>Game-time seconds the menu's message panels stay up after this screen shows one.</summary>
    public float timeTonoAdAvailablePanel = 1f;

    // Each character's sound, played every time it is shown.
    public AudioSource one = null!;
    public AudioSource two = null!;
    public AudioSource three = null!;
    public AudioSource four = null!;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => instance = null;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Every visit to the screen in a menu starts from character 1.</summary>
    protected override void OnStart()
    {
        CharcterNum = 1;
        CharacterSelect();
    }
}
