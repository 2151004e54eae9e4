using Cragline.Desktop.Cli;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Game;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// One run of the game on this machine: the data folder, the real services (SQLite saves, log
/// file, analytics file, simulated ads, the machine's network and device) and the runtime with the
/// game's scenes. Disposing it closes the save store; every write is already on disk by then.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private DesktopSession(string dataFolder, ConsoleFileLog log, SqlitePrefsStore prefs, Runtime runtime, StopSignal stop)
    {
        DataFolder = dataFolder;
        Log = log;
        Prefs = prefs;
        Runtime = runtime;
        Stop = stop;
    }

    public string DataFolder { get; }
    public ConsoleFileLog Log { get; }
    public SqlitePrefsStore Prefs { get; }
    public Runtime Runtime { get; }

    /// <summary>Set by SIGTERM or Ctrl+C: the host ends the run at the next frame.</summary>
    public StopSignal Stop { get; }
    public IAdService Ads => Runtime.Services.Ads;
    public IDevice Device => Runtime.Services.Device;

    /// <param name="stop">Listening before the saves open, so a stop during start-up is heard too; stays the caller's.</param>
    public static DesktopSession Open(HostOptions options, StopSignal stop, TextWriter? console = null)
    {
        var folder = ResolveDataFolder(options.DataDir);
        Directory.CreateDirectory(folder);
        var log = new ConsoleFileLog(folder, console);
        var prefs = new SqlitePrefsStore(folder, log);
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
        return new DesktopSession(folder, log, prefs, runtime, stop);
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
