/*
 * Checks the analytics writer that appends one JSON object per event to a file and also keeps the
 * names in SentEvents. Each test writes to its own temporary folder, with a supplied clock and an
 * in-memory log. Failures to write go to that log and never reach the caller.
 */
using System.Text.Json;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_event_is_one_valid_json_line_with_its_name_escaped_and_timestamp()
    {
        var t = 0.0;
        // The clock advances on every read, so the times 1.25, 2.5 and so on also prove that each
        // event reads it exactly once. These multiples are exact in binary, so they can be
        // compared without a tolerance.
        var analytics = new JsonLinesAnalytics(_folder.Path, () => t += 1.25, _log);
        string[] names = ["LevelStart", "say \"hi\"", "back\\slash", "two\nlines", "Überholung"];

        foreach (var name in names) analytics.LogEvent(name);

        var lines = File.ReadAllLines(Path.Combine(_folder.Path, "analytics.jsonl"));
        // An unescaped newline in "two\nlines" would add a line and fail here.
        Assert.Equal(names.Length, lines.Length);
        for (var i = 0; i < names.Length; i++)
        {
            using var json = JsonDocument.Parse(lines[i]);
            Assert.Equal(names[i], json.RootElement.GetProperty("event").GetString());
            Assert.Equal(1.25 * (i + 1), json.RootElement.GetProperty("t").GetDouble());
        }

        Assert.Equal(names, analytics.SentEvents);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Events_before_initialize_are_kept()
    {
        var analytics = new JsonLinesAnalytics(_folder.Path, () => 0, _log);

        analytics.LogEvent("Early");
        Assert.False(analytics.IsInitialized);
        analytics.Initialize();
        analytics.LogEvent("Late");

        Assert.True(analytics.IsInitialized);
        Assert.Equal(["Early", "Late"], analytics.SentEvents);
        Assert.Equal(2, File.ReadAllLines(analytics.FilePath).Length);
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_never_thrown()
    {
        var analytics = new JsonLinesAnalytics(_folder.BlockedFolder(), () => 0, _log);

        analytics.LogEvent("A");
        analytics.LogEvent("B");

        // Names are recorded even when the file write fails, and the second failure adds no
        // further warning.
        Assert.Equal(["A", "B"], analytics.SentEvents);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
    }
}
