using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Menu;

/// <summary>
/// The character screen: browses the four outfits of the on-foot character, sells characters 2
/// to 4 and unlocks the shown one for a rewarded ad.
/// </summary>
public sealed partial class WeaponSelectionAndGuns : Behaviour
{
    private const float MessageSeconds = 2f;

    /// <summary>The live character screen.</summary>
    public static WeaponSelectionAndGuns? instance;

    /// <summary>The character shown, 1 to 4.</summary>
    public int CharcterNum = 1;

    /// <summary>Shown only while an owned character is shown.</summary>
    public SceneObject StartBtn = null!;

    /// <summary>The buy-with-coins button.</summary>
    public SceneObject purchase1 = null!;

    /// <summary>Price or status text of the shown character.</summary>
    public Label CoinsCharacters = null!;

    public SceneObject successMsg = null!;

    /// <summary>Lock icon of a character not yet owned.</summary>
    public SceneObject Lock = null!;

    /// <summary>The unlock-with-ad button.</summary>
    public SceneObject UnlockwithAD = null!;

    /// <summary>Game-time seconds the menu's message panels stay up after this screen shows one.</summary>
    public float timeTonoAdAvailablePanel = 1f;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => instance = null;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the success message for two seconds of game time; overlapping calls each hide it at their own end.</summary>
    public void successLoad() => StartSequence(ShowSuccess());

    private IEnumerator<Wait> ShowSuccess()
    {
        successMsg.SetActive(true);
        yield return Wait.Seconds(MessageSeconds);
        successMsg.SetActive(false);
    }
}
