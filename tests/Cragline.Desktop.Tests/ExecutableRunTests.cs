/*
 * Starts the executable without a window and checks the exit code and printed text of ordinary
 * runs: listing saves, playing a fixed number of frames, running out of frames and refusing an
 * option. Each test that needs saves gets its own temporary folder, filled through
 * SqlitePrefsStore where stored values matter.
 */
using System.Text.Json;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Tests;

/// <summary>The executable's window-free runs, each started as a player or a script would.</summary>
public sealed class ExecutableRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(25);

    [Fact]
    public void Print_saves_on_a_new_data_folder_prints_an_empty_object()
    {
        using var data = new TempFolder();

        var run = CraglineExecutable.Start(Limit, "--print-saves", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("{}", run.Output.Trim());
    }

    [Fact]
    public void Print_saves_lists_every_stored_key_with_its_type()
    {
        using var data = new TempFolder();
        // The store is closed at the end of this block, before the game opens the same folder.
        using (var store = new SqlitePrefsStore(data.Path, new MemoryLog()))
        {
            store.SetInt("coins", 2500);
            // Differs from the key above only in case, so a store that ignored case would lose one
            // of the two values.
            store.SetInt("Coins", -1);
            store.SetString("playerName", "Çağla \"the quick\"");
        }

        var run = CraglineExecutable.Start(Limit, "--print-saves", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Parsing the whole output also fails if anything besides the JSON object is printed
        // there.
        using var json = JsonDocument.Parse(run.Output);
        var root = json.RootElement;
        // The order is part of the check: "C" (67) sorts before "c" (99), which sorts before "p"
        // (112).
        Assert.Equal(["Coins", "coins", "playerName"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2500, root.GetProperty("coins").GetInt32());
        Assert.Equal(-1, root.GetProperty("Coins").GetInt32());
        Assert.Equal("Çağla \"the quick\"", root.GetProperty("playerName").GetString());
    }

    [Fact]
    public void Headless_run_of_120_frames_exits_cleanly_without_errors()
    {
        using var data = new TempFolder();

        var run = CraglineExecutable.Start(Limit, "--headless", "--frames", "120", "--seed", "7", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        run.ErrorLines.Verify();
        Assert.True(File.Exists(Path.Combine(data.Path, SqlitePrefsStore.FileName)), "The run did not open its save file.");
    }

    [Fact]
    public void Frames_that_run_out_before_the_autoplay_is_done_print_where_it_got_and_exit_1()
    {
        using var data = new TempFolder();

        // Sixty frames are too few for the autoplay to finish, so the result is still "playing"
        // when they run out.
        var run = CraglineExecutable.Start(Limit, "--headless", "--autoplay", "1", "--frames", "60", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("\"result\":\"playing\"", run.Output, StringComparison.Ordinal);
        Assert.Contains("--frames 60 ran out", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_ad_fill_is_refused_with_the_accepted_forms()
    {
        var run = CraglineExecutable.Start(Limit, "--headless", "--frames", "1", "--ads", "sometimes");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("always, never, chance:P", run.Errors);
        // The refusal belongs on the error stream, so a script reading standard output gets
        // nothing.
        Assert.Empty(run.Output.Trim());
    }
}
