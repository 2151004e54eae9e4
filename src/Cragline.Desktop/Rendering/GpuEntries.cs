namespace Cragline.Desktop.Rendering;

/// <summary>What a cache knows of one GPU copy.</summary>
internal class GpuEntry
{
    public long LastUsedFrame;

    /// <summary>The GPU copy exists (it may have been freed while unused).</summary>
    public bool Loaded;

    /// <summary>The game data's version the copy was made from.</summary>
    public int Version;

    /// <summary>Kept until the next scene, drawn or not: the scene held it from its load, or it came back once freed.</summary>
    public bool Resident;

    public bool NeedsUpload => !Loaded;

    /// <summary>Records a fresh upload of the data at this version.</summary>
    public void MarkUploaded(int version)
    {
        Loaded = true;
        Version = version;
    }
}

/// <summary>
/// The book of a GPU cache. What the scene holds when it loads stays on the GPU until the next
/// scene; anything else is freed once unused for a while, and if it comes back it stays for the
/// rest of the scene, so a body or a texture going in and out of view is uploaded at most twice.
/// A freed entry keeps its record (and its data) until the next scene; records are reused, so
/// nothing a frame does here allocates.
/// </summary>
internal sealed class GpuEntries<TData, TEntry> where TData : class where TEntry : GpuEntry, new()
{
    public const int EvictAfterFrames = 180;

    // Records kept ready for data first seen in the middle of a scene.
    private const int Spares = 32;

    private readonly Dictionary<TData, TEntry> _entries = new();
    private readonly Stack<TEntry> _spare = new();
    private readonly List<TData> _drop = new();
    private readonly Action<TEntry> _free;

    /// <param name="free">Frees an entry's GPU copy.</param>
    public GpuEntries(Action<TEntry> free) => _free = free;

    public int Count => _entries.Count;

    /// <summary>The entry of <paramref name="data"/>, made if new; the caller uploads when it <see cref="GpuEntry.NeedsUpload"/>.</summary>
    public TEntry Use(TData data, int version, long frame)
    {
        if (!_entries.TryGetValue(data, out var entry))
        {
            entry = _spare.Count > 0 ? _spare.Pop() : new TEntry();
            entry.Loaded = false;
            entry.Resident = false;
            _entries.Add(data, entry);
        }
        else if (!entry.Loaded)
        {
            // Freed once and wanted again: it is part of this scene after all.
            entry.Resident = true;
        }
        else if (entry.Version != version)
        {
            _free(entry);
            entry.Loaded = false;
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>A new scene is loading: nothing is resident until the caller marks what the scene holds.</summary>
    public void BeginScene()
    {
        foreach (var entry in _entries.Values) entry.Resident = false;
    }

    /// <summary>The scene is loaded: drops every entry it does not hold and makes room for what play adds.</summary>
    public void EndScene()
    {
        foreach (var (data, entry) in _entries)
            if (!entry.Resident) _drop.Add(data);
        foreach (var data in _drop)
        {
            var entry = _entries[data];
            if (entry.Loaded) _free(entry);
            entry.Loaded = false;
            _entries.Remove(data);
            _spare.Push(entry);
        }
        _drop.Clear();
        while (_spare.Count < Spares) _spare.Push(new TEntry());
        _entries.EnsureCapacity(_entries.Count + _spare.Count);
        _drop.EnsureCapacity(_entries.Count + _spare.Count);
    }

    /// <summary>Frees the GPU copies unused for a while that the scene does not hold; cheap enough to call every few seconds.</summary>
    public void Sweep(long frame)
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Resident || !entry.Loaded || frame - entry.LastUsedFrame <= EvictAfterFrames) continue;
            _free(entry);
            entry.Loaded = false;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Loaded) _free(entry);
        _entries.Clear();
    }
}
