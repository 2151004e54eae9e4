using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// The opening of a level: a fly-over from the parking spot at the far end, back along the road
/// past the gates, coming down behind the on-foot start to look at the parked vehicles, where
/// the walking camera takes over.
/// </summary>
internal static class OpeningFlyoverBuilder
{
    public const float Seconds = 14f;

    private static readonly float[] s_share = [1f, 0.84f, 0.67f, 0.5f, 0.33f, 0.17f, 0f];
    private static readonly float[] s_height = [38f, 34f, 31f, 28f, 24f, 16f, 4.5f];

    // The flight is flown through samples this far apart in time, each kept as far over the ground as the keys.
    private const float SampleEvery = 0.1f;
    private const float Clearance = 6f;
    private const float LiftSpread = 1.2f;

    public static SceneObject Build(SceneObject parent, int level, RoadFrame road, CutSceneStage stage)
    {
        var kit = new CutSceneKit(parent, $"Flyover_{level}", Seconds, stage, active: false);
        int n = s_share.Length;
        var times = new float[n];
        var points = new Vector3[n];
        var looks = new Vector3[n];
        // The last stretch ends behind the on-foot start (it stands ahead of the vehicles).
        float end = 22f;
        float span = road.Length - end;
        for (int i = 0; i < n; i++)
        {
            float along = end + span * s_share[i];
            times[i] = Seconds * i / (n - 1);
            points[i] = road.Above(road.At(along, i == n - 1 ? 2.5f : 0f, s_height[i]), 6f);
            looks[i] = i == n - 1 ? road.At(0f, 0f, 1.4f) : road.At(along - 55f, 0f, 1f);
        }
        var (sampleTimes, samplePoints, sampleLooks) = ClearOfGround(times, points, looks, road);
        kit.Camera(sampleTimes, samplePoints, sampleLooks, fieldOfView: 60f);
        kit.Finish();
        return kit.Root;
    }

    /// <summary>
    /// The same flight, resampled finely and lifted where it would pass too close over the ground:
    /// between keys that stand well over the road the curve can still cut through a ridge beside it.
    /// Each lift fades in and out over <see cref="LiftSpread"/> either side, so the camera rises
    /// over the ridge instead of hopping; elsewhere the flight keeps its curve.
    /// </summary>
    internal static (float[] Times, Vector3[] Points, Vector3[] Looks) ClearOfGround(float[] times, Vector3[] points, Vector3[] looks, RoadFrame road)
    {
        var path = new CameraPathClip("Flyover", times, points, looks);
        float start = times[0], length = times[^1] - start;
        int count = Math.Max(2, (int)MathF.Ceiling(length / SampleEvery) + 1);
        var sampleTimes = new float[count];
        var samplePoints = new Vector3[count];
        var sampleLooks = new Vector3[count];
        var need = new float[count];
        for (int k = 0; k < count; k++)
        {
            float t = k == count - 1 ? times[^1] : start + length * k / (count - 1);
            sampleTimes[k] = t;
            samplePoints[k] = path.At(points, t);
            sampleLooks[k] = path.At(looks, t);
            need[k] = MathF.Max(0f, road.Above(samplePoints[k], Clearance).Y - samplePoints[k].Y);
        }
        for (int k = 0; k < count; k++)
        {
            float lift = 0f;
            for (int j = 0; j < count; j++)
            {
                float apart = MathF.Abs(sampleTimes[k] - sampleTimes[j]);
                if (need[j] > 0f && apart < LiftSpread) lift = MathF.Max(lift, need[j] * 0.5f * (1f + MathF.Cos(MathF.PI * apart / LiftSpread)));
            }
            samplePoints[k].Y += lift;
        }
        return (sampleTimes, samplePoints, sampleLooks);
    }
}
