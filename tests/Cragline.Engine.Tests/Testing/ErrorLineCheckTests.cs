/*
 * Checks that error lines in a log fail a run unless they were announced beforehand. One test
 * feeds a live log through Expect and Verify, where part of a line's text is enough to excuse it.
 * The other builds the check from captured console text and asks it for the unexpected lines
 * directly.
 */
using Cragline.Engine.Platform;
using Cragline.Engine.Testing;

namespace Cragline.Engine.Tests.Testing;

public sealed class ErrorLineCheckTests
{
    [Fact]
    public void Only_error_lines_nobody_expected_fail_and_the_failure_names_each_of_them()
    {
        var log = new MemoryLog();
        var check = new ErrorLineCheck(log).Expect("save file is locked");
        log.Info("Scene 7 is not in the build");
        log.Warning("slow frame");
        log.Error("The save file is locked by another copy");
        check.Verify();

        log.Error("LoadingPanel is not assigned");
        log.Error("boom");

        // Verify runs a second time on the same check, so the excused line from before must stay
        // out of this failure too.
        var failure = Assert.Throws<UnexpectedErrorLinesException>(check.Verify);
        Assert.Equal(["LoadingPanel is not assigned", "boom"], failure.Lines);
        Assert.Contains("LoadingPanel is not assigned\nboom", failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("[info] started\n[warn] slow frame\n", new string[0])]
    [InlineData("[info] started\r\n[error] lost \"save\"\r\n", new[] { "lost \"save\"" })]
    // Only the log's own lines count: a word in other text, or a line it did not start, is not one.
    [InlineData("cragline: an [error] in the text\n  [error] indented\n[error] two\n[error] three", new[] { "two", "three" })]
    public void The_console_of_a_run_is_read_for_its_error_lines(string console, string[] errors)
    {
        Assert.Equal(errors, ErrorLineCheck.OfConsole(console).Unexpected());
    }
}
