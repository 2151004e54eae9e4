namespace Cragline.Engine.Platform;

/// <summary>Saved keys kept only in memory: tests, headless runs and the fallback when the disk fails.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public bool IsDurable => true;
    public string? PlayerMessage => null;

    public int GetInt(string key) => _ints.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
    }

    public string GetString(string key) => _strings.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value ?? "";
    }

    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in _ints) all[k] = v;
        foreach (var (k, v) in _strings) all[k] = v;
        return all;
    }
}
