using BenchmarkDotNet.Attributes;
using Cragline.Engine.Core;
using Cragline.Engine.Testing;

namespace Cragline.Bench;

/// <summary>One frame of a scene of 300 behaviours with sequences, rescheduled calls and labels.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private Runtime _runtime = null!;
    private long _workAtStart;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new HeadlessServices().CreateRuntime();
        _runtime.Scenes.Register(0, "Stress", s => StressScene.Build(s, 300));
        _runtime.Start(0);
        for (int i = 0; i < 120; i++) _runtime.Tick(1.0 / 60);
        _workAtStart = StressScene.WorkDone(_runtime.Scenes.ActiveScene!);
    }

    [Benchmark]
    public void StressFrame() => _runtime.Tick(1.0 / 60);

    [GlobalCleanup]
    public void Check()
    {
        // A frame that did nothing would make the figure meaningless.
        if (StressScene.WorkDone(_runtime.Scenes.ActiveScene!) <= _workAtStart)
            throw new InvalidOperationException("The measured frames did no work.");
    }
}
