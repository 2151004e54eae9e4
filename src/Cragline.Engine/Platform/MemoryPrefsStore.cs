namespace Cragline.Engine.Platform;

/// <summary>Saved keys kept only in memory: tests and headless runs.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    // A key holds one boxed int or one string; reading it as the other type gives the default.
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool IsDurable => true;

    public string? PlayerMessage => null;

    public int GetInt(string key) => _values.TryGetValue(key, out var value) && value is int number ? number : 0;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    public string GetString(string key) => _values.TryGetValue(key, out var value) && value is string text ? text : "";

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value ?? "";
    }

    /// <summary>Keys in ordinal order, so printed saves read the same every time.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new SortedDictionary<string, object>(_values, StringComparer.Ordinal);
}
