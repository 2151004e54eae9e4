/*
 * Stages the rockslide on a CutSceneKit: each boulder gets a keyframed fall, a dust burst timed to
 * its landing, and a motionless twin in a hidden rubble group. The paths are worked out once,
 * during Build, from the zone's place along the road, so the zone must be in position first. The
 * kit only collects clips, effects and cues until Finish hands them to the player, so that call
 * comes last.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// The rockslide of level 4 (child 0 of the "accident" zone): boulders break off the slope,
/// tumble across the pass in clouds of dust and roll off its far side. The boulders left lying
/// there (child 1 of the zone) appear as the cut-scene ends.
/// </summary>
internal static class AccidentCutSceneBuilder
{
    public const float Seconds = 13.98f;
    private const int Boulders = 6;

    public static SceneObject Build(SceneObject zone, RoadFrame road, CutSceneStage stage, GameplayCues cues)
    {
        var kit = new CutSceneKit(zone, "AccidentCutScene", Seconds, stage);
        var rubble = zone.CreateChild("Rubble", active: false);
        float at = road.AlongOf(zone.Transform.Position);

        var slopeDust = CutSceneKit.Dust(1.8f, 30f, looping: true);
        kit.Effect(kit.Root, "SlopeDust", road.At(at + 28f, 14f, 3f), slopeDust, atStart: false);
        kit.Cue(1.2f, slopeDust.Play);

        for (int i = 0; i < Boulders; i++)
        {
            float size = 2.2f + (i % 3) * 0.9f;
            float along = at + 18f + i * 4.5f;
            // Starts are 0.75 s apart: boulder 0 breaks loose at 1.2 s, together with the slope
            // dust, and boulder 5 at 4.95 s, which brings it to rest at 8.35 s, well before the
            // end.
            float start = 1.2f + i * 0.75f;
            var top = road.At(along + 3f, 26f + (i % 2) * 5f, 18f + (i % 3) * 4f);
            var slope = road.At(along + 1f, 12f, 5f + size * 0.5f);
            var land = road.At(along, 2f - (i % 2) * 2f, size * 0.5f);
            var bounce = road.At(along - 1f, -3f, 1.2f + size * 0.5f);
            var rest = road.At(along - 2f, -9.5f - (i % 2) * 1.5f, size * 0.42f);

            var boulder = ActorModels.Boulder(kit.Root, $"Boulder_{i}", 40 + i, size);
            var axis = Vector3.Normalize(new Vector3(1f, 0.3f * (i % 3), 0.4f));
            // Neighbouring keys lie less than half a turn apart (0.45, then 0.35 each), so
            // blending along the shorter arc keeps the roll going one way.
            Quaternion Turn(float turns) => Quaternion.CreateFromAxisAngle(axis, turns * MathF.Tau);
            kit.Animate(boulder, new KeyframeClip(CutSceneKit.ActorState, loop: false,
                Key(kit, 0f, top, Turn(0f)),
                Key(kit, start, top, Turn(0f)),
                Key(kit, start + 0.9f, slope, Turn(0.45f)),
                Key(kit, start + 1.5f, land, Turn(0.8f)),
                Key(kit, start + 2.2f, bounce, Turn(1.15f)),
                Key(kit, start + 3.4f, rest, Turn(1.5f))));

            var thud = CutSceneKit.Dust(1.1f, 90f, looping: false, duration: 0.9f);
            kit.Effect(kit.Root, $"Impact_{i}", land, thud, atStart: false);
            kit.Cue(start + 1.5f, thud.Play);

            // What is left once the dust settles.
            var left = ActorModels.Boulder(rubble, $"Boulder_{i}", 40 + i, size);
            left.Transform.Position = rest;
            // The keys hold this turn relative to the kit's root, while this sets a world
            // rotation, so the zone's rotation goes in front to make the twin match the boulder's
            // last key.
            left.Transform.Rotation = zone.Transform.Rotation * Turn(1.5f);
        }

        float[] t = [0f, 4f, 8f, Seconds];
        Vector3[] camera = [road.At(at - 8f, -8f, 2.6f), road.At(at - 5f, -8.5f, 2.9f), road.At(at - 1f, -9f, 3.2f), road.At(at + 3f, -9.5f, 3.6f)];
        Vector3[] looks = [road.At(at + 30f, 18f, 14f), road.At(at + 30f, 8f, 5f), road.At(at + 30f, -2f, 2f), road.At(at + 30f, -8f, 1f)];
        kit.Camera(t, camera, looks, fieldOfView: 60f);
        kit.Caption("Rockslide! Boulders crash down onto the pass");

        kit.Cue(0f, cues.HoldVehicle);
        // The twins appear at 13.38 s, so they already lie in place when the cut-scene stops.
        kit.Cue(Seconds - 0.6f, () => rubble.SetActive(true));
        kit.Cue(Seconds - 0.3f, cues.StartEngine);
        kit.Finish();
        return kit.Root;
    }

    /// <summary>
    /// Converts only the position from world space; the turn must already be relative to the kit's
    /// root.
    /// </summary>
    private static TransformKey Key(CutSceneKit kit, float time, Vector3 world, Quaternion turn) =>
        new(time, kit.Local(world), turn);
}
