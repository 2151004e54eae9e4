/*
 * These tests cover the store when its file is healthy: values must come back from disk unchanged,
 * and reads during play must not allocate. The first writes through one store, disposes it and
 * compares a second store's snapshot; the second measures a single open store.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Prefs;

public sealed class SqlitePrefsStoreTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_value_survives_a_reopen_exactly()
    {
        var written = new Dictionary<string, object>
        {
            ["coins"] = 1250,
            ["min"] = int.MinValue,
            ["max"] = int.MaxValue,
            ["zero"] = 0,
            ["negative"] = -1,
            ["empty"] = "",
            ["unicode"] = "Ünïcödé — 日本語 🚙",
            ["nul inside"] = "a\0b",
            ["long"] = new string('r', 100_000),
            ["control"] = 1,
            ["Control"] = "capital",
            ["wasString"] = 77,
            ["wasInt"] = "now text",
            ["ключ 🔑"] = 3,
        };

        using (var store = new SqlitePrefsStore(_folder.Path, _log))
        {
            // Both keys are written again in the loop with the other type. The later write has to
            // replace the earlier one, so reading by the old type gives the default, "" or 0.
            store.SetString("wasString", "old");
            store.SetInt("wasInt", 5);
            foreach (var (key, value) in written)
            {
                if (value is int number) store.SetInt(key, number);
                else store.SetString(key, (string)value);
            }
        }

        using var reopened = new SqlitePrefsStore(_folder.Path, _log);

        // Sorting both sides by ordinal key takes storage order out of the comparison and keeps
        // "control" and "Control" apart.
        Assert.Equal(written.OrderBy(p => p.Key, StringComparer.Ordinal), reopened.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.Equal("", reopened.GetString("wasString"));
        Assert.Equal(0, reopened.GetInt("wasInt"));
        Assert.True(reopened.IsDurable);
        Assert.Null(reopened.PlayerMessage);
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Reads_are_served_from_memory_without_allocating()
    {
        using var store = new SqlitePrefsStore(_folder.Path, _log);
        store.SetInt("coins", 40);
        store.SetString("vehicle", "truck");
        var sum = 0;
        // This first round keeps one-time costs out of the measurement. It adds 40 + 5 + 0 = 45,
        // which is why the total below counts 10,001 rounds.
        sum += store.GetInt("coins") + store.GetString("vehicle").Length + store.GetInt("missing");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10_000; frame++)
            sum += store.GetInt("coins") + store.GetString("vehicle").Length + store.GetInt("missing") + store.GetString("none").Length;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(45 * 10_001, sum);
    }
}
