using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// The mid-level cut-scene under each level's "midcutscene" zone, as long as that level's hold:
/// an eagle riding the canyon wind, a dust storm rolling over the dunes, a rescue helicopter low
/// over the salt, the helicopter again surveying the pass, and an eagle over the summit ridge.
/// </summary>
internal static class MidLevelCutSceneBuilder
{
    /// <summary>Length of the hold in each level, level 1 first.</summary>
    public static readonly float[] Seconds = [18.11f, 8.28f, 10.33f, 16.4f, 18.95f];

    public static SceneObject Build(SceneObject zone, int level, RoadFrame road, CutSceneStage stage, GameplayCues cues)
    {
        float length = Seconds[level - 1];
        var kit = new CutSceneKit(zone, "MidLevelCutScene", length, stage);
        float at = road.AlongOf(zone.Transform.Position);
        switch (level)
        {
            case 2: DustStorm(kit, road, at, length); break;
            case 3: Helicopter(kit, road, at, length, "A rescue helicopter sweeps low over the salt"); break;
            case 4: Helicopter(kit, road, at, length, "The rescue helicopter checks the pass ahead"); break;
            case 5: Eagle(kit, road, at, length, "An eagle rides the wind along the ridge"); break;
            default: Eagle(kit, road, at, length, "A golden eagle rides the canyon wind"); break;
        }
        kit.Cue(0f, cues.HoldVehicle);
        kit.Cue(length - 0.3f, cues.StartEngine);
        kit.Finish();
        return kit.Root;
    }

    private static void Eagle(CutSceneKit kit, RoadFrame road, float at, float length, string caption)
    {
        var eagle = ActorModels.Eagle(kit.Root, kit.Animators);
        eagle.Transform.LocalScale = new Vector3(1.8f);
        float[] t = Spread(length, 8);
        // In high from ahead, low over the vehicle, a wide turn on the far side of the road from the
        // camera (never past it: the bird would fill the lens) and away up the road.
        Vector3[] flight =
        [
            road.At(at + 90f, 25f, 32f), road.At(at + 35f, 8f, 14f), road.At(at + 4f, 0f, 6f),
            road.At(at - 16f, 12f, 9f), road.At(at - 4f, 24f, 15f), road.At(at + 22f, 16f, 13f),
            road.At(at + 60f, 8f, 22f), road.At(at + 150f, 25f, 45f),
        ];
        kit.Fly(eagle, t, flight);

        // A slow crane beside the road, on the bird with the vehicle kept in the picture.
        var vehicle = road.At(at, 0f, 1.2f);
        var camera = new Vector3[t.Length];
        var looks = new Vector3[t.Length];
        for (int i = 0; i < t.Length; i++)
        {
            float u = i / (float)(t.Length - 1);
            camera[i] = road.At(at - 12f + 9f * u, -6f - 4f * MathF.Sin(u * MathF.PI), 2.8f + 2.5f * u);
            looks[i] = Vector3.Lerp(vehicle, flight[i], 0.72f);
        }
        kit.Camera(t, camera, looks, fieldOfView: 58f);
        kit.Caption(caption);
    }

    private static void Helicopter(CutSceneKit kit, RoadFrame road, float at, float length, string caption)
    {
        var heli = ActorModels.Helicopter(kit.Root, kit.Animators);
        float[] t = [0f, length * 0.3f, length * 0.5f, length * 0.68f, length];
        Vector3[] flight =
        [
            road.At(at + 170f, 6f, 26f), road.At(at + 45f, 2f, 13f), road.At(at + 28f, 0f, 11f),
            road.At(at + 10f, 4f, 16f), road.At(at - 110f, 20f, 48f),
        ];
        kit.Fly(heli, t, flight);
        Vector3[] camera =
        [
            road.At(at - 10f, 8f, 2.2f), road.At(at - 8f, 9f, 2.4f), road.At(at - 6f, 10f, 2.6f),
            road.At(at - 4f, 10f, 3f), road.At(at - 2f, 9f, 3.6f),
        ];
        kit.Camera(t, camera, flight, fieldOfView: 58f);
        kit.Caption(caption);
    }

    private static void DustStorm(CutSceneKit kit, RoadFrame road, float at, float length)
    {
        // A wall of dust rolls down the road and over the vehicle, the air thickening behind it.
        var front = kit.Root.CreateChild("StormFront");
        for (int i = 0; i < 9; i++)
        {
            var cloud = front.CreateChild($"Cloud_{i}");
            cloud.Transform.LocalPosition = new Vector3(-32f + i * 8f, 0.5f + (i % 3) * 1.5f, (i % 2) * 4f);
            // Short-lived puffs: an old one has grown big and faint, the most pixels for the least dust,
            // and the trail of them is what the camera sits in as the front passes it.
            var dust = CutSceneKit.Dust(1.4f, 70f, looping: true);
            dust.Speed = 6f;
            dust.Lifetime = 1.6f;
            cloud.AddComponent(dust);
            kit.StartWith(dust);
        }
        float[] t = [0f, length * 0.5f, length];
        kit.Fly(front, t, [road.At(at + 80f, 0f, 0f), road.At(at + 20f, 0f, 0f), road.At(at - 40f, 0f, 0f)]);
        kit.Root.AddComponent(new FogSwell(kit.Player) { PeakDensity = 0.055f });

        var vehicle = road.At(at, 0f, 1.2f);
        Vector3[] camera = [road.At(at - 9f, -4f, 2.4f), road.At(at - 8f, -5f, 2.6f), road.At(at - 7f, -6f, 2.8f)];
        Vector3[] looks = [Vector3.Lerp(vehicle, road.At(at + 60f, 0f, 6f), 0.6f), Vector3.Lerp(vehicle, road.At(at + 30f, 2f, 4f), 0.5f), vehicle];
        kit.Camera(t, camera, looks, fieldOfView: 60f);
        kit.Caption("Dust storm! Sit tight until it blows over");
    }

    private static float[] Spread(float length, int keys)
    {
        var t = new float[keys];
        for (int i = 0; i < keys; i++) t[i] = length * i / (keys - 1);
        return t;
    }
}
