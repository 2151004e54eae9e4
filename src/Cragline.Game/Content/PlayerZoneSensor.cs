using Cragline.Engine.Core;
using Cragline.Engine.Physics;

namespace Cragline.Game.Content;

/// <summary>
/// Put on a vehicle by <see cref="PlayerCollisionSystem"/>: passes the zones the vehicle enters on
/// to the level's events, which act only while this vehicle is the player's.
/// </summary>
public sealed class PlayerZoneSensor : Behaviour
{
    protected override void OnTriggerEnter(BoxCollider other) =>
        PlayerCollisionSystem.Instance?.ZoneEntered(Owner, other);
}
