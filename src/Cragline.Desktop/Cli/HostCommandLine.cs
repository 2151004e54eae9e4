/*
 * Turns the program's arguments into a HostOptions, or into messages saying what was wrong. Each
 * option is a field, and some have their own parser that checks the text as it is read. The
 * constructor hangs them all on one root command together with a validator for combinations, so a
 * single Root.Parse call runs both kinds of check. Parse then sorts the result into help,
 * mistakes, version or a real run, and only the last yields options. The class itself prints
 * nothing and starts nothing; the caller acts on the Outcome.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Cragline.Desktop.Hosting;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Cli;

/// <summary>The options of the <c>cragline</c> executable and their checks.</summary>
internal sealed class HostCommandLine
{
    private const int MinWidth = 320;
    private const int MinHeight = 200;
    private const int MaxSide = 16384;

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for saves, log, analytics and screenshots (default: the per-user data folder).",
        HelpName = "DIR",
        CustomParser = ParseDataDir,
    };

    private readonly Option<bool> _offline = new("--offline") { Description = "Start with the network treated as unreachable." };

    /// <summary>
    /// Nullable so that an absent option reads as null, which Parse replaces with a plain
    /// AdSettings.
    /// </summary>
    private readonly Option<AdSettings?> _ads = new("--ads")
    {
        Description = "Simulated ad fill: always (the default), never or chance:P (P from 0 to 1).",
        HelpName = "always|never|chance:P",
        CustomParser = ParseAds,
    };

    /// <summary>
    /// The whole int range is accepted, so no number is left over to mean "not given"; null does
    /// that.
    /// </summary>
    private readonly Option<int?> _seed = NumberOption.Whole("--seed", int.MinValue, int.MaxValue, "Seed of the game's random numbers.");

    private readonly Option<bool> _headless = new("--headless") { Description = "No window: run the game with fixed 1/60 s frames." };

    private readonly Option<int?> _frames = NumberOption.Count("--frames", "Run this many frames, then exit.");

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window at the game time given by --at, then exit.",
        HelpName = "PATH",
        CustomParser = ParseScreenshot,
    };

    private readonly Option<double?> _at = NumberOption.Seconds("--at", "Game time of the --screenshot, in seconds.");

    private readonly Option<bool> _printSaves = new("--print-saves") { Description = "Print the saved keys as JSON and exit." };

    private readonly Option<int?> _benchFrames = NumberOption.Count(
        "--bench-frames", "Time N frames of the game, then N empty frames, and print the frame times as one JSON line.");

    private readonly Option<bool> _benchLevel = new("--bench-level")
    {
        Description = "With --autoplay N: time every frame of the whole level, then as many empty frames, and print the median, "
            + "99th percentile and worst frame (with what was happening then) as one JSON line.",
    };

    /// <summary>
    /// Level 0 is a real choice, so an absent option has to stay null and must not be folded into
    /// 0.
    /// </summary>
    private readonly Option<int?> _quality = NumberOption.Whole(
        "--quality", 0, 3, "Graphics quality level for the whole run, 0 (lowest) to 3; the menu's choice is then ignored.", "0..3");

    private readonly Option<int?> _width = NumberOption.Whole(
        "--width", MinWidth, MaxSide, $"Window width in pixels (default {HostOptions.DefaultWidth}).", "PIXELS");

    private readonly Option<int?> _height = NumberOption.Whole(
        "--height", MinHeight, MaxSide, $"Window height in pixels (default {HostOptions.DefaultHeight}).", "PIXELS");

    private readonly Option<int?> _autoplay = NumberOption.Whole(
        "--autoplay", 1, 5, "Let the autopilot play level N (1 to 5) from the start; exit 0 once it is completed.");

    private readonly Option<string?> _goal = new("--goal")
    {
        Description = "With --autoplay: where the autopilot drives, parking (the default; the level is won) or danger (into the first danger by the road; the level fails, exit 0 once the failed panel is up).",
        HelpName = "parking|danger",
        CustomParser = ParseGoal,
    };

    private readonly Option<int?> _mode = NumberOption.Whole(
        "--mode", 1, 2, "With --autoplay: 1 plays level N in the level mode (the default), 2 plays the free ride (its one start, N = 1).", "1|2");

    private readonly Option<string?> _driver = new("--driver")
    {
        Description = "Who drives under --autoplay: autopilot (the default; it reads the route) or novice (only what the screen shows, digital keys, a quarter-second reaction).",
        HelpName = "autopilot|novice",
        CustomParser = ParseDriver,
    };

    private readonly Option<int?> _vehicle = NumberOption.Whole(
        "--vehicle", 1, 5, "The parked vehicle (1 to 5, in garage order) the --autoplay driver boards (default 1).", "K");

    private readonly Option<int?> _language = NumberOption.Whole(
        "--language", 1, 5, "The briefing language the --autoplay player picks on the profile screen first: 1 English, 2 Arabic, 3 Portuguese, 4 Turkish, 5 Hindi.", "L");

    public HostCommandLine()
    {
        // An option is recognised only if it is listed here. Adding one takes the field, an entry
        // in this list, a line in Parse that copies its value, and a rule in CheckCombinations if
        // it depends on others.
        Root = new RootCommand(Cragline.Game.CraglineGame.Title + ": an off-road driving game.")
        {
            _dataDir, _offline, _ads, _seed, _headless, _frames, _screenshot, _at, _printSaves,
            _benchFrames, _benchLevel, _quality, _width, _height, _autoplay, _mode, _driver, _vehicle, _language, _goal,
        };
        // The validator runs as part of Root.Parse, so its messages arrive in the same error list
        // as those of the single options.
        Root.Validators.Add(CheckCombinations);
    }

    public RootCommand Root { get; }

    /// <summary>Reads the arguments; on a mistake the outcome carries the messages instead of options.</summary>
    public Outcome Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args);
        // Asked before the errors are looked at, so a request for help is answered with help and
        // not with a list of mistakes.
        if (result.Action is HelpAction) return new Outcome(null, [], result);
        // This has to come before the general test for an action below: a failed parse carries an
        // action too, the one that reports errors, and would otherwise pass for --version and lose
        // its messages.
        if (result.Errors.Count > 0)
        {
            var messages = new List<string>(result.Errors.Count);
            foreach (var e in result.Errors) messages.Add(e.Message);
            return new Outcome(null, messages, result);
        }
        // --version has its own answer, like --help: printing it must not start the game.
        if (result.Action is not null) return new Outcome(null, [], result);
        // Root has no action of its own, so reaching this point means a plain run. Defaults are
        // filled in here: mode 1, vehicle 1, and language 0, which the option itself (1 to 5)
        // cannot produce and so marks "not given". SizeGiven looks at the raw values because the
        // defaults hide the difference: --width 800 alone makes it true with the default height,
        // and typing the default width makes it true as well.
        var options = new HostOptions
        {
            DataDir = result.GetValue(_dataDir),
            Offline = result.GetValue(_offline),
            Ads = result.GetValue(_ads) ?? new AdSettings(),
            Seed = result.GetValue(_seed),
            Headless = result.GetValue(_headless),
            Frames = result.GetValue(_frames),
            ScreenshotPath = result.GetValue(_screenshot),
            ScreenshotAt = result.GetValue(_at),
            PrintSaves = result.GetValue(_printSaves),
            BenchFrames = result.GetValue(_benchFrames),
            BenchLevel = result.GetValue(_benchLevel),
            Quality = result.GetValue(_quality),
            Width = result.GetValue(_width) ?? HostOptions.DefaultWidth,
            Height = result.GetValue(_height) ?? HostOptions.DefaultHeight,
            SizeGiven = result.GetValue(_width) is not null || result.GetValue(_height) is not null,
            Autoplay = result.GetValue(_autoplay),
            Mode = result.GetValue(_mode) ?? 1,
            Driver = result.GetValue(_driver) ?? AutoplayRequest.Autopilot,
            Vehicle = result.GetValue(_vehicle) ?? 1,
            Language = result.GetValue(_language) ?? 0,
            AutoplayToDanger = result.GetValue(_goal) == "danger",
        };
        return new Outcome(options, [], result);
    }

    /// <param name="Options">The options, or null for help, the version or a mistake.</param>
    /// <param name="Errors">What was wrong, one message each.</param>
    /// <param name="Result">The raw parse (it prints the help).</param>
    public sealed record Outcome(HostOptions? Options, IReadOnlyList<string> Errors, ParseResult Result);

    private static string? ParseGoal(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The word is returned as typed and compared again with the literal "danger" in Parse and
        // in CheckCombinations, so renaming it means changing all three.
        if (text is "parking" or "danger") return text;
        result.AddError($"--goal must be parking or danger, not {NumberOption.Quote(text)}.");
        return null;
    }

    private static string? ParseDriver(ArgumentResult result)
    {
        // Without a token the text becomes empty, which matches neither name and so ends in the
        // error below.
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The names are used as patterns, so they must remain compile-time constants in
        // AutoplayRequest.
        if (text is AutoplayRequest.Autopilot or AutoplayRequest.Novice) return text;
        result.AddError($"--driver must be autopilot or novice, not \"{text}\".");
        return null;
    }

    private static AdSettings? ParseAds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // AdSettings reports bad text by throwing; the exception is turned into a parse error
        // here, so the player gets a message beside the others and not a crash.
        try
        {
            return AdSettings.Parse(text);
        }
        catch (FormatException e)
        {
            result.AddError("--ads: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A folder name, not an empty one and not the next option taken for one (--data-dir --headless):
    /// either would quietly put the saves somewhere the player did not mean.
    /// </summary>
    private static string? ParseDataDir(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The value is handed back exactly as typed, without resolving it or looking at the disk.
        // A name such as ./-saves passes because its first character is a dot.
        if (string.IsNullOrWhiteSpace(text))
            result.AddError("--data-dir needs a folder name, not an empty one.");
        else if (text.StartsWith('-'))
            result.AddError($"--data-dir needs a folder name, not the option {NumberOption.Quote(text)} (for a folder whose name starts with -, write ./{text}).");
        else
            return text;
        return null;
    }

    /// <summary>
    /// A PNG file name: an empty one, the next option, a folder or another kind of picture would only
    /// fail once the game has played up to the shot.
    /// </summary>
    private static string? ParseScreenshot(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The order decides which message the player sees, since only the first failing test
        // speaks. The folder test precedes the one for the ending, so "shots/" is called a folder
        // and not told that it lacks .png, and an existing folder named "a.png" is caught as well.
        // The walk up the path comes last, once the name itself is acceptable.
        if (string.IsNullOrWhiteSpace(text))
            result.AddError("--screenshot needs a file name, not an empty one.");
        else if (text.StartsWith('-'))
            result.AddError($"--screenshot needs a file name, not the option {NumberOption.Quote(text)} (for a file whose name starts with -, write ./{text}).");
        else if (Directory.Exists(text) || text.EndsWith(Path.DirectorySeparatorChar) || text.EndsWith(Path.AltDirectorySeparatorChar))
            result.AddError($"--screenshot needs a file name; {NumberOption.Quote(text)} is a folder.");
        else if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            result.AddError($"--screenshot saves a PNG: it needs a file name ending in .png, not {NumberOption.Quote(text)}.");
        else if (FileOnTheWay(text) is { } file)
            result.AddError($"--screenshot cannot be saved at {NumberOption.Quote(text)}: {NumberOption.Quote(file)} is a file, not a folder.");
        else
            return text;
        return null;
    }

    /// <summary>The word written after an option (the last one when repeated), read or not.</summary>
    private static string? Given(CommandResult command, Option option) =>
        command.GetResult(option) is { Implicit: false, Tokens: [.., var last] } ? last.Value : null;

    /// <summary>The first folder on the way to <paramref name="path"/> that is a file instead, if any.</summary>
    private static string? FileOnTheWay(string path)
    {
        try
        {
            // Starts at the file's parent and climbs. For out/a/shot.png where out is a file, "a"
            // is neither file nor folder, so the loop moves up to "out" and returns it. Above the
            // root GetDirectoryName gives null, which ends the loop.
            for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            {
                if (File.Exists(folder)) return folder;
                // An existing folder settles it, as everything above it must be a folder too.
                // Folders that are merely missing are not an error here.
                if (Directory.Exists(folder)) return null;
            }
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or System.Security.SecurityException)
        {
            // A name the system cannot read is left for the save to report.
        }
        return null;
    }

    /// <summary>
    /// Checks add their message and carry on, so one run can report several conflicts at once.
    /// </summary>
    private void CheckCombinations(CommandResult command)
    {
        // True only when the player wrote the option; a result the parser filled in by itself is
        // implicit and does not count. It asks about presence, not about the value.
        bool Has(Option o) => command.GetResult(o) is { Implicit: false };

        if (Has(_goal) && !Has(_autoplay))
            command.AddError("--goal tells the autopilot where to drive; use it with --autoplay N.");
        // The novice sees only the screen, which shows no danger to head for: it would win the level and save it.
        if (Given(command, _goal) == "danger" && Given(command, _driver) == AutoplayRequest.Novice)
            command.AddError("--goal danger needs the autopilot: the novice only drives to the parking spot.");
        // Unequal means exactly one of the two was written; both or neither is fine.
        if (Has(_screenshot) != Has(_at))
            command.AddError("--screenshot and --at go together: --screenshot PATH --at SECONDS.");
        if ((Has(_driver) || Has(_vehicle)) && !Has(_autoplay))
            command.AddError("--driver and --vehicle say who plays under --autoplay: add --autoplay N.");
        if (Has(_language) && !Has(_autoplay))
            command.AddError("--language is picked on the profile screen by the --autoplay player: add --autoplay N.");
        if (Has(_headless))
        {
            if (Has(_screenshot)) command.AddError("--screenshot needs a window; drop --headless.");
            if (Has(_benchFrames)) command.AddError("--bench-frames measures drawn frames; drop --headless.");
            if (Has(_benchLevel)) command.AddError("--bench-level measures drawn frames; drop --headless.");
        }
        // Printing the saves ends the program, so each option that asks for a run contradicts it
        // and gets its own message. Options such as --data-dir stay allowed, since they say which
        // saves to print.
        if (Has(_printSaves))
            foreach (var run in new Option[] { _autoplay, _frames, _screenshot, _benchFrames, _benchLevel })
                if (Has(run)) command.AddError($"--print-saves only prints the saves; it cannot be used with {run.Name}.");
        if (Has(_mode) && !Has(_autoplay))
            command.AddError("--mode chooses what --autoplay plays: --autoplay N --mode 1|2.");
        if (Has(_benchFrames) && Has(_screenshot))
            command.AddError("--bench-frames and --screenshot cannot be used together.");
        // The three tests are independent, so --bench-level with --screenshot and no --autoplay
        // gives two messages. The clash with --headless is reported in the headless block above.
        if (Has(_benchLevel))
        {
            if (!Has(_autoplay)) command.AddError("--bench-level plays a level under the autopilot: add --autoplay N.");
            if (Has(_benchFrames)) command.AddError("--bench-level and --bench-frames are two benchmarks; choose one.");
            if (Has(_screenshot)) command.AddError("--bench-level and --screenshot cannot be used together.");
        }
    }
}
