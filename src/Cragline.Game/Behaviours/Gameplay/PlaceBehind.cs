using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Puts the walking camera behind the character the moment it comes on, so it starts looking
/// where the character looks wherever the level placed them.
/// </summary>
public sealed class PlaceBehind : Behaviour
{
    public FollowCamera Follow = null!;

    protected override void OnEnable()
    {
        if (Follow.Target is not { } target) return;
        var back = Vector3.Transform(-Vector3.UnitZ, target.Rotation);
        back.Y = 0;
        if (back.LengthSquared() < 1e-6f) back = -Vector3.UnitZ;
        Transform.Position = target.Position + Vector3.Normalize(back) * Follow.Distance + new Vector3(0, Follow.Height, 0);
        Follow.Snap();
    }
}
