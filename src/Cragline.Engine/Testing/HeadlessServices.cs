using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Testing;

/// <summary>
/// In-memory services for tests, the autopilot and benchmarks: memory saves, a simulated ad
/// network that always fills while the network is up, a fixed network state and a captured log. A test may bring its
/// own network (one it scripts) and wrap the ad network (to record what the game asked of it).
/// </summary>
public sealed class HeadlessServices
{
    private readonly Func<IAdService, IAdService>? _wrapAds;

    public HeadlessServices(int seed = 1234, AdSettings? ads = null, INetworkReachability? network = null,
        Func<IAdService, IAdService>? wrapAds = null)
    {
        Random = new SeededRandom(seed);
        AdSettings = ads ?? new AdSettings();
        Network = network ?? new FixedNetworkReachability(true);
        _wrapAds = wrapAds;
        Errors = new ErrorLineCheck(Log);
    }

    public MemoryPrefsStore Prefs { get; } = new();
    public MemoryLog Log { get; } = new();
    public MemoryAnalytics Analytics { get; } = new();
    public INetworkReachability Network { get; }
    public FixedDevice Device { get; } = new();
    public SeededRandom Random { get; }
    public AdSettings AdSettings { get; set; }

    /// <summary>The simulated ad network of the last runtime made, under any wrapper.</summary>
    public SimulatedAdService? Ads { get; private set; }

    /// <summary>Error lines of the log that no one said to expect.</summary>
    public ErrorLineCheck Errors { get; }

    public EngineServices Create(Clock clock)
    {
        Ads = new SimulatedAdService(clock, Random, AdSettings, Network);
        return new EngineServices
        {
            Prefs = Prefs, Ads = _wrapAds?.Invoke(Ads) ?? Ads, Analytics = Analytics, Network = Network,
            Log = Log, Random = Random, Device = Device,
        };
    }

    /// <summary>A runtime on these services, not yet started in any scene.</summary>
    public Runtime CreateRuntime() => new(new Clock(), Create);
}
