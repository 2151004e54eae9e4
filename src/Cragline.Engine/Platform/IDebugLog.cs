/*
 * Lets callers log at three levels without knowing the destination; MemoryLog turns each call into
 * a LogLine, searchable by level and text.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cragline.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

public interface IDebugLog
{
    void Info(string text);
    void Warning(string text);
    [SuppressMessage("Naming", "CA1716", Justification = "Named for the log level; the game is C# only.")]
    void Error(string text);
}
