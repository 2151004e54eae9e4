using Cragline.Desktop.Cli;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Game;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// One run of the game on this machine: the data folder, the real services (SQLite saves, log
/// file, analytics file, simulated ads, the machine's network and device) and the runtime with the
/// game's scenes. The save file and the runtime are made on the side (a twentieth of a second,
/// mostly the SQLite library's own start) while the window opens; the first use of either waits
/// for them. Disposing it closes the save store; every write is already on disk by then.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly Task<(SqlitePrefsStore Prefs, Runtime Runtime)> _opening;

    private DesktopSession(string dataFolder, ConsoleFileLog log, Task<(SqlitePrefsStore, Runtime)> opening, StopSignal stop)
    {
        DataFolder = dataFolder;
        Log = log;
        _opening = opening;
        Stop = stop;
    }

    public string DataFolder { get; }
    public ConsoleFileLog Log { get; }
    public SqlitePrefsStore Prefs => _opening.GetAwaiter().GetResult().Prefs;
    public Runtime Runtime => _opening.GetAwaiter().GetResult().Runtime;

    /// <summary>Set by SIGTERM or Ctrl+C: the host ends the run at the next frame.</summary>
    public StopSignal Stop { get; }
    public IAdService Ads => Runtime.Services.Ads;
    public IDevice Device => Runtime.Services.Device;

    /// <param name="stop">Listening before the saves open, so a stop during start-up is heard too; stays the caller's.</param>
    public static DesktopSession Open(HostOptions options, StopSignal stop, TextWriter? console = null)
    {
        var folder = ResolveDataFolder(options.DataDir);
        // A folder that cannot be made does not stop the game: the saves then live in memory and
        // the player is told; the log, analytics and screenshots each say what they could not write.
        var log = new ConsoleFileLog(folder, console);
        // A save file that cannot be opened falls back to saves in memory and says so; it never throws.
        var opening = Task.Run(() =>
        {
            var prefs = new SqlitePrefsStore(folder, log);
            return (prefs, MakeRuntime(options, folder, log, prefs));
        });
        return new DesktopSession(folder, log, opening, stop);
    }

    private static Runtime MakeRuntime(HostOptions options, string folder, ConsoleFileLog log, SqlitePrefsStore prefs)
    {
        var random = new SeededRandom(options.Seed ?? Environment.TickCount);
        var network = new SystemNetworkReachability(log) { ForcedOffline = options.Offline };
        var runtime = new Runtime(new Clock(), clock => new EngineServices
        {
            Prefs = prefs,
            Ads = new SimulatedAdService(clock, random, options.Ads, network),
            Analytics = new JsonLinesAnalytics(folder, () => clock.RealTime, log),
            Network = network,
            Log = log,
            Random = random,
            Device = new SystemDevice(log),
        });
        // The menu picks a quality from the machine's memory on every visit; a level given on the
        // command line holds for the whole run instead.
        if (options.Quality is int level) runtime.Quality.Pin(level);
        return runtime;
    }

    public static string ResolveDataFolder(string? dataDir) =>
        string.IsNullOrWhiteSpace(dataDir) ? Engine.Platform.DataFolder.Default() : Path.GetFullPath(dataDir);

    /// <summary>Registers the game's scenes and loads the boot scene.</summary>
    public void Start()
    {
        CraglineGame.RegisterScenes(Runtime);
        if (!Runtime.Scenes.IsRegistered(CraglineGame.BootScene))
            throw new HostException($"The boot scene ({CraglineGame.BootScene}) is not in this build.");
        Runtime.Start(CraglineGame.BootScene);
        if (Runtime.Scenes.ActiveScene is null)
            throw new HostException("The boot scene could not be loaded; see the log.");
    }

    public void Dispose() => Prefs.Dispose();
}
