namespace Cragline.Engine.Platform;

/// <summary>Named events. Callers test reachability first; nothing is queued.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }
    void Initialize();
    void LogEvent(string name);
    IReadOnlyList<string> SentEvents { get; }
}
