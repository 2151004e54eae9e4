/*
 * Turns a level's layout data into scene objects under that level's root and returns the ones
 * later logic needs as a LevelContent. Build works through the layout in turn, and most pieces go
 * through Zone, which makes a tagged trigger box standing on the ground. Cut-scene builders then
 * fill the mid-level, accident and parking zones, sharing one RoadFrame, stage and set of cues.
 * Start points are plain markers with no collider.
 */
using System.Numerics;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Content.Models;
using Cragline.Game.Scenes.Gameplay.CutScenes;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// Puts a level's tagged zones on its land: the checkpoint gates (hidden until a vehicle is
/// boarded), breakable cacti, failure zones over the marked dangers, the mid-level and accident
/// cut-scene zones, the parking spot with its cut-scene, and the two start points.
/// </summary>
internal static class LevelContentBuilder
{
    public const string CheckpointTag = "checkpoint";
    public const string CactusTag = "cactus";
    public const string FailTag = "fail";
    public const string MidCutSceneTag = "midcutscene";
    public const string AccidentTag = "accident";
    public const string ParkingTag = "parking";

    /// <summary>
    /// Gate triggers are built one unit wider than this, 11 against 10, so they reach half a unit
    /// past the gate on each side.
    /// </summary>
    private const float GateWidth = 10f;
    private static readonly ColorRgba s_beacon = ColorRgba.Hex(0xFFE066, 70);

    public static LevelContent Build(WorldLevel level, CutSceneStage stage, GameplayCues cues)
    {
        var layout = level.Layout;
        var root = level.Root;
        var road = new RoadFrame(level.Land);
        // Gates is filled in just below, once the checkpoints object exists.
        var recovery = root.AddComponent(new RoadRecovery { Route = layout.Route });

        // The parent is created inactive while the gates under it are left as they are, so
        // activating this one object reveals them all.
        var checkpoints = root.CreateChild("Checkpoints", active: false);
        recovery.Gates = checkpoints;
        // Positions and yaws are parallel arrays: CheckpointYaws needs an entry for each
        // checkpoint, or the indexing throws.
        for (int i = 0; i < layout.Checkpoints.Length; i++)
        {
            var gate = Zone(checkpoints, $"Checkpoint_{i + 1}", CheckpointTag, layout.Checkpoints[i], layout.CheckpointYaws[i],
                new Vector3(GateWidth + 1f, 5f, 3f));
            Props.BuildCheckpointGate(gate, GateWidth);
        }
        // The size repeats the trigger size used in the loop above, so change both together.
        CheckpointArchBuilder.Build(root, checkpoints, layout.Checkpoints, layout.CheckpointYaws, GateWidth, new Vector3(GateWidth + 1f, 5f, 3f));

        var cacti = root.CreateChild("Cacti");
        // The seed joins level and index: the third cactus of level 2 gets 2 * 100 + 2 = 202.
        // Seeds stay distinct between levels while a level has at most 100 cacti.
        for (int i = 0; i < layout.Cacti.Length; i++) Cactus(cacti, i, layout.Cacti[i], layout.Number * 100 + i);

        var fails = root.CreateChild("FailZones");
        var dangers = new DangerZone[layout.FailZones.Length];
        for (int i = 0; i < layout.FailZones.Length; i++)
        {
            var zone = layout.FailZones[i];
            var box = Zone(fails, $"Fail_{i + 1}_{zone.Kind}", FailTag, zone.Centre, zone.Yaw, zone.Size);
            // Zone lifts its box by half its height, but a fail zone's position is already its
            // middle. Without this reset, a box 4 high would sit 2 units too high.
            box.GetComponent<BoxCollider>()!.Center = Vector3.Zero;
            dangers[i] = box.AddComponent(new DangerZone { Kind = zone.Kind });
        }

        var mid = Zone(root, "MidCutScene", MidCutSceneTag, layout.MidCutScene, layout.MidCutSceneYaw, new Vector3(16f, 6f, 3f));
        MidLevelCutSceneBuilder.Build(mid, layout.Number, road, stage, cues);

        SceneObject? accident = null;
        // A level without an accident point gets no zone, and LevelContent.Accident stays null.
        if (layout.Accident is { } accidentAt)
        {
            accident = Zone(root, "Accident", AccidentTag, accidentAt, layout.AccidentYaw, new Vector3(16f, 6f, 3f));
            AccidentCutSceneBuilder.Build(accident, road, stage, cues);
        }

        var parking = Parking(root, layout, road, stage, cues);
        LevelLifeBuilder.Build(root, layout, road);

        var vehiclesStart = Marker(root, "VehiclesStart", layout.VehiclesStart, layout.VehiclesYaw);
        var characterStart = Marker(root, "CharacterStart", layout.CharacterStart, layout.CharacterYaw);
        return new LevelContent(level, checkpoints, parking, mid, accident, vehiclesStart, characterStart, dangers);
    }

