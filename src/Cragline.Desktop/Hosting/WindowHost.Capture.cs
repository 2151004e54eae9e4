using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Cragline.Desktop.Rendering;
using Cragline.Desktop.Ui;
using Cragline.Engine.Core;
using Raylib_cs;

namespace Cragline.Desktop.Hosting;

internal sealed partial class WindowHost
{
    // A paused game never reaches the asked game time; after this much real time the shot is taken anyway.
    private const double ScreenshotGraceSeconds = 60;
    private const int BenchWarmupFrames = 30;

    private bool IsScreenshotDue(Clock clock)
    {
        if (_options.ScreenshotPath is null || _options.ScreenshotAt is not double at) return false;
        if (clock.Time >= at) return true;
        if (clock.RealTime < at + ScreenshotGraceSeconds) return false;
        _session.Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Game time stood at {clock.Time:0.00} s; the screenshot is taken at {clock.RealTime:0.0} s of real time instead."));
        return true;
    }

    private string NewScreenshotPath() => Path.Combine(_session.DataFolder, "screenshots",
        "cragline-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>Saves what the window shows now (call before EndDrawing, after everything is drawn).</summary>
    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new HostException($"The screenshot could not be written to {full}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Times frames of the running game, then as many frames that only clear and present (the floor
    /// of this window and driver), and prints one JSON line.
    /// </summary>
    private int RunBench(int frames)
    {
        // Under the autopilot the frames timed are those of driving, not of the menu on the way.
        while (_autoplay is { IsSteady: false, IsFinished: false } && !Raylib.WindowShouldClose()) Frame(measuring: false);
        for (int i = 0; i < BenchWarmupFrames && !Raylib.WindowShouldClose(); i++) Frame(measuring: true);
        var game = new FrameTimes(frames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _tickAllocated = 0;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(measuring: true);
            game.Add(start, Stopwatch.GetTimestamp());
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var stats = _scene!.Stats;

        var floor = new FrameTimes(frames);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Palette.Background);
            Raylib.EndDrawing();
            floor.Add(start, Stopwatch.GetTimestamp());
        }
        _output.WriteLine(BenchJson(game, floor, allocated, _tickAllocated, stats, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Runtime.Quality.Level));
        return ExitCodes.Ok;
    }

    /// <param name="allocatedBytes">Everything the measured frames allocated on the main thread.</param>
    /// <param name="tickBytes">The part of it inside Runtime.Tick (engine and game); the rest is the host's.</param>
    /// <param name="stats">What the last measured frame drew.</param>
    internal static string BenchJson(FrameTimes game, FrameTimes floor, long allocatedBytes, long tickBytes, RenderStats stats, int width, int height, int quality)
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
            long frames = Math.Max(1, game.Count);
            w.WriteNumber("allocated_bytes_per_frame", allocatedBytes / frames);
            w.WriteNumber("host_allocated_bytes_per_frame", (allocatedBytes - tickBytes) / frames);
            w.WriteNumber("drawn", stats.Drawn);
            w.WriteNumber("triangles", stats.Triangles);
            w.WriteNumber("culled", stats.CulledByDistance + stats.CulledByFrustum);
            w.WriteNumber("detail_over_budget", stats.DetailOverBudget);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
