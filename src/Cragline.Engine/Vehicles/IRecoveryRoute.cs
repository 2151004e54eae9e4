using System.Numerics;

namespace Cragline.Engine.Vehicles;

/// <summary>Where a stuck or flipped car is put back: a point on the road behind it, and the way the road runs there.</summary>
public interface IRecoveryRoute
{
    /// <summary>The road point for a car at <paramref name="position"/>; false when there is no road to go back to.</summary>
    bool TryFindRecovery(Vector3 position, out Vector3 point, out Vector3 heading);
}
