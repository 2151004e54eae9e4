using System.Diagnostics;
using System.Text.Json;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Where the main thread's time went in the frames a benchmark measured, as a mean per frame of each
/// part of a window frame, so a slow frame can be laid at the right door.
/// </summary>
internal sealed class FramePhases
{
    /// <summary>In frame order; "present" is raylib's end of frame: its own batch drawn, the wait for the rasteriser, the swap.</summary>
    public static readonly string[] Names = ["input", "tick", "prepare", "scene", "ui", "present"];

    private readonly long[] _ticks = new long[Names.Length];

    public int Frames { get; private set; }

    /// <summary>One frame: the timestamps at its start, between each two parts, and at its end.</summary>
    public void Add(ReadOnlySpan<long> marks)
    {
        if (marks.Length != Names.Length + 1) throw new ArgumentException($"Expected {Names.Length + 1} marks, got {marks.Length}.", nameof(marks));
        for (int i = 0; i < Names.Length; i++) _ticks[i] += marks[i + 1] - marks[i];
        Frames++;
    }

    public void Clear()
    {
        Array.Clear(_ticks);
        Frames = 0;
    }

    public double MeanMs(int phase) => Frames == 0 ? 0 : _ticks[phase] * 1000.0 / Stopwatch.Frequency / Frames;

    public void Write(Utf8JsonWriter w, string name)
    {
        w.WriteStartObject(name);
        for (int i = 0; i < Names.Length; i++) w.WriteNumber(Names[i], Math.Round(MeanMs(i), 3));
        w.WriteEndObject();
    }
}
