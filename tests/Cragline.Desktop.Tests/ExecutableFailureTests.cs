/*
 * Starts the real executable with bad options, blocked or damaged data folders and Unix stop
 * signals, then checks its exit code, its messages and the files it leaves. The tests on data
 * folders and signals work in a temporary folder, and almost every run goes through
 * CraglineExecutable. The signal test starts its own process instead, because it needs the id of a
 * game that is still running. Tests that depend on root, Linux or certain tools skip themselves,
 * and changed mounts and file modes are put back in finally blocks.
 */
using System.Diagnostics;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Tests;

/// <summary>The executable given bad values, unusable data folders and a stop signal, as a hostile user would.</summary>
public sealed class ExecutableFailureTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(25);

    [Theory]
    [InlineData("--autoplay", "abc")]
    [InlineData("--frames", "1e3")]
    [InlineData("--height", "99999999999")]
    [InlineData("--screenshot", "x.png", "--at", "abc")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--headless")]
    public void A_bad_value_ends_with_one_line_and_exit_2(params string[] args)
    {
        var run = CraglineExecutable.Start(Limit, args);

        Assert.True(run.ExitCode == 2, run.ToString());
        // Dropping empty entries removes the piece after the final newline, so a single message
        // counts as one line.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("cragline: --", line);
        // Stack trace lines in .NET begin with this text, so a bad value must not surface as an
        // unhandled exception.
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.Empty(run.Output.Trim());
    }

    public static TheoryData<string> UnusableFolders => ["a file", "a damaged save"];

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void Print_saves_on_an_unusable_folder_exits_1_and_changes_nothing(string folder)
    {
        using var data = new TempFolder();
        var dataDir = folder == "a file" ? Path.Combine(data.Path, "not-a-folder") : data.Path;
        // The first case passes the path of a plain file as the folder. The second passes a real
        // folder whose save file is 9000 letters, which is no SQLite database.
        if (folder == "a file") File.WriteAllText(dataDir, "a file where the folder should be");
        else File.WriteAllText(Path.Combine(data.Path, SqlitePrefsStore.FileName), new string('x', 9000));
        var before = Listing(data.Path);

        var run = CraglineExecutable.Start(Limit, "--print-saves", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("cragline: --print-saves: ", run.Errors);
        Assert.Equal(before, Listing(data.Path));
    }

    [SkippableFact]
    public void Print_saves_on_a_read_only_folder_prints_the_saves_and_exits_1()
    {
        Skip.IfNot(Environment.UserName == "root" && OperatingSystem.IsLinux(), "a read-only folder is made with a bind mount, which needs root on Linux");
        using var data = new TempFolder();
        var source = Path.Combine(data.Path, "source");
        var mount = Path.Combine(data.Path, "read-only");
        Directory.CreateDirectory(source);
        Directory.CreateDirectory(mount);
        // The store is closed before the mount, so the value is in the save file itself and no
        // open handle remains.
        using (var store = new SqlitePrefsStore(source, new MemoryLog())) store.SetInt("coins", 2000);
        // Nothing is mounted yet if this skips, so it can stand outside the try.
        Skip.If(Mount("--bind", source, mount) != 0, "mount --bind is not allowed here");
        try
        {
            // The bind mount starts out writable and only the remount makes it read-only. A skip
            // here still passes through the finally and unmounts.
            Skip.If(Mount("-o", "remount,ro,bind", mount) != 0, "a read-only remount is not allowed here");
            var before = Listing(source);

            var run = CraglineExecutable.Start(Limit, "--print-saves", "--data-dir", mount);

            Assert.True(run.ExitCode == 1, run.ToString());
            Assert.Equal("{\"coins\":2000}", run.Output.Trim());
            Assert.Contains("could not save to this folder", run.Errors);
            // The source folder shows the same files as the mount, so a write that got through
            // would appear here.
            Assert.Equal(before, Listing(source));
        }
        finally
        {
            // The mount lies inside the temporary folder, so it has to be detached before that
            // folder is disposed. The lazy form works even while something still uses it.
            Run("umount", "-l", mount);
        }
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder inside a file")]
    public void A_data_folder_that_cannot_be_made_still_plays_in_memory_and_says_so(string where)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "not-a-folder");
        File.WriteAllText(file, "a file where the folder should be");
        // No folder can be created below a plain file, so the second case fails on a parent rather
        // than on the path itself.
        var dataDir = where == "a file" ? file : Path.Combine(file, "saves");

        var run = CraglineExecutable.Start(Limit, "--headless", "--frames", "30", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Progress cannot be saved.", run.Output);
        Assert.Equal("a file where the folder should be", File.ReadAllText(file));
    }

    public static TheoryData<string> HiddenSaves => ["a data folder that cannot be looked into", "a save file that cannot be read"];

    [SkippableTheory]
    [MemberData(nameof(HiddenSaves))]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_save_this_user_may_not_read_is_reported_as_unread_by_the_game_and_by_print_saves(string situation)
    {
        // Root without its power over file modes: the folder and the file are the player's, locked against them.
        string[] asPlayer = ["setpriv", "--bounding-set=-dac_override,-dac_read_search", "--"];
        // The platform and user are tested first, so setpriv is tried only for root on Linux.
        // Running "true" through it shows whether the capabilities can be dropped here.
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && Run(asPlayer[0], [.. asPlayer[1..], "true"]) == 0,
            "file modes bind root only once setpriv drops its capabilities, on Linux");
        using var data = new TempFolder();
        using (var store = new SqlitePrefsStore(data.Path, new MemoryLog())) store.SetInt("coins", 2000);
        var locked = situation.Contains("folder", StringComparison.Ordinal) ? data.Path : Path.Combine(data.Path, SqlitePrefsStore.FileName);
        var mode = File.GetUnixFileMode(locked);
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            // Both runs happen while the mode is still None, and each has its own time limit.
            var print = CraglineExecutable.StartUnder(asPlayer, Limit, null, "--print-saves", "--data-dir", data.Path);
            var play = CraglineExecutable.StartUnder(asPlayer, Limit, null, "--headless", "--frames", "30", "--data-dir", data.Path);

            Assert.True(print.ExitCode == 1, print.ToString());
            Assert.Contains(SqlitePrefsStore.UnreadableMessage, print.Errors);
            Assert.True(play.ExitCode == 0, play.ToString());
            Assert.Contains("Progress could not be read, and cannot be saved.", play.Output);
        }
        finally
        {
            // Restored before the last check, which reads the same save again without the
            // launcher.
            File.SetUnixFileMode(locked, mode);
        }
        // The coins must still be there, which shows that neither run replaced the save it could
        // not read.
        Assert.Equal("{\"coins\":2000}", CraglineExecutable.Start(Limit, "--print-saves", "--data-dir", data.Path).Output.Trim());
    }

    /// <summary>
    /// The exit codes are 128 plus the signal number: TERM is 15, HUP is 1 and INT is 2.
    /// </summary>
    [SkippableTheory]
    [InlineData("TERM", 143)]
    [InlineData("HUP", 129)]
    [InlineData("INT", 130)]
    public void A_stop_signal_ends_the_game_within_a_second_with_its_saves_closed(string signal, int exitCode)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "stop signals are Unix signals");
        using var data = new TempFolder();
        // Started from a script's background job, the tests (and so the game) inherit SIGINT ignored,
        // which the game rightly keeps; a player's Ctrl+C is what is meant, so SIGINT starts at its default.
        bool resetInterrupt = Run("env", "--default-signal=INT", "true") == 0;
        var start = new ProcessStartInfo(resetInterrupt ? "env" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // env replaces itself with dotnet instead of starting a child, so the process id signalled
        // below is the game's own in both cases.
        if (resetInterrupt)
        {
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add("dotnet");
        }
        // The frame count is far too high to run out during the test, so the signal is what ends
        // the game.
        foreach (var arg in new[] { CraglineExecutable.DllPath, "--headless", "--frames", "100000000", "--data-dir", data.Path })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var save = Path.Combine(data.Path, SqlitePrefsStore.FileName);
        // The write-ahead log appears once the store is open, before the first frame.
        for (var i = 0; i < 200 && !File.Exists(save + "-wal"); i++) Thread.Sleep(50);
        Assert.True(File.Exists(save + "-wal"), "the game never opened its saves");

        var clock = Stopwatch.StartNew();
        Assert.Equal(0, Run("kill", "-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The wait is longer than the one second allowed, so a slow exit is reported with its
        // measured time and only a hung game counts as not ended.
        var ended = game.WaitForExit(TimeSpan.FromSeconds(5));
        var took = clock.Elapsed;
        // Done before the assertions, since a failing one would leave the game running.
        if (!ended) game.Kill();

        Assert.True(ended, $"the game did not end on SIG{signal}");
        Assert.InRange(took, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // Either an orderly exit with 0 or the signal's conventional code is accepted.
        Assert.True(game.ExitCode == 0 || game.ExitCode == exitCode, $"exit {game.ExitCode}\n{errors.Result}");
        // A closed store folds its write-ahead log back into the file and removes it.
        Assert.False(File.Exists(save + "-wal"), "the saves were not closed");
    }

    /// <summary>
    /// Turns a folder into one comparable string: a file holding "A" becomes "name:41" and a folder
    /// "name/". Sorting by full path keeps the result independent of the order the file system
    /// returns.
    /// </summary>
    private static string Listing(string folder) =>
        string.Join("|", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + (File.Exists(f) ? ":" + Convert.ToHexString(File.ReadAllBytes(f)) : "/")));

    private static int Mount(params string[] args) => Run("mount", args);

    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read to the end before waiting, as a program blocked on a full error pipe would never
        // exit.
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
