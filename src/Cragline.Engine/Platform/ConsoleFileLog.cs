using System.Text;

namespace Cragline.Engine.Platform;

/// <summary>
/// The desktop log: "[info] text", "[warn] text", "[error] text" to the console (stderr by default)
/// and appended to cragline.log in the data folder. Logging never throws; a file that cannot be
/// written is mentioned once on the console.
/// </summary>
public sealed class ConsoleFileLog : IDebugLog
{
    public const string FileName = "cragline.log";

    // Plain UTF-8: a byte-order mark at the top of the file trips up tools that read it.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _folder;
    private readonly TextWriter _console;
    // The desktop opens the saves and builds the sound bank on other threads while the window opens.
    private readonly Lock _writing = new();
    private bool _reportedFileFailure;

    /// <param name="dataFolder">The player's data folder; created when missing.</param>
    /// <param name="console">Where console lines go; stderr when null.</param>
    public ConsoleFileLog(string dataFolder, TextWriter? console = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        _folder = dataFolder;
        _console = console ?? Console.Error;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    public void Info(string text) => Write("[info] ", text);

    public void Warning(string text) => Write("[warn] ", text);

    public void Error(string text) => Write("[error] ", text);

    private void Write(string prefix, string text)
    {
        var line = prefix + text;
        lock (_writing) WriteLine(line);
    }

    private void WriteLine(string line)
    {
        WriteConsole(line);

        try
        {
            Directory.CreateDirectory(_folder);
            File.AppendAllText(FilePath, line + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (_reportedFileFailure) return;
            _reportedFileFailure = true;
            WriteConsole($"[warn] Log file {FilePath} cannot be written: {e.Message}");
        }
    }

    private void WriteConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // No console to complain to; the file still has the line.
        }
    }
}
