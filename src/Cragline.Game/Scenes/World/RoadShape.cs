namespace Cragline.Game.Scenes.World;

/// <summary>The cross-section of every level's road and the limits its profile keeps.</summary>
public static class RoadShape
{
    /// <summary>Half width of the flat ground along the road line.</summary>
    public const float FlatHalfWidth = 7.5f;

    /// <summary>Where the land is back to its own shape.</summary>
    public const float BlendOuter = 20.5f;

    /// <summary>Half width of the drawn dirt track (inside the flat).</summary>
    public const float TrackHalfWidth = 3.4f;

    /// <summary>Steepest grade the road's height profile is allowed before smoothing.</summary>
    public const float MaxGrade = 0.085f;

    /// <summary>Half window of the profile's smoothing, in metres.</summary>
    public const int SmoothingHalfWindow = 18;

    /// <summary>The first and last metres of the road stay level (parked vehicles, parking spot).</summary>
    public const float LevelStart = 45f;
    public const float LevelEnd = 35f;

    /// <summary>Farthest distance to the road the land's shape looks at.</summary>
    public const float FarCap = 90f;
}
