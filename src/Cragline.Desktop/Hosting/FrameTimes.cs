using System.Diagnostics;

namespace Cragline.Desktop.Hosting;

/// <summary>Frame durations of a measured run, with the median and the 99th percentile.</summary>
internal sealed class FrameTimes
{
    private readonly double[] _ms;

    public FrameTimes(int capacity) => _ms = new double[capacity];

    public int Count { get; private set; }
    public bool IsFull => Count == _ms.Length;

    public void Add(long startTimestamp, long endTimestamp)
    {
        if (Count < _ms.Length) _ms[Count++] = (endTimestamp - startTimestamp) * 1000.0 / Stopwatch.Frequency;
    }

    public void AddMilliseconds(double ms)
    {
        if (Count < _ms.Length) _ms[Count++] = ms;
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    /// <summary>Nearest-rank percentile (the median of an even count is the mean of the middle two).</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _ms.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        if (p == 0.5 && Count % 2 == 0) return (sorted[Count / 2 - 1] + sorted[Count / 2]) * 0.5;
        int rank = (int)Math.Ceiling(p * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
