using Cragline.Engine.Platform;

namespace Cragline.PrefsCrashWriter;

/// <summary>Log lines go to stderr so stdout carries only the protocol the test reads.</summary>
internal sealed class StderrLog : IDebugLog
{
    public void Info(string text) => Console.Error.WriteLine("[info] " + text);

    public void Warning(string text) => Console.Error.WriteLine("[warn] " + text);

    public void Error(string text) => Console.Error.WriteLine("[error] " + text);
}
