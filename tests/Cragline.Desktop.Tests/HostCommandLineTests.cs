/*
 * Feeds argument lists to HostCommandLine.Parse and checks the outcome, which takes one of three
 * shapes. A good line gives Options; a mistake gives null Options and at least one error; help and
 * version give null Options and no errors, because the parser has already answered. The tests
 * cover defaults, a full set of options, options that conflict or need each other, unreadable
 * numbers and unusable paths. No game or window is started, though the path checks do look at the
 * disk.
 */
using Cragline.Desktop.Cli;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Tests;

public sealed class HostCommandLineTests
{
    [Fact]
    public void No_arguments_give_a_1280_by_720_window_with_ads_always_filling()
    {
        var options = new HostCommandLine().Parse([]).Options;

        Assert.NotNull(options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.Equal(AdFillKind.Always, options.Ads.Fill.Kind);
        Assert.False(options.Headless);
        // Quality stays null when not given, so a caller can tell "not chosen" from a chosen 0.
        Assert.Null(options.Quality);
        // The autopilot drives unless the novice is asked for, in the first vehicle.
        Assert.Equal(("autopilot", 1), (options.Driver, options.Vehicle));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Help_and_version_are_answered_by_the_parser_and_start_no_game(string flag)
    {
        var outcome = new HostCommandLine().Parse([flag]);

        // Null options with no errors means there is nothing to run and nothing to complain about;
        // a caller must not treat null alone as a failure.
        Assert.Null(outcome.Options);
        Assert.Empty(outcome.Errors);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The options are given together because some need company: --screenshot goes with --at,
        // and --driver, --goal and --language are refused without --autoplay.
        var options = new HostCommandLine().Parse(
        [
            "--data-dir", "saves", "--offline", "--ads", "chance:0.25", "--seed", "42", "--frames", "90",
            "--screenshot", "shot.png", "--at", "2.5", "--quality", "3", "--width", "800", "--height", "600", "--autoplay", "2",
            "--driver", "novice", "--vehicle", "4", "--goal", "parking", "--language", "5",
        ]).Options;

        Assert.NotNull(options);
        Assert.Equal("saves", options.DataDir);
        Assert.True(options.Offline);
        // "chance:0.25" is split into a kind and a probability, which must lie from 0 to 1.
        Assert.Equal(AdFillKind.Chance, options.Ads.Fill.Kind);
        Assert.Equal(0.25, options.Ads.Fill.Probability);
        Assert.Equal(42, options.Seed);
        Assert.Equal(90, options.Frames);
        Assert.Equal(("shot.png", 2.5), (options.ScreenshotPath, options.ScreenshotAt));
        Assert.Equal(3, options.Quality);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.Equal(2, options.Autoplay);
        Assert.Equal(("novice", 4), (options.Driver, options.Vehicle));
        // "--goal parking" leaves this false; only "danger" sets it.
        Assert.False(options.AutoplayToDanger);
        Assert.Equal(5, options.Language);
    }

    /// <summary>
    /// The first value is a piece of the expected message and the rest are the arguments. Rows that
    /// test a range also supply what the option depends on: "--vehicle 6" comes with "--autoplay
    /// 1", so the range is at fault and not a missing --autoplay.
    /// </summary>
    [Theory]
    [InlineData("always, never, chance:P", "--ads", "sometimes")]
    [InlineData("from 0 to 1", "--ads", "chance:1.5")]
    [InlineData("--quality must be a whole number from 0 to 3", "--quality", "4")]
    [InlineData("--frames must be a whole number above 0", "--frames", "0")]
    [InlineData("--screenshot and --at go together", "--screenshot", "shot.png")]
    [InlineData("--screenshot and --at go together", "--at", "1")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "shot.png", "--at", "1")]
    [InlineData("--bench-frames measures drawn frames", "--headless", "--bench-frames", "100")]
    [InlineData("add --autoplay N", "--bench-level")]
    [InlineData("choose one", "--bench-level", "--autoplay", "1", "--bench-frames", "100")]
    [InlineData("--bench-level measures drawn frames", "--headless", "--bench-level", "--autoplay", "1")]
    [InlineData("--at must be a number of seconds", "--screenshot", "shot.png", "--at", "-1")]
    [InlineData("--width must be a whole number from 320", "--width", "10")]
    [InlineData("Unrecognized command or argument", "--fly")]
    [InlineData("--driver must be autopilot or novice", "--autoplay", "1", "--driver", "expert")]
    [InlineData("--vehicle must be a whole number from 1 to 5", "--autoplay", "1", "--vehicle", "6")]
    [InlineData("--language must be a whole number from 1 to 5", "--autoplay", "1", "--language", "0")]
    [InlineData("add --autoplay N", "--language", "2")]
    [InlineData("say who plays under --autoplay", "--driver", "novice")]
    [InlineData("--goal must be parking or danger", "--autoplay", "1", "--goal", "cliff")]
    [InlineData("use it with --autoplay N", "--goal", "danger")]
    // Printing the saves plays nothing: a run asked for beside it would be dropped without a word.
    [InlineData("--print-saves only prints the saves; it cannot be used with --autoplay", "--print-saves", "--autoplay", "1")]
    [InlineData("--print-saves only prints the saves; it cannot be used with --frames", "--print-saves", "--headless", "--frames", "60")]
    [InlineData("the novice only drives to the parking spot", "--autoplay", "1", "--driver", "novice", "--goal", "danger")]
    public void Mistakes_are_refused_with_a_message_that_says_what_is_wrong(string message, params string[] args)
    {
        var outcome = new HostCommandLine().Parse(args);

        Assert.Null(outcome.Options);
        // Part of a message is enough, and other errors may stand beside it, so wording around the
        // tested piece can change freely.
        Assert.Contains(outcome.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Whole numbers are read as plain decimal digits with an optional sign, so "1e3" and "0x10"
    /// are refused. 99999999999 and 4294967296 (2 to the 32nd) do not fit 32 bits. NaN and Infinity
    /// do parse as doubles, so --at has to turn them away itself.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "abc")]
    [InlineData("--autoplay", "6")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames", "1e3")]
    [InlineData("--frames", "0x10")]
    [InlineData("--frames", "-3")]
    [InlineData("--quality", "2.5")]
    [InlineData("--width", "abc")]
    [InlineData("--height", "99999999999")]
    [InlineData("--bench-frames", "abc")]
    [InlineData("--seed", "4294967296")]
    [InlineData("--at", "abc", "--screenshot", "x.png")]
    [InlineData("--at", "NaN", "--screenshot", "x.png")]
    [InlineData("--at", "Infinity", "--screenshot", "x.png")]
    public void A_number_that_does_not_read_or_is_out_of_range_gets_one_message_naming_it(string option, string value, params string[] rest)
    {
        // The option under test comes first; the rest only supplies the partner that --at needs,
        // so no second error can arise from its absence.
        var outcome = new HostCommandLine().Parse([option, value, .. rest]);

        Assert.Null(outcome.Options);
        // Exactly one error: a value that fails to read must not also be reported as out of range
        // or missing. The message opens with the option and ends by quoting the value as typed.
        var error = Assert.Single(outcome.Errors);
        Assert.StartsWith(option + " must be ", error);
        Assert.EndsWith($"not \"{value}\".", error);
    }

    [Theory]
    [InlineData("", "not an empty one")]
    [InlineData("  ", "not an empty one")]
    [InlineData("--headless", "not the option \"--headless\"")]
    public void A_data_folder_that_is_empty_or_another_option_is_refused(string value, string message)
    {
        // In the third row "--headless" appears twice: the first is taken as the folder's value
        // and refused, the second is the real option.
        var outcome = new HostCommandLine().Parse(["--data-dir", value, "--headless"]);

        Assert.Null(outcome.Options);
        Assert.Contains(message, Assert.Single(outcome.Errors));
    }

    [Theory]
    [InlineData("", "not an empty one")]
    [InlineData(" ", "not an empty one")]
    [InlineData("--headless", "not the option \"--headless\"")]
    [InlineData("shots/", "is a folder")]
    [InlineData(".", "is a folder")]
    // The picture is a PNG: any other name would only fail once the game has played up to the shot.
    [InlineData("shot", "a file name ending in .png")]
    [InlineData("shot.jpg", "a file name ending in .png")]
    public void A_screenshot_path_that_names_no_file_is_refused_before_the_window_opens(string value, string message)
    {
        // A valid --at is given, so the path is the only thing wrong and a single error is
        // expected.
        var outcome = new HostCommandLine().Parse(["--screenshot", value, "--at", "1"]);

        Assert.Null(outcome.Options);
        Assert.Contains(message, Assert.Single(outcome.Errors));
    }

    /// <summary>
    /// The second row puts a missing folder between the file and the picture, so looking at the
    /// immediate parent alone would not find the problem.
    /// </summary>
    [Theory]
    [InlineData("shot.png")]
    [InlineData("later/shot.png")]
    public void A_screenshot_path_under_a_file_is_refused_before_the_window_opens(string under)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "notes.txt");
        // The file must exist before Parse runs, since the check depends on what is on the disk.
        File.WriteAllText(file, "");

        var outcome = new HostCommandLine().Parse(["--screenshot", Path.Combine(file, under), "--at", "1"]);

        Assert.Null(outcome.Options);
        Assert.Contains("is a file, not a folder", Assert.Single(outcome.Errors));
    }

    [Fact]
    public void Negative_and_signed_numbers_read_where_they_are_allowed()
    {
        // "-5" must be read as the seed's value and not as an option. The "./" keeps a folder name
        // that begins with a dash from looking like one.
        var options = new HostCommandLine().Parse(["--seed", "-5", "--frames", "+30", "--data-dir", "./-saves"]).Options;

        Assert.NotNull(options);
        Assert.Equal((-5, 30), (options.Seed, options.Frames));
        Assert.Equal("./-saves", options.DataDir);
    }

    /// <summary>
    /// The goal is accepted here because --autoplay is present and the driver defaults to the
    /// autopilot; the novice would be refused.
    /// </summary>
    [Fact]
    public void The_autopilot_is_sent_into_a_danger_with_goal_danger() =>
        Assert.True(new HostCommandLine().Parse(["--autoplay", "3", "--goal", "danger"]).Options!.AutoplayToDanger);

    [Fact]
    public void Help_is_not_a_mistake()
    {
        var outcome = new HostCommandLine().Parse(["--help"]);

        Assert.Null(outcome.Options);
        Assert.Empty(outcome.Errors);
    }
}
