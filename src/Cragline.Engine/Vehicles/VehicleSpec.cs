namespace Cragline.Engine.Vehicles;

/// <summary>How one vehicle drives and how big it is; the garage shows the same numbers.</summary>
public sealed record VehicleSpec(
    string Name,
    float TopSpeedKmh,
    float Acceleration,
    float Grip,
    float SteeringDegrees,
    float Mass,
    float Length,
    float Width,
    float Height,
    float WheelRadius,
    float SuspensionTravel,
    string Description);
