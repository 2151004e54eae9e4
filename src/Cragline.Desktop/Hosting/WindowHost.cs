using System.Diagnostics;
using System.Globalization;
using Cragline.Desktop.Audio;
using Cragline.Desktop.Cli;
using Cragline.Desktop.Input;
using Cragline.Desktop.Rendering;
using Cragline.Desktop.Ui;
using Cragline.Desktop.Ui.Shaping;
using Cragline.Engine.Core;
using Cragline.Game;
using Raylib_cs;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// The game in a window: each frame feeds input, ticks the runtime with the real frame time, then
/// draws the 3D view, the UI, the ad layer and any message to the player. Esc belongs to the game;
/// the close button quits; F11 or Alt+Enter toggle fullscreen; F12 saves a screenshot. The window
/// opens as the player left it (see WindowHost.Display.cs).
/// </summary>
internal sealed partial class WindowHost : IDisposable
{
    private const int DefaultFrameRate = 60;

    private readonly DesktopSession _session;
    private readonly HostOptions _options;
    private IAutoplay? _autoplay;
    private readonly TextWriter _output;
    private readonly InputFeeder _input = new();
    private readonly KeyTaps _taps = new();
    private readonly SceneSnapshot _snapshot = new();
    private readonly PlayerNotice _notice = new();
    private bool _windowOpen;
    private readonly RaylibCaptureFolder _captureFolder = new();
    private GameFont? _font;
    private SceneRenderer? _scene;
    private UiRenderer? _ui;
    private ShapedTextCache? _shaped;
    private AdLayer? _adLayer;
    private ToastLayer? _toast;
    private AudioBackend? _audio;
    private bool _focused = true;
    private bool _firstFrame = true;
    private int _appliedFrameRate = int.MinValue;
    private string? _captureTo;
    private long _tickAllocated;
    private readonly FramePhases _phases = new();
    private double _firstFrameSeconds = double.NaN;

    private readonly Task<GameFont.FontAtlas?>? _preparedFont;
    private QualityFit? _fit;

    public WindowHost(DesktopSession session, HostOptions options, TextWriter output, Task<GameFont.FontAtlas?>? preparedFont = null)
    {
        _preparedFont = preparedFont;
        _fit = QualityFit.Load(session.DataFolder, session.Log);
        _session = session;
        _options = options;
        _output = output;
    }

    private Runtime Runtime => _session.Runtime;

