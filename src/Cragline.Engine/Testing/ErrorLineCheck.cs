using Cragline.Engine.Platform;

namespace Cragline.Engine.Testing;

/// <summary>
/// An error line in the log means something went wrong that no player should meet: every test
/// fails on one it did not say to expect. Reads a captured log, or the console text of a run of
/// the executable ("[error] ..." lines).
/// </summary>
public sealed class ErrorLineCheck
{
    private const string ConsolePrefix = "[error] ";

    private readonly Func<IEnumerable<string>> _errorLines;
    private readonly List<string> _expected = [];

    public ErrorLineCheck(MemoryLog log) =>
        _errorLines = () => log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    private ErrorLineCheck(Func<IEnumerable<string>> errorLines) => _errorLines = errorLines;

    /// <summary>The error lines of what a run of the executable wrote to the console.</summary>
    public static ErrorLineCheck OfConsole(string consoleText)
    {
        var lines = consoleText.Split('\n')
            .Select(l => l.TrimEnd('\r'))
            .Where(l => l.StartsWith(ConsolePrefix, StringComparison.Ordinal))
            .Select(l => l[ConsolePrefix.Length..])
            .ToList();
        return new ErrorLineCheck(() => lines);
    }

    /// <summary>Lets error lines containing this text through; the test checks them itself.</summary>
    public ErrorLineCheck Expect(string text)
    {
        _expected.Add(text);
        return this;
    }

    public IReadOnlyList<string> Unexpected() =>
        _errorLines().Where(l => !_expected.Any(e => l.Contains(e, StringComparison.Ordinal))).ToList();

    /// <summary>Throws, naming every unexpected error line, if there is one.</summary>
    public void Verify()
    {
        var unexpected = Unexpected();
        if (unexpected.Count > 0)
            throw new UnexpectedErrorLinesException(unexpected);
    }
}
