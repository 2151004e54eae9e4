using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// Keeps a chase camera on the player's vehicle, whichever one was boarded, and (when asked)
/// backs it off and lifts it for a big vehicle so the road ahead stays in view over its roof.
/// </summary>
public sealed class ChaseCameraTarget : Behaviour
{
    private SceneObject? _following;

    public FollowCamera Follow = null!;

    /// <summary>Fit distance and height to the vehicle; otherwise they stay as set.</summary>
    public bool FitToVehicle;

    public float MinDistance = 8.5f;
    public float MinHeight = 3.4f;

    protected override void OnUpdate()
    {
        var vehicle = PlayerCollisionSystem.Instance?.Player;
        if (vehicle == _following) return;
        _following = vehicle;
        Follow.Target = vehicle?.Transform;
        if (FitToVehicle && vehicle?.GetComponentInParent<CarController>() is { } car)
        {
            var stats = car.Stats;
            Follow.Distance = MathF.Max(MinDistance, stats.Length + 4.5f);
            Follow.Height = MathF.Max(MinHeight, stats.Height - car.Geometry.RideHeight + 1.8f);
        }
        Follow.Snap();
    }
}
