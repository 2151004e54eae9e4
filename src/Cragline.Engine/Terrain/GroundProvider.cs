using Cragline.Engine.Core;

namespace Cragline.Engine.Terrain;

/// <summary>
/// Puts a scene's terrain under the physics world while the scene lives, and gives the flat
/// ground back when it unloads (so the menu never drives on the last level's hills).
/// </summary>
public sealed class GroundProvider : Component
{
    public GroundProvider(IGround ground) => Ground = ground;

    public IGround Ground { get; }

    protected internal override void OnCreate() => Runtime.Physics.Ground = Ground;

    protected internal override void OnDestroy()
    {
        if (Runtime.Physics.Ground == Ground) Runtime.Physics.Ground = FlatGround.Zero;
    }
}
