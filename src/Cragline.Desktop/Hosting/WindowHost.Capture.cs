using System.Globalization;
using Cragline.Engine.Core;
using Raylib_cs;

namespace Cragline.Desktop.Hosting;

internal sealed partial class WindowHost
{
    // A paused game never reaches the asked game time; after this much real time the shot is taken anyway.
    private const double ScreenshotGraceSeconds = 60;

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

    /// <summary>
    /// Saves what the window shows now (call before EndDrawing, after everything is drawn). A file
    /// that cannot be written is a <see cref="HostException"/> saying why, never a crash.
    /// </summary>
    private static void SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new HostException($"The screenshot could not be written to {path}: {e.Message}");
        }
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
}
