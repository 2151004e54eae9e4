using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Content;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Keeps its object over the player's vehicle (the checkpoint and coin bursts play there).</summary>
public sealed class StayWithPlayerVehicle : Behaviour
{
    public Vector3 Offset = new(0, 1.5f, 0);

    protected override void OnUpdate()
    {
        if (PlayerCollisionSystem.Instance?.Player is { } vehicle)
            Transform.Position = vehicle.Transform.Position + Offset;
    }
}