    /// <summary>
    /// Levels 1 to 4: child 0 the parking cut-scene, child 1 the beacon that goes when parking
    /// starts. The last level plays its finale elsewhere; its child 0 carries a listener instead.
    /// </summary>
    private static SceneObject Parking(SceneObject root, LevelLayout layout, RoadFrame road, CutSceneStage stage, GameplayCues cues)
    {
        var zone = Zone(root, "Parking", ParkingTag, layout.Parking, layout.ParkingYaw, new Vector3(2.6f, 4f, 3f));
        // Runs before the beacon is made because child order matters here: either branch supplies
        // child 0, which leaves the beacon as child 1. With five levels, level 5 fails the test
        // and gets the listener.
        if (layout.Number < LevelLayouts.All.Count)
            ParkingCutSceneBuilder.Build(zone, road, stage, cues);
        else
            zone.CreateChild("FinaleListener").AddComponent(new AudioListener());

        var beacon = zone.CreateChild("Beacon");
        var column = beacon.CreateChild("Column");
        // Half of the 28-unit height, so the column's foot rests on the ground.
        column.Transform.LocalPosition = new Vector3(0, 14f, 0);
        column.Transform.LocalScale = new Vector3(2.6f, 28f, 2.6f);
        column.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Cylinder,
            Material = new Material { Color = s_beacon, Unlit = true, Emission = 1f },
        });

        var spot = zone.CreateChild("Spot");
        Props.BuildParkingSpot(spot, 5.6f, 9f);
        return zone;
    }

    /// <summary>A cactus on the road: the whole plant, and its chunks waiting to fly when it is hit.</summary>
    private static void Cactus(SceneObject parent, int index, Vector3 at, int seed)
    {
        // The yaw comes from the seed, so a cactus faces the same way on each build: 202 * 37 =
        // 7474, and 7474 % 360 gives 274 degrees.
        var zone = Zone(parent, $"Cactus_{index + 1}", CactusTag, at, seed * 37 % 360, new Vector3(1.8f, 4f, 1.8f));
        var whole = zone.CreateChild("Whole");
        var plant = Props.BuildCactus(whole, seed).GetComponent<MeshRenderer>()!;
        plant.LodMesh = Props.DistantCactus(seed);
        plant.LodDistance = PropKit.LodDistance;
        var pieces = Props.BuildCactusPieces(zone, seed);
        pieces.SetActive(false);
        var flying = pieces.AddComponent(new FlyingPieces());
        zone.AddComponent(new BreakableCactus { Whole = whole, Pieces = flying });
    }

    /// <summary>A tagged trigger box standing on the ground at a point, turned to a yaw in degrees.</summary>
    public static SceneObject Zone(SceneObject parent, string name, string tag, Vector3 at, float yaw, Vector3 size)
    {
        var zone = parent.CreateChild(name);
        zone.Tag = tag;
        // Sets the world position, so the point means the same whichever parent is passed.
        zone.Transform.Position = at;
        zone.Transform.Rotation = Orientation.Yaw(yaw);
        // Raising the centre by half the height puts the box's base at the given point: a height
        // of 5 covers 0 to 5 above it.
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = new Vector3(0, size.Y * 0.5f, 0) });
        return zone;
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var marker = parent.CreateChild(name);
        marker.Transform.Position = at;
        marker.Transform.Rotation = Orientation.Yaw(yaw);
        return marker;
    }
}
