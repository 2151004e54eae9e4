using Cragline.Engine.Core;

namespace Cragline.Game.Menu;

/// <summary>
/// On a level-choice panel: opens the level buttons that progress allows, and opens the chosen
/// level for a rewarded ad. An ad-opened level is not saved: it stays open only while this
/// panel object lives.
/// </summary>
public sealed partial class LevelLockUnlock : Behaviour
{
    /// <summary>Lock overlays of levels 2 to 5; entry k belongs to level k+2.</summary>
    public SceneObject[] LockImage = [];

    /// <summary>Objects carrying the buttons of levels 2 to 5; same indexing as <see cref="LockImage"/>.</summary>
    public SceneObject[] LevelBtns = [];

    /// <summary>The unlock-with-ad offer panel.</summary>
    public SceneObject UnlockBase = null!;

    /// <summary>Game-time seconds the menu's message panels stay up after this panel shows one.</summary>
    public float timeTonoAdAvailablePanel = 1f;
}
