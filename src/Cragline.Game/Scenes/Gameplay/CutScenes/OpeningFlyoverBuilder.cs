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
        kit.Camera(times, points, looks, fieldOfView: 60f);
        kit.Finish();
        return kit.Root;
    }
}
