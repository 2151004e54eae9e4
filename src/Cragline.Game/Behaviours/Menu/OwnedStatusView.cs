using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// The status line under a vehicle or outfit reads from its lock alone: the lock goes the moment
/// it is bought or unlocked, and the OWNED tick comes up with it while the price's coin goes,
/// instead of waiting for the player to browse away and back.
/// </summary>
public sealed class OwnedStatusView : Behaviour
{
    public SceneObject Lock = null!;

    /// <summary>The tick and "OWNED"; a separate object, since a hidden object gets no frames to come back on.</summary>
    public SceneObject Owned = null!;

    /// <summary>The coin beside the price.</summary>
    public SceneObject PriceCoin = null!;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        bool locked = Lock.ActiveSelf;
        Owned.SetActive(!locked);
        PriceCoin.SetActive(locked);
    }
}