    /// <summary>Runs the game in the window (opened first if <see cref="Open"/> was not called), under the autopilot if one is given.</summary>
    public int Run(IAutoplay? autoplay = null)
    {
        _autoplay = autoplay;
        if (!_windowOpen) Open();
        ShowBootScreen();
        ApplyQualityFit();
        if (_options.BenchLevel) return RunLevelBench();
        if (_options.BenchFrames is int bench) return RunBench(bench);
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !_session.Device.QuitRequested)
        {
            if (_session.Stop.Requested) return _session.Stop.ExitCode;
            bool shotDue = Frame(measuring: false);
            frames++;
            if (shotDue) return _autoplay is { IsFinished: true } ? _autoplay.ExitCode : ExitCodes.Ok;
            if (_options.Frames is int limit && frames >= limit) return _autoplay?.StoppedAfter(limit) ?? ExitCodes.Ok;
            // A screenshot asked for after the autopilot is done (the complete panel) still gets taken.
            if (_autoplay is { IsFinished: true } && _options.ScreenshotPath is null) return _autoplay.ExitCode;
        }
        if (_options.ScreenshotPath is { } path)
        {
            _session.Log.Error($"The game ended before the screenshot at {_options.ScreenshotAt?.ToString(CultureInfo.InvariantCulture)} s; nothing was written to {path}.");
            return ExitCodes.Failed;
        }
        return ExitCodes.Ok;
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _taps.Dispose();
        _scene?.Dispose();
        _shaped?.Dispose();
        _font?.Dispose();
        KeepPlacement();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
        _captureFolder.Dispose();
    }

    /// <summary>
    /// Opens the window and makes what draws into it. Needs no runtime on a driver not known to be
    /// hardware, so the host opens it while the saves are still opening.
    /// </summary>
    public void Open()
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
            throw new HostException($"No window can be opened: {why}. (--headless runs without one.)");
        var flags = ConfigFlags.ResizableWindow;
        // Multisampling is chosen when the window opens; raylib cannot switch it later. Only on a
        // driver measured before to be hardware: on a software one it doubles the frame.
        if (_fit is { IsHardware: true } && Runtime.Quality.Current.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Route(_session.Log);
        Raylib.SetConfigFlags(flags);
        var placement = OpeningPlacement();
        RaylibLog.Opening = true;
        // Raylib names the graphics driver among its information lines while the window opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        _captureFolder.OpenWindow(() => Raylib.InitWindow(placement.Width, placement.Height, CraglineGame.Title));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Opening = false;
        if (!Raylib.IsWindowReady())
            throw new HostException("No window could be opened. (--headless runs without one.)");
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        PlaceWindow(placement);
        var log = _session.Log;
        _font = GameFont.Load(log, _preparedFont);
        var text = new TextPainter(_font);
        _scene = new SceneRenderer();
        _shaped = ScriptFonts.Load(ScriptFonts.Folder, log) is { } fonts ? new ShapedTextCache(fonts) : null;
        _ui = new UiRenderer(text, new IconPainter(_font, log), _shaped);
        _adLayer = new AdLayer(text);
        _toast = new ToastLayer(text);
        _audio = AudioBackend.Start(log, Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    /// <summary>
    /// The boot screen as soon as the window is up, before the first tick builds the menu behind it:
    /// the player sees the game at once instead of a blank window.
    /// </summary>
    private void ShowBootScreen()
    {
        var runtime = Runtime;
        // Layout depends on the screen size, and no tick has run yet, so the size is set here and
        // the scene is drawn with time and delta at zero.
        runtime.Ui.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        runtime.Ui.Layout();
        var scene = runtime.Scenes.ActiveScene;
        _snapshot.Collect(scene);
        Raylib.BeginDrawing();
        _scene!.Draw(_snapshot, runtime.Quality.Current, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, 0);
        _ui!.Draw(runtime.Ui, scene, 0);
        Raylib.EndDrawing();
        _firstFrameSeconds = SecondsSinceStart();
    }

    /// <summary>One frame; true when it was the frame of the --screenshot (already saved).</summary>
    private bool Frame(bool measuring)
    {
        var runtime = Runtime;
        Span<long> marks = stackalloc long[FramePhases.Names.Length + 1];
        marks[0] = Stopwatch.GetTimestamp();
        _taps.Poll();
        HandleWindowKeys();
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused) runtime.Input.ReleaseAll();
        _focused = focused;
        runtime.AppFocused = focused;

        bool blocked = _adLayer!.HandleInput(_session.Ads, runtime.Ui, _taps, runtime.Clock.RealTime);
        _input.Feed(runtime.Input, _taps, blocked);
        _autoplay?.BeforeFrame(runtime);

        ReportDisplay();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        runtime.Ui.SetScreenSize(width, height);
        float dt = _firstFrame ? 1f / DefaultFrameRate : Raylib.GetFrameTime();
        _firstFrame = false;
        long before = measuring ? GC.GetAllocatedBytesForCurrentThread() : 0;
        marks[1] = Stopwatch.GetTimestamp();
        runtime.Tick(dt);
        marks[2] = Stopwatch.GetTimestamp();
        if (measuring) _tickAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        ApplyFrameRate(measuring);
        ApplyDisplayRequests();

        var clock = runtime.Clock;
        if (_notice.TakeNew(_session.Prefs) is { } message) _toast!.Show(message, clock.RealTime);
        runtime.Ui.Layout();
        var scene = runtime.Scenes.ActiveScene;
        _snapshot.Collect(scene);
        _audio!.Update(runtime.Audio, _snapshot.HasListener);

        bool shotDue = IsScreenshotDue(clock);
        marks[3] = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _scene!.Draw(_snapshot, runtime.Quality.Current, width, height, clock.RealTime, clock.DeltaTime);
        marks[4] = Stopwatch.GetTimestamp();
        _ui!.Draw(runtime.Ui, scene, clock.RealTime);
        _adLayer!.Draw(_session.Ads, runtime.Services.Network, runtime.Ui, scene?.Banners ?? Engine.Ui.BannerLayout.Standard, width, height, clock.RealTime);
        _toast!.Draw(runtime.Ui, clock.RealTime);
        if (shotDue) SaveScreenshot(_options.ScreenshotPath!);
        if (_captureTo is { } path)
        {
            _captureTo = null;
            try
            {
                SaveScreenshot(path);
                _session.Log.Info($"Screenshot saved to {path}");
            }
            catch (HostException e)
            {
                // A picture the player asked for never ends the game.
                _session.Log.Warning(e.Message);
            }
        }
        marks[5] = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        marks[6] = Stopwatch.GetTimestamp();
        if (measuring) _phases.Add(marks);
        if (double.IsNaN(_firstFrameSeconds)) _firstFrameSeconds = SecondsSinceStart();
        return shotDue;
    }

    private static double SecondsSinceStart()
    {
        // Counts from the start of the process, so runtime start-up and loading before the window
        // are included.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private void HandleWindowKeys()
    {
        // A tap counts as well as a held key, so an Alt pressed and released within one frame
        // still makes the chord.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || _taps.WasTapped(KeyboardKey.LeftAlt) || _taps.WasTapped(KeyboardKey.RightAlt);
        bool altEnter = alt && (_taps.WasTapped(KeyboardKey.Enter) || _taps.WasTapped(KeyboardKey.KpEnter));
        // Hidden before Frame feeds the input, so the Enter that toggles fullscreen does not also
        // act in the game.
        if (altEnter) _input.Hide(Engine.Input.Key.Enter);
        if (altEnter || _taps.WasTapped(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (_taps.WasTapped(KeyboardKey.F12)) _captureTo = NewScreenshotPath();
    }

    private void ApplyFrameRate(bool measuring)
    {
        int target = Runtime.Clock.TargetFrameRate;
        // Raylib takes 0 as uncapped, which measured frames need. Otherwise a positive target is
        // used as it is and anything else falls back: 30 gives 30, -1 gives 60.
        int fps = measuring ? 0 : target > 0 ? target : DefaultFrameRate;
        if (fps == _appliedFrameRate) return;
        _appliedFrameRate = fps;
        Raylib.SetTargetFPS(fps);
    }
}
