using System.Text.Json;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Every frame of a whole-level run: how long it took, what was happening (a scene load, the menu,
/// a cut-scene, boarding, driving) and when, in seconds since the level's scene came in, with the
/// garbage collections and GPU uploads that fell in it. Frames before the level count as the way
/// there and are reported apart.
/// </summary>
internal sealed class LevelFrameLog
{
    /// <summary>What "happening" a frame that loaded a scene reports, whatever the autopilot was doing.</summary>
    public const string Load = "load";

    private readonly double[] _ms;
    private readonly double[] _at;
    private readonly string[] _activity;
    private readonly int[] _collections;
    private readonly int[] _uploads;

    public LevelFrameLog(int capacity)
    {
        _ms = new double[capacity];
        _at = new double[capacity];
        _activity = new string[capacity];
        _collections = new int[capacity];
        _uploads = new int[capacity];
    }

    public int Count { get; private set; }

    /// <param name="levelSeconds">Real seconds since the level's scene came in; negative before it.</param>
    /// <param name="collections">Garbage collections (any generation) during the frame.</param>
    /// <param name="uploads">Meshes and textures sent to the GPU during the frame.</param>
    public void Add(double ms, string activity, double levelSeconds, int collections = 0, int uploads = 0)
    {
        if (Count == _ms.Length) return;
        _ms[Count] = ms;
        _activity[Count] = activity;
        _at[Count] = levelSeconds;
        _collections[Count] = collections;
        _uploads[Count] = uploads;
        Count++;
    }

    /// <summary>The frames from the level's load on, or after <paramref name="from"/> seconds of it.</summary>
    public FrameTimes Level(double from = 0, string? activity = null)
    {
        var times = new FrameTimes(Count);
        for (int i = 0; i < Count; i++)
            if (_at[i] >= from && (activity is null || _activity[i] == activity)) times.AddMilliseconds(_ms[i]);
        return times;
    }

    /// <summary>The slowest frame at or after <paramref name="from"/> level seconds (index -1 when none).</summary>
    public (int Index, double Ms, string Activity, double At) Worst(double from)
    {
        int worst = -1;
        for (int i = 0; i < Count; i++)
            if (_at[i] >= from && (worst < 0 || _ms[i] > _ms[worst])) worst = i;
        return worst < 0 ? (-1, 0, "", 0) : (worst, _ms[worst], _activity[worst], _at[worst]);
    }

    /// <summary>Frames over <paramref name="ms"/> at or after <paramref name="from"/> level seconds.</summary>
    public int Over(double ms, double from)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
            if (_at[i] >= from && _ms[i] > ms) n++;
        return n;
    }

    /// <summary>
    /// Of the frames over <paramref name="ms"/> at or after <paramref name="from"/> level seconds:
    /// how many had a garbage collection, and how many uploaded to the GPU.
    /// </summary>
    public (int WithCollection, int WithUpload) OverBy(double ms, double from)
    {
        int collected = 0, uploaded = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_at[i] < from || _ms[i] <= ms) continue;
            if (_collections[i] > 0) collected++;
            if (_uploads[i] > 0) uploaded++;
        }
        return (collected, uploaded);
    }

    /// <summary>Meshes and textures uploaded at or after <paramref name="from"/> level seconds.</summary>
    public int UploadsFrom(double from)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
            if (_at[i] >= from) n += _uploads[i];
        return n;
    }

    /// <summary>The activities in the order they first came up in the level.</summary>
    public IReadOnlyList<string> Activities()
    {
        var seen = new List<string>();
        for (int i = 0; i < Count; i++)
            if (_at[i] >= 0 && !seen.Contains(_activity[i])) seen.Add(_activity[i]);
        return seen;
    }

    /// <summary>The longest frame before the level (the menu and the way there).</summary>
    public double WorstBeforeLevel()
    {
        double worst = 0;
        for (int i = 0; i < Count; i++)
            if (_at[i] < 0) worst = Math.Max(worst, _ms[i]);
        return worst;
    }

    public void WriteWorst(Utf8JsonWriter w, string name, double from)
    {
        w.WritePropertyName(name);
        WriteFrame(w, Worst(from).Index);
    }

    /// <summary>The <paramref name="count"/> slowest frames at or after <paramref name="from"/> level seconds, slowest first.</summary>
    public void WriteSlowest(Utf8JsonWriter w, string name, int count, double from)
    {
        var order = new List<int>();
        for (int i = 0; i < Count; i++)
            if (_at[i] >= from) order.Add(i);
        order.Sort((a, b) => _ms[b].CompareTo(_ms[a]));
        w.WriteStartArray(name);
        for (int i = 0; i < Math.Min(count, order.Count); i++) WriteFrame(w, order[i]);
        w.WriteEndArray();
    }

    private void WriteFrame(Utf8JsonWriter w, int index)
    {
        bool any = index >= 0;
        w.WriteStartObject();
        w.WriteNumber("ms", any ? Math.Round(_ms[index], 3) : 0);
        w.WriteString("during", any ? _activity[index] : "");
        w.WriteNumber("level_seconds", any ? Math.Round(_at[index], 2) : 0);
        w.WriteNumber("frame", index);
        w.WriteNumber("collections", any ? _collections[index] : 0);
        w.WriteNumber("uploads", any ? _uploads[index] : 0);
        w.WriteEndObject();
    }
}
