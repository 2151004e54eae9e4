namespace Cragline.Engine.Platform;

/// <summary>Analytics that only remember what was sent; for tests.</summary>
public sealed class MemoryAnalytics : IAnalyticsService
{
    private readonly List<string> _sent = [];

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<string> SentEvents => _sent;

    public void Initialize() => IsInitialized = true;

    /// <summary>Recorded even before <see cref="Initialize"/>, the same as the file-backed service.</summary>
    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _sent.Add(name);
    }
}
