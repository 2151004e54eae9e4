using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cragline.Engine.Core;
using Cragline.Engine.Testing;
using Cragline.Engine.Vehicles;
using Cragline.Game;
using Cragline.Game.Autopilot;
using Cragline.Game.Level;
using Cragline.Game.Scenes.World;
using Cragline.Game.State;

namespace Cragline.Bench;

/// <summary>
/// One frame of the gameplay scene while driving: all five levels built, level 1 played, the
/// vehicle on a stretch of road with no zone on it, steered and throttled by the autopilot's keys.
/// The engine update only (physics and behaviours), no drawing. Each iteration starts the vehicle
/// again at the same place and speed (and the level's clock where it was), so every frame measured
/// is one of plain driving.
/// The memory column counts every thread of the process, so it can show the runtime's own work on
/// its finalizer thread after the harness forces a collection (trimming the shared array pools,
/// a few hundred bytes) in some runs and not others; the frames' own thread is counted apart
/// below, and the run fails if any frame allocated on it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class GameplayFrameBenchmark
{
    private const double FrameSeconds = 1.0 / 60;
    private const int FramesPerIteration = 240;

    /// <summary>240 frames at up to 24 m/s is under 100 m: the stretch leaves room to spare.</summary>
    private const float StretchLength = 100f;

    /// <summary>Slower than this (m/s) on average and the frames measured were not really driving.</summary>
    private const float MinimumSpeed = 8f;

    private Runtime _runtime = null!;
    private AutopilotPlayer _autopilot = null!;
    private AutopilotRun _run = null!;
    private CarController _car = null!;
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private Vector3 _startVelocity;
    private float _startClock;
    private float _slowestRun = float.MaxValue;
    private int _iterations;
    private int _framesThisIteration;
    private long _frameThreadAllocated;
    private long _framesMeasured;

    [GlobalSetup]
    public void Setup()
    {
        SharedState.ResetAll();
        _runtime = new HeadlessServices().CreateRuntime();
        CraglineGame.RegisterScenes(_runtime);
        _runtime.Start(CraglineGame.BootScene);
        // Its own caps would end the run part-way through the iterations.
        _autopilot = new AutopilotPlayer(_runtime, new AutopilotOptions(1) { GameSecondsCap = double.MaxValue, RealSecondsCap = double.MaxValue });
        float start = AutopilotRoutes.QuietStretch(LevelLayouts.Of(1), StretchLength)
            ?? throw new InvalidOperationException("Level 1 has no stretch of road without zones.");
        _run = new AutopilotRun(_runtime, _autopilot, FrameSeconds);
        if (!_run.Until(() => _autopilot.Phase == AutopilotPhase.Driving && _autopilot.Along >= start))
            throw new InvalidOperationException("The autopilot never got to drive: " + _autopilot.Summary().ToJson());
        _car = _autopilot.Car!;
        var vehicle = _car.Vehicle!;
        _startPosition = vehicle.Transform.Position;
        _startRotation = vehicle.Transform.Rotation;
        _startVelocity = _car.Body!.Velocity;
        _startClock = TimeLevel.Instance!.timer;
    }

    [IterationSetup]
    public void BackToTheStretch()
    {
        var t = _car.Vehicle!.Transform;
        t.Position = _startPosition;
        t.Rotation = _startRotation;
        _car.Body!.Velocity = _startVelocity;
        // A hundred iterations are longer than the level's 300-second clock: it is put back too.
        TimeLevel.Instance!.timer = _startClock;
        _autopilot.Resync();
        _framesThisIteration = 0;
    }

    [Benchmark]
    public void DrivingFrame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        _run.Frame();
        _frameThreadAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        _framesThisIteration++;
        _framesMeasured++;
    }

    [IterationCleanup]
    public void MeasureRun()
    {
        // The harness's own overhead iterations run no frames.
        if (_framesThisIteration == 0) return;
        // The harness's own iterations may run a single frame (jitting): the average speed tells.
        float run = Vector3.Distance(_startPosition, _car.Vehicle!.Transform.Position);
        _slowestRun = MathF.Min(_slowestRun, run / (float)(_framesThisIteration * FrameSeconds));
        _iterations++;
    }

    [GlobalCleanup]
    public void Check()
    {
        // Frames in which the vehicle stood still (held, crashed, parked) would flatter the figure.
        if (_iterations > 0 && _slowestRun < MinimumSpeed)
            throw new InvalidOperationException($"An iteration drove at only {_slowestRun:0.0} m/s; the measured frames were not steady driving.");
        if (_autopilot.Phase != AutopilotPhase.Driving)
            throw new InvalidOperationException($"The autopilot ended in phase {_autopilot.Phase}, not driving.");
        Console.WriteLine($"// Driving frames: {_frameThreadAllocated} bytes allocated on the frames' thread over {_framesMeasured} frames.");
        if (_frameThreadAllocated != 0)
            throw new InvalidOperationException($"Driving frames allocated {_frameThreadAllocated} bytes on their own thread over {_framesMeasured} frames.");
    }
}
