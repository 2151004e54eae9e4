namespace Cragline.Engine.Platform;

/// <summary>Sends every line to each of several logs, in order (the desktop: console and file).</summary>
public sealed class CompositeLog : IDebugLog
{
    private readonly IDebugLog[] _logs;

    public CompositeLog(params IDebugLog[] logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        if (logs.Any(l => l is null)) throw new ArgumentException("A log in the list is null.", nameof(logs));
        _logs = [.. logs];
    }

    public void Info(string text)
    {
        foreach (var log in _logs) log.Info(text);
    }

    public void Warning(string text)
    {
        foreach (var log in _logs) log.Warning(text);
    }

    public void Error(string text)
    {
        foreach (var log in _logs) log.Error(text);
    }
}
