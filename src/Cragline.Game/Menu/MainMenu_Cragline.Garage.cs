using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    private const float MessageSeconds = 2f;

    /// <summary>Price or status text of the shown vehicle.</summary>
    public Label CoinsCars = null!;

    /// <summary>Active only while an owned vehicle is shown.</summary>
    public SceneObject StartBtn = null!;

    /// <summary>The buy-with-coins button.</summary>
    public SceneObject purchase1 = null!;

    /// <summary>The unlock-by-ad button.</summary>
    public SceneObject UnlockwithAD = null!;

    /// <summary>The lock icon of a vehicle not yet owned.</summary>
    public SceneObject lockpng = null!;

    public SceneObject successMsg = null!;

    /// <summary>Shows the purchase success message for two seconds of game time.</summary>
    public IEnumerator<Wait> successLoad()
    {
        successMsg.SetActive(true);
        yield return Wait.Seconds(MessageSeconds);
        successMsg.SetActive(false);
    }
}
