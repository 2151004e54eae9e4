using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// A cactus on the road snaps when the player's vehicle hits it: the whole plant goes and its
/// chunks fly off the way the vehicle was going. The level's events do the rest (the sound, and
/// clearing the zone a few seconds later).
/// </summary>
public sealed class BreakableCactus : Behaviour
{
    public SceneObject Whole = null!;
    public FlyingPieces Pieces = null!;

    public bool IsBroken { get; private set; }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (IsBroken || other.AttachedBody is not { } body || body.Owner.Tag != VehicleKit.PlayerTag) return;
        IsBroken = true;
        Pieces.Push = body.Velocity;
        Whole.SetActive(false);
        Pieces.Owner.SetActive(true);
    }
}
