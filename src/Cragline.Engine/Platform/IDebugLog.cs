/*
 * Takes log text at three levels; MemoryLog keeps each call as a LogLine.
 */
namespace Cragline.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

public interface IDebugLog
{
    void Info(string text);
    void Warning(string text);
    void Error(string text);
}
