using System.Diagnostics;
using System.Globalization;
using Cragline.Engine.Platform;
using Xunit.Abstractions;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>
/// The game killed outright (SIGKILL on Linux) in the middle of saving, over and over on the same
/// file: it must always reopen clean and keep every write that had returned.
/// </summary>
public sealed class SqlitePrefsCrashTests : IDisposable
{
    // Must match the writer: value v goes to key "k" + (v % KeyCount).
    private const int KeyCount = 300;
    private const int Trials = 25;

    private readonly ScratchFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public SqlitePrefsCrashTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_killed_writer_leaves_a_clean_store_holding_every_acknowledged_write()
    {
        const int seed = 20_261_223;
        var random = new Random(seed);
        var stored = new Dictionary<string, object>(StringComparer.Ordinal);
        var trialsKilledMidStream = 0;

        for (var trial = 0; trial < Trials; trial++)
        {
            var first = trial * 1_000_000 + 1;
            var killAfterMs = random.Next(0, 120);
            var acked = RunWriterAndKill(first, killAfterMs);
            var context = $"trial {trial} (seed {seed}), killed {killAfterMs} ms after open, {acked.Count} acks";

            var expected = new Dictionary<string, object>(stored, StringComparer.Ordinal);
            foreach (var value in acked) expected[Key(value)] = value;
            // The write after the last ack may have committed before the kill; nothing later can have started.
            var unacked = first + acked.Count;

            var log = new RecordingLog();
            using (var store = new SqlitePrefsStore(_folder.Path, log))
            {
                Assert.True(store.PlayerMessage is null, $"{context}: {store.PlayerMessage}\n{log}");
                Assert.True(store.IsDurable, context);
                Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);

                var actual = store.Snapshot();
                foreach (var key in expected.Keys.Union(actual.Keys))
                {
                    actual.TryGetValue(key, out var got);
                    expected.TryGetValue(key, out var want);
                    var isUnackedWrite = key == Key(unacked) && Equals(got, unacked);
                    Assert.True(Equals(got, want) || isUnackedWrite, $"{context}: key {key} holds {got ?? "nothing"}, expected {want ?? "nothing"}");
                }

                stored = new Dictionary<string, object>(actual, StringComparer.Ordinal);
            }

            _output.WriteLine(context);
            if (acked.Count > 0) trialsKilledMidStream++;
        }

        // Kills that all landed before the first write would prove nothing.
        Assert.True(trialsKilledMidStream >= Trials / 2, $"only {trialsKilledMidStream} of {Trials} trials were killed while writing");
    }

    private static string Key(int value) => "k" + (value % KeyCount).ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the writer until <paramref name="killAfterMs"/> after it opened, kills it, returns the acknowledged values.</summary>
    private List<int> RunWriterAndKill(int first, int killAfterMs)
    {
        var start = CrashWriter.StartInfo(_folder.Path, first.ToString(CultureInfo.InvariantCulture));

        var lines = new List<string>();
        var errors = new List<string>();
        using var opened = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            if (!e.Data.StartsWith("ack ", StringComparison.Ordinal)) opened.Set();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (errors) errors.Add(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var started = opened.Wait(TimeSpan.FromSeconds(60));
        if (started && killAfterMs > 0) Thread.Sleep(killAfterMs);
        process.Kill();
        process.WaitForExit();

        string[] output;
        lock (lines) output = [.. lines];
        var report = $"writer output:\n{string.Join('\n', output.Take(5))}\nstderr:\n{string.Join('\n', errors)}";
        Assert.True(started, "the writer never opened the store; " + report);
        Assert.Equal("open", output[0]);

        var acked = new List<int>();
        foreach (var line in output.Skip(1))
        {
            Assert.StartsWith("ack ", line);
            acked.Add(int.Parse(line.AsSpan(4), CultureInfo.InvariantCulture));
        }

        // The writer acknowledges strictly in order, so the acks are exactly first, first+1, ...
        Assert.Equal(Enumerable.Range(first, acked.Count), acked);
        return acked;
    }
}
