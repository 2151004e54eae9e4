/*
 * Times the SQLite-backed preference store on a real folder. Setup opens one store in a fresh
 * temporary folder, and the benchmark methods share that store and a running counter. Cleanup
 * closes it and opens the folder again, so the run fails if the last coin balance did not reach
 * the disk.
 */
using BenchmarkDotNet.Attributes;
using Cragline.Engine.Platform;

namespace Cragline.Bench;

/// <summary>
/// One committed, durable write of the coin balance (WAL, full sync); a level's reward (two keys,
/// one commit); the once-a-frame look for another copy's commits; and the in-memory read.
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBenchmark : IDisposable
{
    private string _folder = null!;
    private SqlitePrefsStore _store = null!;
    /// <summary>
    /// Raised before each write, so every save carries a new number.
    /// </summary>
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cragline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new SqlitePrefsStore(_folder, new MemoryLog());
        if (!_store.IsDurable) throw new InvalidOperationException(_store.PlayerMessage);
    }

    [Benchmark]
    public void SaveCoins() => _store.SetInt("coins", ++_value);

    [Benchmark]
    public void SaveLevelReward()
    {
        var level = ++_value;
        // Both keys go through the one callback, and the balance is read inside it, so the sum and
        // its write belong together.
        _store.InTransaction(p =>
        {
            p.SetInt("levels", level);
            p.SetInt("coins", p.GetInt("coins") + 2000);
        });
    }

    [Benchmark]
    public void LookForOtherCopies() => _store.OnFrame(1.0 / 60);

    [Benchmark]
    public int ReadCoins() => _store.GetInt("coins");

    [GlobalCleanup]
    public void Cleanup()
    {
        Dispose();
        using var reopened = new SqlitePrefsStore(_folder, new MemoryLog());
        if (reopened.GetInt("coins") != _store.GetInt("coins")) throw new InvalidOperationException("The last write did not survive a reopen.");
        // Closed by hand because the using would only close it at the method's end, after the
        // folder's deletion.
        reopened.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public void Dispose()
    {
        _store?.Dispose();
        GC.SuppressFinalize(this);
    }
}
