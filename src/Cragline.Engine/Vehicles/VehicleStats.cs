namespace Cragline.Engine.Vehicles;

/// <summary>How one vehicle drives and how big it is; the garage shows the same numbers.</summary>
/// <param name="TopSpeedKmh">Flat-out speed on level ground.</param>
/// <param name="Acceleration">Pull at full gas through the middle of the range, m/s²; low gear gives up to twice that from a standstill, as far as the grip allows.</param>
/// <param name="Grip">Tyre friction: the share of gravity the tyres hold sideways and in braking (about 1 on good dirt).</param>
/// <param name="SteeringDegrees">Full lock of the front wheels at a standstill; less is left at speed.</param>
/// <param name="Mass">Kilograms (the body's mass).</param>
/// <param name="Length">Bumper to bumper, metres; the wheelbase follows from it.</param>
/// <param name="Width">Metres; the track follows from it.</param>
/// <param name="Height">Ground to roof at rest, metres.</param>
/// <param name="WheelRadius">Metres.</param>
/// <param name="SuspensionTravel">Metres of spring travel; the car sits a little under half-way down it at rest.</param>
public sealed record VehicleStats(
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
