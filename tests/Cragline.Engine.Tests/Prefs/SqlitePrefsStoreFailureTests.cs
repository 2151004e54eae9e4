using System.Diagnostics;
using Cragline.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>Files and machines that cannot be saved to: the game opens, plays on in memory and says so.</summary>
public sealed class SqlitePrefsStoreFailureTests : IDisposable
{
    private const int SeedCoins = 42;
    private const int PageSize = 4096;

    private readonly ScratchFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly List<IDisposable> _held = [];

    private string SavePath => _folder.File(SqlitePrefsStore.FileName);

    public void Dispose()
    {
        foreach (var held in _held) held.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<string> DamagedFiles => 
        ["random bytes", "truncated store", "zeroed page", "zeroed key index page", "empty file"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_save_is_started(string damage)
    {
        var original = MakeDamagedFile(damage);

        var store = Open();
        store.SetInt("coins", 7);

        Assert.Equal(SqlitePrefsStore.FreshStartMessage("saves.db.corrupt-1"), store.PlayerMessage);
        Assert.True(store.IsDurable);
        Assert.Equal(0, store.GetInt("seed"));
        Assert.Equal(original, File.ReadAllBytes(_folder.File("saves.db.corrupt-1")));
        Assert.True(_log.HasProblemMentioning("corrupt-1"), _log.ToString());
        store.Dispose();

        var reopened = Open();
        Assert.Null(reopened.PlayerMessage);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    [Fact]
    public void Earlier_kept_files_are_never_overwritten()
    {
        File.WriteAllText(_folder.File("saves.db.corrupt-1"), "first");
        File.WriteAllText(_folder.File("saves.db.corrupt-2-wal"), "orphan log");
        File.WriteAllBytes(SavePath, []);

        var store = Open();

        Assert.Equal(SqlitePrefsStore.FreshStartMessage("saves.db.corrupt-3"), store.PlayerMessage);
        Assert.Equal("first", File.ReadAllText(_folder.File("saves.db.corrupt-1")));
        Assert.Equal("orphan log", File.ReadAllText(_folder.File("saves.db.corrupt-2-wal")));
        Assert.Empty(File.ReadAllBytes(_folder.File("saves.db.corrupt-3")));
    }

    [Fact]
    public void The_logs_of_a_damaged_file_go_aside_with_it()
    {
        var damaged = MakeDamagedFile("random bytes");
        File.WriteAllBytes(SavePath + "-wal", [1, 2, 3]);
        File.WriteAllBytes(SavePath + "-shm", [4, 5]);

        Open().Dispose();

        Assert.Equal(damaged, File.ReadAllBytes(_folder.File("saves.db.corrupt-1")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_folder.File("saves.db.corrupt-1-wal")));
        // The -shm is only SQLite's index of the log, rebuilt by whoever opens it; it moves, its bytes may not stay.
        Assert.True(File.Exists(_folder.File("saves.db.corrupt-1-shm")));
        Assert.False(File.Exists(SavePath + "-wal"));
    }

    public static TheoryData<string, string> UnwritableCases => new()
    {
        { "folder in place of the file", "is a folder" },
        { "locked by another connection", "locked" },
        { "full disk", "full" },
        { "read-only file", "readonly" },
        { "data folder cannot be created", "cannot be created" },
    };

    [Theory]
    [MemberData(nameof(UnwritableCases))]
    public void An_unwritable_save_plays_on_in_memory_and_leaves_the_file_alone(string situation, string why)
    {
        var (dataFolder, options, untouched, keepsOldValues) = MakeUnwritable(situation);
        var before = Fingerprint(untouched);

        var store = new SqlitePrefsStore(dataFolder, _log, options);
        _held.Add(store);
        store.SetString("ghost", new string('g', 200_000));
        store.SetInt("coins", 7);
        store.SetInt("coins", 8);

        Assert.Equal(SqlitePrefsStore.CannotSaveMessage, store.PlayerMessage);
        Assert.False(store.IsDurable);
        Assert.Equal(8, store.GetInt("coins"));
        Assert.Equal(200_000, store.GetString("ghost").Length);
        Assert.Equal(keepsOldValues ? SeedCoins : 0, store.GetInt("seed"));
        Assert.True(_log.HasProblemMentioning(why), _log.ToString());
        store.Dispose();
        Assert.Equal(before, Fingerprint(untouched));
    }

    [Fact]
    public void A_newer_builds_file_is_read_but_never_written()
    {
        MakeStore(SeedCoins);
        using (var other = OpenRaw())
            Exec(other, "PRAGMA user_version = 7");
        var before = File.ReadAllBytes(SavePath);

        var store = Open();
        store.SetInt("coins", 5);

        Assert.Equal(SqlitePrefsStore.NewerVersionMessage, store.PlayerMessage);
        Assert.False(store.IsDurable);
        Assert.Equal(SeedCoins, store.GetInt("seed"));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(_log.HasProblemMentioning("save format 7"), _log.ToString());
        store.Dispose();
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(0, Open().GetInt("coins"));
    }

    [Fact]
    public void A_held_lock_is_waited_for_only_briefly_at_open_and_at_a_write()
    {
        MakeStore(SeedCoins);
        var early = Open();
        Assert.True(early.IsDurable);
        HoldExclusiveLock();

        var clock = Stopwatch.StartNew();
        early.SetInt("coins", 3);
        var writeWait = clock.Elapsed;
        clock.Restart();
        var late = Open();
        var openWait = clock.Elapsed;

        Assert.InRange(writeWait, TimeSpan.FromMilliseconds(SqlitePrefsStore.BusyTimeoutMs * 0.8), TimeSpan.FromSeconds(2));
        Assert.InRange(openWait, TimeSpan.FromMilliseconds(SqlitePrefsStore.BusyTimeoutMs * 0.8), TimeSpan.FromSeconds(2));
        Assert.False(early.IsDurable);
        Assert.Equal(3, early.GetInt("coins"));
        Assert.False(late.IsDurable);
        Assert.Equal(SeedCoins, late.GetInt("seed"));
    }

    private byte[] MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var noise = new byte[8192];
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(SavePath, noise);
                break;
            case "truncated store":
                var whole = File.ReadAllBytes(MakeStore(SeedCoins, fillerKeys: 400));
                File.WriteAllBytes(SavePath, whole[..(whole.Length / 2 + 100)]);
                break;
            case "zeroed page":
                var bytes = File.ReadAllBytes(MakeStore(SeedCoins, fillerKeys: 400));
                var middle = bytes.Length / PageSize / 2 * PageSize;
                Array.Clear(bytes, middle, PageSize);
                File.WriteAllBytes(SavePath, bytes);
                break;
            case "zeroed key index page":
                // Loading never reads the key index; only the check at open sees this one.
                MakeStore(SeedCoins, fillerKeys: 400);
                long root;
                using (var reader = OpenRaw())
                using (var query = reader.CreateCommand())
                {
                    query.CommandText = "SELECT rootpage FROM sqlite_schema WHERE type = 'index' AND tbl_name = 'prefs'";
                    root = (long)query.ExecuteScalar()!;
                }

                var file = File.ReadAllBytes(SavePath);
                Array.Clear(file, (int)(root - 1) * PageSize, PageSize);
                File.WriteAllBytes(SavePath, file);
                break;
            case "empty file":
                File.WriteAllBytes(SavePath, []);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        return File.ReadAllBytes(SavePath);
    }

    private (string DataFolder, SqlitePrefsStoreOptions Options, string Untouched, bool KeepsOldValues) MakeUnwritable(string situation)
    {
        switch (situation)
        {
            case "folder in place of the file":
                Directory.CreateDirectory(SavePath);
                File.WriteAllText(Path.Combine(SavePath, "keep.txt"), "not ours");
                return (_folder.Path, SqlitePrefsStoreOptions.Normal, SavePath, false);
            case "locked by another connection":
                MakeStore(SeedCoins);
                HoldExclusiveLock();
                return (_folder.Path, SqlitePrefsStoreOptions.Normal, SavePath, true);
            case "full disk":
                MakeStore(SeedCoins);
                return (_folder.Path, new SqlitePrefsStoreOptions { MaxPageCount = 1 }, SavePath, true);
            case "read-only file":
                MakeStore(SeedCoins);
                return (_folder.Path, new SqlitePrefsStoreOptions { ReadOnly = true }, SavePath, true);
            case "data folder cannot be created":
                var blocker = _folder.File("blocker");
                File.WriteAllText(blocker, "a file where the folder should go");
                return (Path.Combine(blocker, "data"), SqlitePrefsStoreOptions.Normal, blocker, false);
            default:
                throw new ArgumentOutOfRangeException(nameof(situation), situation, null);
        }
    }

    /// <summary>A real, closed store holding "seed" and optionally enough filler to span many pages.</summary>
    private string MakeStore(int seed, int fillerKeys = 0)
    {
        using var store = new SqlitePrefsStore(_folder.Path, new RecordingLog());
        Assert.True(store.IsDurable);
        store.SetInt("seed", seed);
        for (var i = 0; i < fillerKeys; i++) store.SetString($"filler-{i}", new string('f', 40 + i % 60));
        return store.FilePath;
    }

    private void HoldExclusiveLock()
    {
        var locker = OpenRaw();
        _held.Add(locker);
        Exec(locker, "BEGIN EXCLUSIVE");
    }

    private SqlitePrefsStore Open()
    {
        var store = new SqlitePrefsStore(_folder.Path, _log);
        _held.Add(store);
        return store;
    }

    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A file's bytes, or a folder's file names and bytes.</summary>
    private static string Fingerprint(string path) => Directory.Exists(path)
        ? string.Join("|", Directory.GetFiles(path).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(File.ReadAllBytes(f))))
        : Convert.ToHexString(File.ReadAllBytes(path));
}
