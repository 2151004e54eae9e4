using System.Text.Json;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Every frame of a whole-level run: how long it took, what was happening (a scene load, the menu,
/// a cut-scene, boarding, driving) and when, in seconds since the level's scene came in.
/// Frames before the level count as the way there and are reported apart.
/// </summary>
internal sealed class LevelFrameLog
{
    /// <summary>What "happening" a frame that loaded a scene reports, whatever the autopilot was doing.</summary>
    public const string Load = "load";

    private readonly double[] _ms;
    private readonly double[] _at;
    private readonly string[] _activity;

    public LevelFrameLog(int capacity)
    {
        _ms = new double[capacity];
        _at = new double[capacity];
        _activity = new string[capacity];
    }

    public int Count { get; private set; }

    /// <param name="levelSeconds">Real seconds since the level's scene came in; negative before it.</param>
    public void Add(double ms, string activity, double levelSeconds)
    {
        if (Count == _ms.Length) return;
        _ms[Count] = ms;
        _activity[Count] = activity;
        _at[Count] = levelSeconds;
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
        var (index, ms, activity, at) = Worst(from);
        w.WriteStartObject(name);
        w.WriteNumber("ms", Math.Round(ms, 3));
        w.WriteString("during", activity);
        w.WriteNumber("level_seconds", Math.Round(at, 2));
        w.WriteNumber("frame", index);
        w.WriteEndObject();
    }
}
