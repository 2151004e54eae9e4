using Raylib_cs;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// The window's mode and size: opened where the player left it (unless the command line gives a
/// size, or the run is a screenshot or a benchmark, which need a known window), changed when the
/// display settings ask, and kept in the data folder when the game closes.
/// </summary>
internal sealed partial class WindowHost
{
    // A third of a second at 60 Hz: a window moved and closed at once is still asked where it is on closing.
    private const int DisplayAskFrames = 20;

    private bool _rememberPlacement;
    private WindowPlacement? _windowed;
    private int _framesSinceDisplayAsked, _reportedWidth = -1, _reportedHeight = -1, _screenWidth, _screenHeight;
    private bool _reportedFullscreen;

    private WindowPlacement DefaultPlacement => new(false, _options.Width, _options.Height);

    /// <summary>The placement to open with, before the window exists.</summary>
    private WindowPlacement OpeningPlacement()
    {
        _rememberPlacement = !_options.SizeGiven && _options.ScreenshotPath is null && _options.BenchFrames is null;
        if (!_rememberPlacement) return DefaultPlacement;
        return WindowPlacement.Load(_session.DataFolder, _session.Log, DefaultPlacement) ?? DefaultPlacement;
    }

    /// <summary>Once the window is open and the screen is known: fit the saved placement to it and apply it.</summary>
    private void PlaceWindow(WindowPlacement saved)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int sw = Raylib.GetMonitorWidth(monitor), sh = Raylib.GetMonitorHeight(monitor);
        var origin = Raylib.GetMonitorPosition(monitor);
        var fitted = saved.FitTo(sw, sh, (int)origin.X, (int)origin.Y);
        if (fitted.Width != saved.Width || fitted.Height != saved.Height)
            _session.Log.Info($"The window {(_options.SizeGiven ? "asked for" : "kept from last time")} ({saved.Width}×{saved.Height}) is larger than this screen ({sw}×{sh}); it opens at {fitted.Width}×{fitted.Height}.");
        if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.X is int x && fitted.Y is int y) Raylib.SetWindowPosition(x, y);
        _windowed = fitted with { Fullscreen = false };
        if (fitted.Fullscreen && !IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Before each tick: what the window is, for the display settings. Its size and mode are known
    /// for free; where it stands and the screen it is on are questions to the display server, a round
    /// trip each (more than half a millisecond a frame on a plain desktop), so those are asked when the
    /// size or mode changes and otherwise a few times a second.
    /// </summary>
    private void ReportDisplay()
    {
        bool fullscreen = IsFullscreen;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool changed = w != _reportedWidth || h != _reportedHeight || fullscreen != _reportedFullscreen;
        if (changed || ++_framesSinceDisplayAsked >= DisplayAskFrames) AskDisplay(fullscreen, w, h);
        var kept = _windowed ?? DefaultPlacement;
        Runtime.Display.Report(fullscreen, kept.Width, kept.Height, _screenWidth, _screenHeight);
    }

    private void AskDisplay(bool fullscreen, int w, int h)
    {
        _framesSinceDisplayAsked = 0;
        (_reportedWidth, _reportedHeight, _reportedFullscreen) = (w, h, fullscreen);
        int monitor = Raylib.GetCurrentMonitor();
        (_screenWidth, _screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fullscreen) return;
        var at = Raylib.GetWindowPosition();
        if (_windowed is not { } k || k.Width != w || k.Height != h || k.X != (int)at.X || k.Y != (int)at.Y)
            _windowed = new WindowPlacement(false, w, h, (int)at.X, (int)at.Y);
    }

    /// <summary>After each tick: what the display settings asked for.</summary>
    private void ApplyDisplayRequests()
    {
        var (fullscreen, size) = Runtime.Display.TakeRequests();
        if (fullscreen is null && size is null) return;
        if (fullscreen is bool wanted && wanted != IsFullscreen) Raylib.ToggleBorderlessWindowed();
        if (size is var (w, h) && !IsFullscreen)
        {
            int monitor = Raylib.GetCurrentMonitor();
            var origin = Raylib.GetMonitorPosition(monitor);
            var at = Raylib.GetWindowPosition();
            var fitted = new WindowPlacement(false, w, h, (int)at.X, (int)at.Y)
                .FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), (int)origin.X, (int)origin.Y);
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X!.Value, fitted.Y!.Value);
            _windowed = fitted;
        }
        KeepPlacement();
    }

    /// <summary>Writes the placement for the next run (only in runs that opened with the kept one).</summary>
    private void KeepPlacement()
    {
        if (!_rememberPlacement || !_windowOpen) return;
        // Where the window stands now, not at the last look.
        bool fullscreen = IsFullscreen;
        AskDisplay(fullscreen, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var windowed = _windowed ?? DefaultPlacement;
        (windowed with { Fullscreen = IsFullscreen }).Save(_session.DataFolder, _session.Log);
    }
}
