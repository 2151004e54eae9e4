using System.Numerics;

namespace Cragline.Engine.Vehicles;

/// <summary>Noticing a car that is going nowhere, so the game can offer to put it back on the road.</summary>
public sealed partial class CarController
{
    /// <summary>Metres the car must get from where it was to count as getting somewhere.</summary>
    private const float HeadwayMetres = 3f;

    /// <summary>The car's up this near the horizon counts as lying on its side.</summary>
    private const float TippedUpY = 0.5f;

    private Vector3 _stuckAnchor;

    /// <summary>
    /// Seconds the driver has held the pedals without the car getting <see cref="HeadwayMetres"/>
    /// anywhere, or the car has lain on its side or roof; 0 while it makes headway or nobody asks it to.
    /// </summary>
    public float StuckSeconds { get; private set; }

    private void WatchHeadway(Vector3 position, Vector3 up, float dt)
    {
        bool asking = IsDriving && (MathF.Abs(_throttle) > 0.3f || _brake > 0.3f);
        bool tipped = up.Y < TippedUpY;
        if (Vector3.DistanceSquared(position, _stuckAnchor) > HeadwayMetres * HeadwayMetres && !tipped)
        {
            _stuckAnchor = position;
            StuckSeconds = 0f;
            return;
        }
        if (asking || tipped) StuckSeconds += dt;
        else StuckSeconds = 0f;
    }

    private void ResetStuckWatch()
    {
        StuckSeconds = 0f;
        if (Body is { } body) _stuckAnchor = body.Owner.Transform.Position;
    }
}
