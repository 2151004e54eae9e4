using System.Numerics;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// Where everything of one level stands, in world coordinates. The world builder makes the land
/// fit it (a drivable route, dangers beside it); the gameplay scene builder puts the level's
/// objects at these points; the autopilot drives the route.
/// </summary>
public sealed record LevelLayout
{
    public required int Number { get; init; }
    public required string Name { get; init; }

    /// <summary>Centre of the level's terrain area; the areas of the five levels don't overlap.</summary>
    public required Vector3 AreaCentre { get; init; }
    public required float AreaSize { get; init; }

    /// <summary>On-foot start, facing along <see cref="CharacterYaw"/> degrees (0 = +Z).</summary>
    public required Vector3 CharacterStart { get; init; }
    public required float CharacterYaw { get; init; }

    /// <summary>The spawn point of the five parked vehicles (they stand in a row, 6 m apart, along its local X).</summary>
    public required Vector3 VehiclesStart { get; init; }
    public required float VehiclesYaw { get; init; }

    /// <summary>Drivable waypoints from the vehicles' spawn to the parking spot, ground height included.</summary>
    public required Vector3[] Route { get; init; }

    /// <summary>Checkpoint gates along the route, in driving order, each with its facing yaw.</summary>
    public required Vector3[] Checkpoints { get; init; }
    public required float[] CheckpointYaws { get; init; }

    /// <summary>Breakable cacti on or near the route.</summary>
    public required Vector3[] Cacti { get; init; }

    /// <summary>Failure zones beside the route (cliff drops, water), clearly marked in the world.</summary>
    public required FailZone[] FailZones { get; init; }

    /// <summary>The mid-level cut-scene trigger on the route.</summary>
    public required Vector3 MidCutScene { get; init; }
    public required float MidCutSceneYaw { get; init; }

    /// <summary>Level 4 only: the accident cut-scene trigger on the route.</summary>
    public Vector3? Accident { get; init; }
    public float AccidentYaw { get; init; }

    /// <summary>The parking spot at the end of the route.</summary>
    public required Vector3 Parking { get; init; }
    public required float ParkingYaw { get; init; }

    /// <summary>Sky and mood of the level.</summary>
    public required LevelLook Look { get; init; }
}
