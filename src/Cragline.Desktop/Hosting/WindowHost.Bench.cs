using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Cragline.Desktop.Rendering;
using Cragline.Desktop.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// <c>--bench-frames N</c> times N frames of driving; <c>--bench-level</c> times every frame of a
/// whole level under the autopilot. Both then time as many frames that only clear and present
/// (the floor of this window and driver) and print one JSON line.
/// </summary>
internal sealed partial class WindowHost
{
    private const int BenchWarmupFrames = 30;
    private const int LevelFloorFrames = 600;

    /// <summary>A whole level stays under this many frames even uncapped (5 minutes at 600 Hz).</summary>
    private const int LevelBenchCapacity = 180_000;

    /// <summary>The first second of a level may pay for its load; after it every frame should fit a 30 Hz frame.</summary>
    private const double LevelSettleSeconds = 1.0;
    private const double HitchMs = 1000.0 / 30;

    private int RunBench(int frames)
    {
        // Under the autopilot the frames timed are those of driving, not of the menu on the way.
        while (_autoplay is { IsSteady: false, IsFinished: false } && !Raylib.WindowShouldClose()) Frame(measuring: false);
        for (int i = 0; i < BenchWarmupFrames && !Raylib.WindowShouldClose(); i++) Frame(measuring: true);
        var game = new FrameTimes(frames);
        // Read before the allocation count starts: asking the process for its time allocates.
        var cpuBefore = ProcessorTime();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _tickAllocated = 0;
        _phases.Clear();
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(measuring: true);
            game.Add(start, Stopwatch.GetTimestamp());
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double cpuMs = (ProcessorTime() - cpuBefore).TotalMilliseconds / Math.Max(1, game.Count);
        var stats = _scene!.Stats;
        var floor = TimeFloor(frames);
        _output.WriteLine(BenchJson(game, floor, allocated, _tickAllocated, stats, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
            Runtime.Quality.Level, _firstFrameSeconds, cpuMs, _phases));
        return ExitCodes.Ok;
    }

