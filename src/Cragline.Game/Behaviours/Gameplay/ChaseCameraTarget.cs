using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;

namespace Cragline.Game.Behaviours.Gameplay;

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
        if (FitToVehicle && vehicle?.GetComponentInParent<CarController>() is { } car) Fit(Follow, car, MinDistance, MinHeight);
        Follow.Snap();
    }

    /// <summary>Backs the camera off and lifts it for a long or tall vehicle.</summary>
    public static void Fit(FollowCamera follow, CarController car, float minDistance = 8.5f, float minHeight = 3.4f)
    {
        var stats = car.Stats;
        follow.Distance = MathF.Max(minDistance, stats.Length + 4.5f);
        follow.Height = MathF.Max(minHeight, stats.Height - car.Geometry.RideHeight + 1.8f);
    }
}
