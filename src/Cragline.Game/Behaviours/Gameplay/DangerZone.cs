using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Game.Content;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>On a failure zone: tells the failed panel which danger the player's vehicle went into.</summary>
public sealed class DangerZone : Behaviour
{
    public FailZoneKind Kind;
    public FailCause Cause = null!;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        var vehicle = other.AttachedBody?.Owner ?? other.Owner;
        if (vehicle == PlayerCollisionSystem.Instance?.Player) Cause.DangerHit(Kind);
    }
}
