/*
 * Checks how the SQLite preference store behaves when something else locks or changes the same
 * file. A write that meets a lock is held back in memory and retried from OnFrame or on Dispose,
 * and OnFrame also takes in values committed elsewhere. The other party is a second store, a raw
 * SQLite connection or a child process. Tests close the store and open it again to prove that
 * values reached the file and not just memory.
 */
using System.Diagnostics;
using System.Globalization;
using Cragline.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>The save file shared: another program's lock for a moment, and another copy of the game writing too.</summary>
public sealed class SqlitePrefsSharingTests : IDisposable
{
    private const double Frame = 1.0 / 60;

    private readonly ScratchFolder _folder = new();
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Every store and connection opened in this process is registered here, so a failed assertion
    /// cannot leave the file open. Some stores are also disposed inside a test, so disposing twice
    /// has to work.
    /// </summary>
    private readonly List<IDisposable> _held = [];

    public void Dispose()
    {
        // Everything is closed, newest first, before the folder holding the file is deleted.
        foreach (var held in Enumerable.Reverse(_held)) held.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_lock_another_process_holds_for_0_6_s_at_level_start_is_waited_out_and_costs_nothing()
    {
        var store = Open();
        store.SetInt("levels", 1);
        store.SetInt("coins", 100);
        using var other = Process.Start(CrashWriter.StartInfo(_folder.Path, "hold-lock600"))!;
        // Waits until the child reports that it has the lock; without this the write below could
        // slip in first.
        Assert.Equal("locked", other.StandardOutput.ReadLine());

        // The level starts: its write goes on at once, held back, and the player hears nothing.
        var clock = Stopwatch.StartNew();
        store.SetInt("control", 1);
        // The call must return without waiting for the lock, which would otherwise freeze the game
        // for a moment.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromMilliseconds(100));
        Assert.True(store.HasHeldBackWrites);

        // Frames go by; once the lock is gone the next frame writes, and so does the level's end.
        while (!other.HasExited || store.HasHeldBackWrites)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the held-back write never reached the file");
            Thread.Sleep(16);
            store.OnFrame(Frame);
            Assert.Null(store.PlayerMessage);
        }

        store.InTransaction(CompleteLevel);
        Assert.False(store.HasHeldBackWrites);
        store.Dispose();
        var reopened = Open();
        Assert.Equal((1, 2, 2100), (reopened.GetInt("control"), reopened.GetInt("levels"), reopened.GetInt("coins")));
    }

    [Fact]
    public void A_held_back_reward_adds_to_what_another_program_wrote_meanwhile()
    {
        var store = Open();
        store.SetInt("levels", 1);
        store.SetInt("coins", 100);
        var other = HoldWriteLock();

        store.InTransaction(CompleteLevel);
        // While the lock is held, the store already answers with the new total, 100 + 2000.
        Assert.Equal(2100, store.GetInt("coins"));
        // The file goes from 100 to 600 before the held-back reward is applied, so the result must
        // be 600 + 2000 = 2600. Writing the remembered 2100 would lose the other program's 500.
        Exec(other, "UPDATE prefs SET value = value + 500 WHERE key = 'coins'");
        Exec(other, "COMMIT");
        store.OnFrame(Frame);

        Assert.False(store.HasHeldBackWrites);
        Assert.Equal(2600, store.GetInt("coins"));
        store.Dispose();
        var reopened = Open();
        Assert.Equal((2, 2600), (reopened.GetInt("levels"), reopened.GetInt("coins")));
    }

    [Fact]
    public void A_lock_that_stays_is_told_once_and_the_message_goes_when_the_writes_are_saved()
    {
        var store = Open();
        var other = HoldWriteLock();

        store.SetString("Controls", "Tilt");
        store.SetInt("control", 1);
        // OnFrame is told how much time has passed, so five seconds of waiting are played through
        // at once, enough for the message to appear.
        for (var second = 0; second < 5; second++) store.OnFrame(1.0);

        Assert.Equal(SqlitePrefsStore.LockedMessage, store.PlayerMessage);
        // A lock is not treated as a broken store: the writes are late, and saving is still
        // possible.
        Assert.True(store.IsDurable);
        Exec(other, "ROLLBACK");
        store.OnFrame(Frame);

        Assert.Null(store.PlayerMessage);
        Assert.False(store.HasHeldBackWrites);
        store.Dispose();
        var reopened = Open();
        Assert.Equal("Tilt", reopened.GetString("Controls"));
        Assert.Equal(1, reopened.GetInt("control"));
    }

    [Fact]
    public void Writes_still_held_back_at_close_get_a_last_chance()
    {
        var store = Open();
        var other = HoldWriteLock();
        store.SetInt("coins", 9);
        Exec(other, "ROLLBACK");

        // No frame has run since the lock was released, so only Dispose can have written the
        // value.
        store.Dispose();

        Assert.Equal(9, Open().GetInt("coins"));
    }

