using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>
/// The game killed at each sync to disk of a level's reward, a purchase or an ad's unlock, one run per sync: what
/// the event saves is there entirely or not at all, and the next start opens clean.
/// </summary>
public sealed class SaveEventKillTests
{
    /// <summary>
    /// Bounds the loop, which would otherwise go on for ever if no run exited with 0.
    /// </summary>
    private const int MostSyncs = 40;

    public static TheoryData<string, Dictionary<string, object>, Dictionary<string, object>> Events => new()
    {
        { "complete-level", new() { ["levels"] = 1, ["coins"] = 5000 }, new() { ["levels"] = 2, ["coins"] = 7000 } },
        // A first start: the file itself is made in the same run.
        { "complete-level", new(), new() { ["levels"] = 2, ["coins"] = 2000 } },
        { "buy-vehicle", new() { ["coins"] = 5000 }, new() { ["coins"] = 1000, ["car1"] = 1 } },
        { "buy-character", new() { ["coins"] = 5000 }, new() { ["coins"] = 1000, ["Character1"] = 1, ["CharacterText1"] = "1" } },
        // An ad's unlock: the two keys the on-foot character and the shop read, no coins.
        { "unlock-character", new() { ["coins"] = 300 }, new() { ["coins"] = 300, ["Character2"] = 1, ["CharacterText2"] = "2" } },
    };

    [SkippableTheory]
    [MemberData(nameof(Events))]
    public void A_kill_at_any_sync_keeps_all_of_the_event_or_none_of_it(
        string action, Dictionary<string, object> before, Dictionary<string, object> after)
    {
        Skip.IfNot(Strace.IsInstalled, "strace is not installed (run-tests.sh installs it as root)");
        // Keys from both states are compared, so one that exists only afterwards counts too. For
        // "buy-vehicle" the text goes from "car1=-, coins=5000" to "car1=1, coins=1000", and any
        // mix of the two fails.
        var keys = before.Keys.Union(after.Keys).Order(StringComparer.Ordinal).ToArray();
        var killedAt = new List<int>();

        for (var sync = 1; ; sync++)
        {
            Assert.True(sync <= MostSyncs, $"{action} never ran to its end within {MostSyncs} syncs");
            using var folder = new ScratchFolder();
            // Seeding would already create the database, so with no earlier values its creation is
            // left to the run that gets killed.
            if (before.Count > 0) Seed(folder.Path, before);

            var run = CrashWriter.Run(CrashWriter.StartInfo(Strace.KillAtSync(sync), folder.Path, action));
            var finished = run.ExitCode == 0;
            Assert.True(finished || !run.Output.Contains("lost", StringComparison.Ordinal), $"sync {sync}: {run.Output}\n{run.Errors}");

            var log = new RecordingLog();
            using var reopened = new SqlitePrefsStore(folder.Path, log);
            var context = $"{action}, killed at sync {sync}";
            Assert.True(reopened.PlayerMessage is null, $"{context}: {reopened.PlayerMessage}\n{log}");
            Assert.Empty(Directory.GetFiles(folder.Path, "*corrupt*"));

            var saved = Pick(reopened.Snapshot(), keys);
            // An exit code of 0 means the run ended before the chosen sync was reached, so the
            // event must be there in full and later syncs need no trial.
            if (finished)
            {
                Assert.Equal(Pick(after, keys), saved);
                break;
            }

            Assert.True(saved == Pick(before, keys) || saved == Pick(after, keys),
                $"{context}: half an event was saved: {saved} (before {Pick(before, keys)}, after {Pick(after, keys)})");
            killedAt.Add(sync);
        }

        // If the very first run had finished, no kill would have been tested.
        Assert.NotEmpty(killedAt);
    }

    private static void Seed(string folder, Dictionary<string, object> values)
    {
        // Disposing closes the store before the writer opens the same file.
        using var store = new SqlitePrefsStore(folder, new RecordingLog());
        foreach (var (key, value) in values)
        {
            if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }
    }

    private static string Pick(IReadOnlyDictionary<string, object> values, string[] keys) =>
        string.Join(", ", keys.Select(k => $"{k}={(values.TryGetValue(k, out var v) ? v : "-")}"));
}
