using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Testing;

/// <summary>
/// In-memory services for tests, the autopilot and benchmarks: memory saves, a simulated ad
/// network that always fills, a fixed network state and a captured log.
/// </summary>
public sealed class HeadlessServices
{
    public MemoryPrefsStore Prefs { get; } = new();
    public MemoryLog Log { get; } = new();
    public MemoryAnalytics Analytics { get; } = new();
    public FixedNetworkReachability Network { get; } = new(true);
    public FixedDevice Device { get; } = new();
    public SeededRandom Random { get; }
    public AdSettings AdSettings { get; set; }
    public SimulatedAdService? Ads { get; private set; }

    public HeadlessServices(int seed = 1234, AdSettings? ads = null)
    {
        Random = new SeededRandom(seed);
        AdSettings = ads ?? new AdSettings();
    }

    public EngineServices Create(Clock clock)
    {
        Ads = new SimulatedAdService(clock, Random, AdSettings);
        return new EngineServices
        {
            Prefs = Prefs, Ads = Ads, Analytics = Analytics, Network = Network,
            Log = Log, Random = Random, Device = Device,
        };
    }

    /// <summary>A runtime on these services, not yet started in any scene.</summary>
    public Runtime CreateRuntime() => new(new Clock(), Create);
}
