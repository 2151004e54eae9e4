using Cragline.Engine.Platform;

namespace Cragline.Engine.Core;

/// <summary>The platform services one run uses. The host builds the real ones; tests build fakes.</summary>
public sealed class EngineServices
{
    public required IPrefsStore Prefs { get; init; }
    public required IAdService Ads { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required INetworkReachability Network { get; init; }
    public required IDebugLog Log { get; init; }
    public required IRandomSource Random { get; init; }
    public required IDevice Device { get; init; }
}