    [Fact]
    public void Two_copies_on_one_folder_take_in_each_others_commits_and_never_write_back_stale_values()
    {
        var first = Open();
        var second = Open();

        first.InTransaction(CompleteLevel);
        second.OnFrame(Frame);
        Assert.Equal(2000, second.GetInt("coins"));
        Assert.Equal(2, second.GetInt("levels"));

        // The coins go 2000, then 3000 here, then 3500 below. The first copy last saw 2000, so
        // adding to its own remembered value would give 2500.
        second.InTransaction(p => p.SetInt("coins", p.GetInt("coins") + 1000));
        // The first copy has not looked since; its reward still adds to what the file holds.
        first.InTransaction(p => p.SetInt("coins", p.GetInt("coins") + 500));
        // Saving an unrelated key must not carry old coins back into the file.
        first.SetString("Controls", "Button");
        second.OnFrame(Frame);

        Assert.Equal(3500, first.GetInt("coins"));
        Assert.Equal(3500, second.GetInt("coins"));
        Assert.Equal("Button", second.GetString("Controls"));
        first.Dispose();
        second.Dispose();
        Assert.Equal(3500, Open().GetInt("coins"));
    }

    [Fact]
    public void Looking_for_another_copys_commits_allocates_nothing_when_there_are_none()
    {
        var store = Open();
        store.SetInt("coins", 40);
        // The store's own write and one frame come first, so that one-time costs fall outside the
        // measurement.
        store.OnFrame(Frame);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++) store.OnFrame(Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Coins_another_copy_commits_while_this_one_opens_are_kept_by_its_first_reward()
    {
        Open().SetInt("coins", 5);
        var opening = new SqlitePrefsStore(_folder.Path, _log, SqlitePrefsStoreOptions.Normal with
        {
            // The other copy pays a reward just after this one has read the file.
            AfterFirstRead = () => Exec(OtherCopy(), "UPDATE prefs SET value = 7 WHERE key = 'coins'"),
        });
        // Built without Open because of the special options, so it has to be registered by hand.
        _held.Add(opening);

        opening.InTransaction(p => p.SetInt("coins", p.GetInt("coins") + 1));

        Assert.Equal(8, opening.GetInt("coins"));
        Assert.Equal(8, Open().GetInt("coins"));
    }

    [Fact]
    public async Task Two_processes_adding_coins_at_the_same_time_lose_none_of_them()
    {
        const int each = 300;
        // Creates the store first, so neither process has to make the file while the other is
        // writing.
        Open().Dispose();
        var runs = Enumerable.Range(0, 2)
            .Select(_ => Task.Run(() => CrashWriter.Run(CrashWriter.StartInfo(_folder.Path, "add-coins" + each.ToString(CultureInfo.InvariantCulture)))))
            .ToArray();
        var results = await Task.WhenAll(runs);

        foreach (var run in results) Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // 300 coins from each process make 600; any smaller total means that one overwrote the
        // other's addition.
        Assert.Equal(2 * each, Open().GetInt("coins"));
    }

    /// <summary>What finishing a level writes: the next level open, then its coins added.</summary>
    private static void CompleteLevel(IPrefsStore prefs)
    {
        prefs.SetInt("levels", 2);
        // This reads before it writes, so callers run it through InTransaction to keep both steps,
        // and the level with its coins, together.
        prefs.SetInt("coins", prefs.GetInt("coins") + 2000);
    }

    private SqlitePrefsStore Open()
    {
        var store = new SqlitePrefsStore(_folder.Path, _log);
        _held.Add(store);
        // Registered before this check, so the store is closed even when the check fails; the log
        // text then explains why.
        Assert.True(store.IsDurable, _log.ToString());
        return store;
    }

    private SqliteConnection OtherCopy()
    {
        // Without pooling, disposing the connection really closes the file, so it does not stay
        // open when the folder is deleted.
        var other = new SqliteConnection($"Data Source={_folder.File(SqlitePrefsStore.FileName)};Pooling=False");
        other.Open();
        _held.Add(other);
        return other;
    }

    /// <summary>Another program in the middle of a write transaction on the file.</summary>
    private SqliteConnection HoldWriteLock()
    {
        var other = new SqliteConnection($"Data Source={_folder.File(SqlitePrefsStore.FileName)};Pooling=False");
        other.Open();
        _held.Add(other);
        // Takes the write lock at once, before anything is changed, and keeps it until the test
        // runs COMMIT or ROLLBACK or the connection closes.
        Exec(other, "BEGIN IMMEDIATE");
        return other;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
