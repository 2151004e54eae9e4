/*
 * Checks that log lines reach the console, a file and memory in the same order, and that a failing
 * log file does not stop the game. Text is captured in a StringWriter and files go to a temporary
 * folder that is removed after each test.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Console_and_file_get_the_level_prefixed_lines_through_a_composite()
    {
        var console = new StringWriter();
        var memory = new MemoryLog();
        var log = new CompositeLog(new ConsoleFileLog(_folder.Path, console), memory);

        log.Info("started");
        log.Warning("slow frame");
        log.Error("lost \"save\"");

        string[] expected = ["[info] started", "[warn] slow frame", "[error] lost \"save\""];
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, File.ReadAllLines(Path.Combine(_folder.Path, "cragline.log")));
        // Plain UTF-8: ReadAllLines would hide a byte-order mark, the bytes do not.
        Assert.False(File.ReadAllBytes(Path.Combine(_folder.Path, "cragline.log")).AsSpan().StartsWith("\uFEFF"u8));
        // The memory log keeps the level and the bare message apart, without the prefix that the
        // console and file lines carry.
        Assert.Equal(
            [new LogLine(LogLevel.Info, "started"), new LogLine(LogLevel.Warning, "slow frame"), new LogLine(LogLevel.Error, "lost \"save\"")],
            memory.Lines);
        Assert.True(memory.Contains(LogLevel.Warning, "slow"));
        // Level and text must match on the same line; "slow" was logged only as a warning.
        Assert.False(memory.Contains(LogLevel.Info, "slow"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_mentioned_once_and_never_thrown()
    {
        var console = new StringWriter();
        // The path given as the folder is really a plain file, so no log file can be created under
        // it.
        var log = new ConsoleFileLog(_folder.BlockedFolder(), console);

        log.Info("one");
        log.Error("two");

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // With the notice filtered out, both messages must still be on the console in order.
        Assert.Equal(["[info] one", "[error] two"], lines.Where(l => !l.Contains("cannot be written")));
        Assert.Single(lines, l => l.Contains("cannot be written"));
    }
}
