/*
 * Keeps log lines in the order written, so tests can assert on them or print them all when they
 * fail.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Prefs;

internal sealed class RecordingLog : IDebugLog
{
    private readonly List<LogLine> _lines = [];

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => _lines.Add(new LogLine(LogLevel.Info, text));

    public void Warning(string text) => _lines.Add(new LogLine(LogLevel.Warning, text));

    public void Error(string text) => _lines.Add(new LogLine(LogLevel.Error, text));

    /// <summary>
    /// The "or" belongs to the pattern, so the text must match for warnings and errors alike; info
    /// lines never count.
    /// </summary>
    public bool HasProblemMentioning(string text) =>
        _lines.Any(l => l.Level is LogLevel.Warning or LogLevel.Error && l.Text.Contains(text, StringComparison.OrdinalIgnoreCase));

    public override string ToString() => string.Join(Environment.NewLine, _lines);
}
