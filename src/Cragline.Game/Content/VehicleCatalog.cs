/*
 * Keeps the vehicles' driving figures in one static table and looks them up by garage number. Get
 * checks the number and reads the table, DisplayStats converts what Get returns, and All gives the
 * whole table by zero-based index.
 */
using Cragline.Engine.Vehicles;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Content;

/// <summary>The five vehicles of the garage, numbered 1 to 5 in garage order.</summary>
public static class VehicleCatalog
{
    /// <summary>
    /// Written by hand, not taken from the table, so it must change with the rows: with a sixth row
    /// and 5 here, All would list the new vehicle but Get would refuse it.
    /// </summary>
    public const int Count = 5;

    /// <summary>
    /// Row order is the numbering, so moving a row gives its vehicle another number.
    /// </summary>
    private static readonly VehicleStats[] s_vehicles =
    [
        new("Dune Runner", TopSpeedKmh: 138f, Acceleration: 6.8f, Grip: 0.78f, SteeringDegrees: 36f, Mass: 820f,
            Length: 3.6f, Width: 1.9f, Height: 1.6f, WheelRadius: 0.38f, SuspensionTravel: 0.34f,
            Description: "Light sand buggy: quick off the line, skittish on bare rock."),
        new("Canyon Pickup", TopSpeedKmh: 118f, Acceleration: 4.8f, Grip: 0.95f, SteeringDegrees: 32f, Mass: 1950f,
            Length: 5.2f, Width: 1.96f, Height: 1.85f, WheelRadius: 0.4f, SuspensionTravel: 0.26f,
            Description: "Honest work truck with an open bed: steady on any trail."),
        new("Ridge Crawler", TopSpeedKmh: 92f, Acceleration: 3.6f, Grip: 1.28f, SteeringDegrees: 42f, Mass: 1750f,
            Length: 3.7f, Width: 2.0f, Height: 2.15f, WheelRadius: 0.54f, SuspensionTravel: 0.46f,
            Description: "Short rock crawler on huge tyres: slow, but it climbs anything."),
        new("Mesa Raider", TopSpeedKmh: 148f, Acceleration: 6.3f, Grip: 1.06f, SteeringDegrees: 38f, Mass: 1420f,
            Length: 4.4f, Width: 1.9f, Height: 1.65f, WheelRadius: 0.38f, SuspensionTravel: 0.36f,
            Description: "Rally-bred SUV: the fastest thing on the mesa, and it corners."),
        new("Summit Titan", TopSpeedKmh: 102f, Acceleration: 3.4f, Grip: 1.14f, SteeringDegrees: 28f, Mass: 4300f,
            Length: 6.6f, Width: 2.5f, Height: 3.0f, WheelRadius: 0.58f, SuspensionTravel: 0.4f,
            Description: "Six-wheeled expedition truck: heavy, unstoppable, wide in the turns."),
    ];

    /// <summary>
    /// Indexes start at 0 here, so vehicle 1 is All[0].
    /// </summary>
    public static IReadOnlyList<VehicleStats> All => s_vehicles;

    /// <summary>The vehicle with garage number <paramref name="number"/> (1..5).</summary>
    public static VehicleStats Get(int number)
    {
        // Stops 0 or 6 before the array is indexed, so the error names the valid range.
        if (number < 1 || number > Count)
            throw new ArgumentOutOfRangeException(nameof(number), number, $"Vehicles are numbered 1 to {Count}.");
        // Number 4 reads index 3, the Mesa Raider.
        return s_vehicles[number - 1];
    }

    /// <summary>
    /// A number outside the range throws in Get, before any conversion.
    /// </summary>
    public static VehicleDisplayStats DisplayStats(int number) => VehicleDisplayStats.From(Get(number));
}
