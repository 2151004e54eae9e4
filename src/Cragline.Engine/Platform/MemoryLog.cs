namespace Cragline.Engine.Platform;

/// <summary>A log that keeps every line; tests read it back.</summary>
public sealed class MemoryLog : IDebugLog
{
    private readonly List<LogLine> _lines = [];

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => _lines.Add(new LogLine(LogLevel.Info, text));

    public void Warning(string text) => _lines.Add(new LogLine(LogLevel.Warning, text));

    public void Error(string text) => _lines.Add(new LogLine(LogLevel.Error, text));

    /// <summary>Whether a line of that level contains <paramref name="text"/> (ordinal, case-sensitive).</summary>
    public bool Contains(LogLevel level, string text) =>
        _lines.Any(l => l.Level == level && l.Text.Contains(text, StringComparison.Ordinal));
}
