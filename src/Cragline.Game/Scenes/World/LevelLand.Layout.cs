/*
 * Gathers the finished land into one LevelLayout for the rest of the game. Shares of the road's
 * length become ground points and yaws, so MakeLayout has to run after the road, its heights and
 * the dangers are done; otherwise the points and FailZones would be out of date.
 */
using System.Numerics;

namespace Cragline.Game.Scenes.World;

public sealed partial class LevelLand
{
    /// <summary>Waypoints for the autopilot and the gameplay builder, this far apart.</summary>
    public const float WaypointSpacing = 5f;

    /// <summary>The on-foot character waits this far in front of the parked row.</summary>
    public const float CharacterAhead = 8f;

    private LevelLayout MakeLayout()
    {
        var plan = Plan;
        float length = Road.Length;
        var route = new List<Vector3>();
        for (float s = 0f; s < length; s += WaypointSpacing) route.Add(OnGround(Road.PointAt(s)));
        // The end is added by itself so the route finishes exactly there; the last gap may be
        // short, as in 0, 5, 10, 12 for a 12 m road.
        route.Add(OnGround(Road.PointAt(length)));

        var checkpoints = plan.Checkpoints.Select(f => OnGround(Road.PointAt(f * length))).ToArray();
        // Same order as the positions, so one index fits both arrays.
        var checkpointYaws = plan.Checkpoints.Select(f => Road.YawAt(f * length)).ToArray();
        var cacti = plan.Cacti.Select(c => BesideRoad(c.At * length, c.Offset)).ToArray();

        float yaw = Road.YawAt(0f);
        var ahead = Road.DirectionAt(0f);
        return new LevelLayout
        {
            Number = plan.Number,
            Name = plan.Name,
            AreaCentre = AreaCentre,
            AreaSize = WorldGrid.AreaSize,
            VehiclesStart = route[0],
            VehiclesYaw = yaw,
            CharacterStart = OnGround(Road.PointAt(0f) + ahead * CharacterAhead),
            // Facing back at the row, so the player sees the vehicles to choose from.
            CharacterYaw = NormaliseYaw(yaw + 180f),
            Route = route.ToArray(),
            Checkpoints = checkpoints,
            CheckpointYaws = checkpointYaws,
            Cacti = cacti,
            FailZones = FailZones,
            MidCutScene = OnGround(Road.PointAt(plan.MidCutScene * length)),
            MidCutSceneYaw = Road.YawAt(plan.MidCutScene * length),
            Accident = plan.Accident is float a ? OnGround(Road.PointAt(a * length)) : null,
            AccidentYaw = plan.Accident is float b ? Road.YawAt(b * length) : 0f,
            Parking = route[^1],
            ParkingYaw = Road.YawAt(length),
            Look = plan.Look,
        };
    }

    /// <summary>
    /// Brings a yaw into the range above -180 up to 180. The remainder keeps its sign, so both ends
    /// need a check: 270 becomes -90, and -180 becomes 180.
    /// </summary>
    private static float NormaliseYaw(float yaw)
    {
        yaw %= 360f;
        if (yaw > 180f) yaw -= 360f;
        if (yaw <= -180f) yaw += 360f;
        return yaw;
    }
}
