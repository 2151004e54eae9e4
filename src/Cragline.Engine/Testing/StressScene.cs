using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Testing;

/// <summary>
/// A scene of many small behaviours that tick, run sequences, reschedule themselves and write
/// labels: the load the frame benchmark and the allocation check measure.
/// </summary>
public static class StressScene
{
    public static void Build(Scene scene, int count)
    {
        var canvas = scene.CreateRoot("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new UiRect()).Stretch();
        for (int i = 0; i < count; i++)
        {
            var o = canvas.CreateChild("Worker" + i);
            o.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), new Vector2(i % 40 * 30 - 600, i / 40 * 30 - 300), new Vector2(28, 28));
            var label = o.AddComponent(new Label());
            o.AddComponent(new StressWorker(label, i));
        }
    }

    /// <summary>Total work done by every worker: proof that a measured frame did something.</summary>
    public static long WorkDone(Scene scene)
    {
        long sum = 0;
        foreach (var o in scene.AllObjects())
            if (o.GetComponent<StressWorker>() is { } w) sum += w.Ticks + w.SequenceSteps + w.ScheduledRuns;
        return sum;
    }
}
