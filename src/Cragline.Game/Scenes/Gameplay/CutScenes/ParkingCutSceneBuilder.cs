/*
 * Builds a timed cut-scene under the given zone and returns the kit's root. Orbit keys are laid
 * out in the zone's own rotation, lifted over the ground by RoadFrame and handed to the camera as
 * three arrays sharing one index. Effects, cues and the ParkOnPad component are added before
 * Finish is called.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay.CutScenes;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// The parking cut-scene of levels 1 to 4 (child 0 of the parking zone): the camera circles
/// the vehicle, set square on its pad, once while confetti rains over it.
/// </summary>
internal static class ParkingCutSceneBuilder
{
    public const float Seconds = 11.26f;
    /// <summary>
    /// Thirteen keys give twelve steps of 30 degrees, about 0.94 s each; the first and last share a
    /// bearing, which closes the circle.
    /// </summary>
    private const int OrbitKeys = 13;

    private static readonly ColorRgba[] s_confetti =
        [ColorRgba.Hex(0xE94B3C), ColorRgba.Hex(0xFFD23F), ColorRgba.Hex(0x39E6FF), ColorRgba.Hex(0xF7F1E5)];

    public static SceneObject Build(SceneObject zone, RoadFrame road, CutSceneStage stage, GameplayCues cues)
    {
        var kit = new CutSceneKit(zone, "ParkingCutScene", Seconds, stage);
        var centre = zone.Transform.Position;
        var rotation = zone.Transform.Rotation;

        var times = new float[OrbitKeys];
        var points = new Vector3[OrbitKeys];
        var looks = new Vector3[OrbitKeys];
        for (int i = 0; i < OrbitKeys; i++)
        {
            float u = i / (float)(OrbitKeys - 1);
            // From behind the vehicle, once round, rising a little and closing in.
            float angle = MathF.PI + u * MathF.Tau;
            float radius = MathUtil.Lerp(11f, 8.5f, u);
            var offset = new Vector3(MathF.Sin(angle) * radius, MathUtil.Lerp(3.2f, 5.5f, u), MathF.Cos(angle) * radius);
            times[i] = u * Seconds;
            // Turning the offset by the zone's rotation starts the orbit on the same side of the
            // pad whichever way the zone faces.
            points[i] = road.Above(centre + Vector3.Transform(offset, rotation), 2.5f);
            looks[i] = centre + new Vector3(0, 1.1f, 0);
        }
        kit.Camera(times, points, looks, fieldOfView: 52f);

        for (int i = 0; i < s_confetti.Length; i++)
        {
            // For i from 0 to 3 the X, Z pairs are (-3.2, -4), (3.2, -4), (-3.2, 4), (3.2, 4); a
            // fifth colour would land on the corner of i = 2.
            var corner = new Vector3(i % 2 == 0 ? -3.2f : 3.2f, 4.2f, i < 2 ? -4f : 4f);
            kit.Effect(kit.Root, $"Confetti_{i}", centre + Vector3.Transform(corner, rotation), CutSceneKit.Confetti(s_confetti[i]));
        }

        kit.Cue(0f, cues.HoldVehicle);
        kit.Root.AddComponent(new ParkOnPad { Pad = zone.Transform });
        kit.Cue(0.8f, cues.Congratulate);
        kit.Finish();
        return kit.Root;
    }
}
