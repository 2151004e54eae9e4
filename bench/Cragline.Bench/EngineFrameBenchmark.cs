using BenchmarkDotNet.Attributes;
using Cragline.Engine.Testing;

namespace Cragline.Bench;

/// <summary>One frame of a scene of 300 behaviours with sequences, rescheduled calls and labels.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessDriver _driver = null!;
    private long _workAtStart;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new HeadlessServices().CreateRuntime();
        runtime.Scenes.Register(0, "Stress", s => StressScene.Build(s, 300));
        runtime.Start(0);
        _driver = new HeadlessDriver(runtime, 1.0 / 60);
        _driver.Frames(120);
        _workAtStart = StressScene.WorkDone(_driver.Scene);
    }

    [Benchmark]
    public void StressFrame() => _driver.Frame();

    [GlobalCleanup]
    public void Check()
    {
        // A frame that did nothing would make the figure meaningless.
        if (StressScene.WorkDone(_driver.Scene) <= _workAtStart)
            throw new InvalidOperationException("The measured frames did no work.");
    }
}