    /// <summary>
    /// Plays the level from the boot scene to its end panel with every frame timed and uncapped,
    /// then reports the level's median, 99th percentile and worst frame with what was happening then.
    /// </summary>
    private int RunLevelBench()
    {
        var log = new LevelFrameLog(LevelBenchCapacity);
        var scenes = Runtime.Scenes;
        long levelStart = 0;
        bool inLevel = false;
        while (_autoplay is { IsFinished: false } && !Raylib.WindowShouldClose() && !_session.Device.QuitRequested)
        {
            var before = scenes.ActiveScene;
            int collections = GC.CollectionCount(0);
            int uploads = GpuUploads.Total;
            long start = Stopwatch.GetTimestamp();
            Frame(measuring: true);
            long end = Stopwatch.GetTimestamp();
            collections = GC.CollectionCount(0) - collections;
            uploads = GpuUploads.Total - uploads;
            bool loaded = !ReferenceEquals(before, scenes.ActiveScene);
            if (loaded && scenes.ActiveSceneIndex == Game.CraglineGame.GameplayScene && !inLevel)
            {
                inLevel = true;
                levelStart = start;
            }
            double at = inLevel ? Stopwatch.GetElapsedTime(levelStart, start).TotalSeconds : -1;
            log.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, loaded ? LevelFrameLog.Load : _autoplay.Activity, at,
                collections, uploads);
        }
        var floor = TimeFloor(LevelFloorFrames);
        _output.WriteLine(LevelBenchJson(log, floor, _autoplay, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
            Runtime.Quality.Level, _firstFrameSeconds));
        return _autoplay?.ExitCode ?? ExitCodes.Usage;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private static FrameTimes TimeFloor(int frames)
    {
        var floor = new FrameTimes(frames);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Palette.Background);
            Raylib.EndDrawing();
            floor.Add(start, Stopwatch.GetTimestamp());
        }
        return floor;
    }

    /// <param name="allocatedBytes">Everything the measured frames allocated on the main thread.</param>
    /// <param name="tickBytes">The part of it inside Runtime.Tick (engine and game); the rest is the host's.</param>
    /// <param name="stats">What the last measured frame drew.</param>
    internal static string BenchJson(FrameTimes game, FrameTimes floor, long allocatedBytes, long tickBytes, RenderStats stats,
        int width, int height, int quality, double firstFrameSeconds, double cpuMsPerFrame, FramePhases phases)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", game.Count);
            w.WriteNumber("width", width);
            w.WriteNumber("height", height);
            w.WriteNumber("quality", quality);
            w.WriteNumber("game_median_ms", Math.Round(game.Median, 3));
            w.WriteNumber("game_p99_ms", Math.Round(game.P99, 3));
            w.WriteNumber("floor_median_ms", Math.Round(floor.Median, 3));
            w.WriteNumber("floor_p99_ms", Math.Round(floor.P99, 3));
            // Every thread of the process (the renderer's workers too): steadier than wall time on a busy machine.
            w.WriteNumber("cpu_ms_per_frame", Math.Round(cpuMsPerFrame, 3));
            w.WriteNumber("first_frame_s", Math.Round(firstFrameSeconds, 3));
            long frames = Math.Max(1, game.Count);
            // The total too: a few hundred bytes over the run would read as 0 per frame.
            w.WriteNumber("allocated_bytes", allocatedBytes);
            w.WriteNumber("tick_allocated_bytes", tickBytes);
            w.WriteNumber("allocated_bytes_per_frame", allocatedBytes / frames);
            w.WriteNumber("host_allocated_bytes_per_frame", (allocatedBytes - tickBytes) / frames);
            w.WriteNumber("drawn", stats.Drawn);
            w.WriteNumber("triangles", stats.Triangles);
            w.WriteNumber("culled", stats.CulledByDistance + stats.CulledByFrustum);
            w.WriteNumber("detail_over_budget", stats.DetailOverBudget);
            // Main thread, mean per frame: which part of the frame to look at first.
            phases.Write(w, "phases_ms");
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    internal static string LevelBenchJson(LevelFrameLog log, FrameTimes floor, IAutoplay? autoplay, int width, int height, int quality,
        double firstFrameSeconds)
    {
        var level = log.Level();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("mode", "level");
            w.WriteBoolean("played", autoplay is { IsFinished: true, ExitCode: ExitCodes.Ok });
            w.WriteNumber("width", width);
            w.WriteNumber("height", height);
            w.WriteNumber("quality", quality);
            w.WriteNumber("first_frame_s", Math.Round(firstFrameSeconds, 3));
            w.WriteNumber("worst_before_level_ms", Math.Round(log.WorstBeforeLevel(), 3));
            w.WriteNumber("level_frames", level.Count);
            w.WriteNumber("p50_ms", Math.Round(level.Median, 3));
            w.WriteNumber("p99_ms", Math.Round(level.P99, 3));
            w.WriteNumber("floor_median_ms", Math.Round(floor.Median, 3));
            w.WriteNumber("floor_p99_ms", Math.Round(floor.P99, 3));
            w.WriteNumber("p50_floor_ratio", Math.Round(level.Median / Math.Max(1e-6, floor.Median), 2));
            log.WriteWorst(w, "worst", 0);
            log.WriteWorst(w, "worst_after_first_second", LevelSettleSeconds);
            w.WriteNumber("over_33ms_after_first_second", log.Over(HitchMs, LevelSettleSeconds));
            // Slow frames that collected garbage or uploaded to the GPU; the rest waited on something else.
            var (collected, uploaded) = log.OverBy(HitchMs, LevelSettleSeconds);
            w.WriteNumber("over_33ms_with_collection", collected);
            w.WriteNumber("over_33ms_with_upload", uploaded);
            // Everything the level needs goes up on its load frame; an upload later is a hitch waiting to happen.
            w.WriteNumber("uploads_after_first_second", log.UploadsFrom(LevelSettleSeconds));
            log.WriteSlowest(w, "slowest_after_first_second", 8, LevelSettleSeconds);
            w.WriteStartObject("during");
            foreach (var activity in log.Activities())
            {
                var times = log.Level(0, activity);
                w.WriteStartObject(activity);
                w.WriteNumber("frames", times.Count);
                w.WriteNumber("p50_ms", Math.Round(times.Median, 3));
                w.WriteNumber("p99_ms", Math.Round(times.P99, 3));
                w.WriteNumber("max_ms", Math.Round(times.Percentile(1.0), 3));
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
