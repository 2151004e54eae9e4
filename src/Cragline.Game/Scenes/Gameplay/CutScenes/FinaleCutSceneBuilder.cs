using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay.CutScenes;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// The last level's parking cut-scene: dawn over the summit. The camera rises from behind the
/// parked vehicle and turns to the horizon as the sun comes up out of the haze.
/// </summary>
internal static class FinaleCutSceneBuilder
{
    public const float Seconds = 11.26f;

    private static readonly SkyMaterial s_night =
        new("Predawn", ColorRgba.Hex(0x161C44), ColorRgba.Hex(0x5A4A6E), ColorRgba.Hex(0x26222C), true);

    private static readonly SkyMaterial s_dawn =
        new("Dawn", ColorRgba.Hex(0x3A4C86), ColorRgba.Hex(0xF08A4B), ColorRgba.Hex(0x5A4438), false);

    /// <summary>Highest angle above the level, in degrees, that the ground reaches looking out along <paramref name="direction"/>.</summary>
    private static float Horizon(RoadFrame road, Vector3 eye, Vector3 direction, float distance)
    {
        float highest = 0f;
        for (float d = 15f; d <= distance; d += 5f)
        {
            var p = eye + direction * d;
            float rise = road.GroundAt(p) - eye.Y;
            highest = MathF.Max(highest, MathF.Atan2(rise, d) * MathUtil.Rad2Deg);
        }
        return highest;
    }

    /// <param name="beacon">The parking spot's beacon; the sunrise needs the sky to itself.</param>
    public static SceneObject Build(SceneObject levelRoot, Vector3 spot, float yaw, RoadFrame road, SkyMaterial day,
        SceneObject beacon, CutSceneStage stage, GameplayCues cues)
    {
        var holder = levelRoot.CreateChild("FinaleSpot");
        holder.Transform.Position = spot;
        holder.Transform.Rotation = Orientation.Yaw(yaw);
        var kit = new CutSceneKit(holder, "Finale", Seconds, stage);
        var rotation = holder.Transform.Rotation;
        Vector3 W(float x, float y, float z) => spot + Vector3.Transform(new Vector3(x, y, z), rotation);

        // The sun comes up ahead and to the right of where the vehicle parked, clear of the ridges there.
        var sunDir = Vector3.Normalize(Vector3.Transform(new Vector3(0.5f, 0f, 1f), rotation));
        const float sunDistance = 230f;
        float horizon = Horizon(road, spot + new Vector3(0, 10f, 0), sunDir, sunDistance);
        Vector3 SunAt(float degrees) =>
            spot + new Vector3(0, 10f, 0) + sunDir * (sunDistance * MathF.Cos(degrees * MathUtil.Deg2Rad))
            + new Vector3(0, sunDistance * MathF.Sin(degrees * MathUtil.Deg2Rad), 0);
        var sunFar = SunAt(horizon + 5f);
        var sun = ActorModels.Sun(kit.Root, 16f);
        kit.Fly(sun, [0f, Seconds * 0.5f, Seconds], [SunAt(horizon - 6f), SunAt(horizon + 3f), SunAt(horizon + 12f)]);

        float[] times = [0f, 3f, 6.5f, Seconds];
        Vector3[] points =
        [
            road.Above(W(3f, 2.2f, -13f), 1.5f), road.Above(W(6f, 5f, -10f), 2f),
            road.Above(W(5f, 10f, -5f), 3f), road.Above(W(0f, 15f, 1f), 4f),
        ];
        Vector3[] looks =
        [
            W(0f, 1.2f, -2f), W(0f, 1.5f, -1.5f),
            Vector3.Lerp(spot, sunFar, 0.5f) + new Vector3(0, 2f, 0), SunAt(horizon + 9f),
        ];
        kit.Camera(times, points, looks, fieldOfView: 58f);

        kit.Effect(kit.Root, "Confetti_Gold", W(-2.5f, 4f, 0f), CutSceneKit.Confetti(ColorRgba.Hex(0xFFD23F)));
        kit.Effect(kit.Root, "Confetti_White", W(2.5f, 4f, 0f), CutSceneKit.Confetti(ColorRgba.Hex(0xF7F1E5)));
        kit.Root.AddComponent(new SunriseSky(kit.Player, s_night, s_dawn, day)
        {
            SunFrom = Vector3.Normalize(-sunDir + new Vector3(0, -0.08f, 0)),
            SunTo = Vector3.Normalize(-sunDir + new Vector3(0, -0.9f, 0)),
            AmbientFrom = ColorRgba.Hex(0x6C6E94),
        });
        kit.Caption("Dawn breaks over the summit");

        kit.Cue(0f, cues.HoldVehicle);
        kit.Root.AddComponent(new ParkOnPad { Pad = holder.Transform });
        kit.Cue(0f, () => beacon.SetActive(false));
        kit.Cue(0.8f, cues.Congratulate);
        kit.Finish();
        return kit.Root;
    }
}
