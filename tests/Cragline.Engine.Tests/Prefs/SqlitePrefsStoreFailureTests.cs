/*
 * Puts real files and folders that SqlitePrefsStore cannot use as they stand into a scratch
 * folder, opens the store on them and checks what the player is told, what the log says and which
 * bytes are left on disk. Two outcomes recur: the bad file is moved to a numbered "corrupt" name
 * and a durable fresh save begins, or the file stays as it was and play goes on in memory. A
 * typical test prepares SavePath, records its bytes, opens the store, writes a value and compares.
 * Stores are closed before a value is read back through a second one, so that the answer comes
 * from the file.
 */
using System.Text;
using Cragline.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>Files and machines that cannot be saved to: the game opens, plays on in memory and says so.</summary>
public sealed class SqlitePrefsStoreFailureTests : IDisposable
{
    private const int SeedCoins = 42;
    /// <summary>
    /// Used to find page boundaries when a page is blanked by hand. It has to equal the page size
    /// of the files the store makes, or the blanked range would straddle two pages.
    /// </summary>
    private const int PageSize = 4096;

    private readonly ScratchFolder _folder = new();
    /// <summary>
    /// Shared by the stores a test opens to examine. MakeStore gives its seeding store a log of its
    /// own, so lines from the preparation cannot satisfy or spoil an assertion here.
    /// </summary>
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Stores to close when the test ends, even after a failed assertion. Many tests also close a
    /// store themselves, so Dispose on a store has to bear a second call.
    /// </summary>
    private readonly List<IDisposable> _held = [];

    private string SavePath => _folder.File(SqlitePrefsStore.FileName);

    public void Dispose()
    {
        // Stores are closed before the folder goes, because an open database file can block its
        // deletion on some systems.
        foreach (var held in _held) held.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each name selects a case in MakeDamagedFile; a name without one throws there.
    /// </summary>
    public static TheoryData<string> DamagedFiles =>
        ["random bytes", "truncated store", "zeroed page", "zeroed key index page"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_save_is_started(string damage)
    {
        var original = MakeDamagedFile(damage);

        var store = Open();
        store.SetInt("coins", 7);

        Assert.Equal(SqlitePrefsStore.FreshStartMessage("saves.db.corrupt-1"), store.PlayerMessage);
        Assert.True(store.IsDurable);
        // All the damaged files but the random one began as a store holding "seed" = 42, so 0
        // shows that nothing was carried over from them into the fresh save.
        Assert.Equal(0, store.GetInt("seed"));
        Assert.Equal(original, File.ReadAllBytes(_folder.File("saves.db.corrupt-1")));
        Assert.True(_log.HasProblemMentioning("corrupt-1"), _log.ToString());
        // Closing first makes the second store take "coins" from the file. Its null message shows
        // that the fresh start is announced once, not on later starts.
        store.Dispose();

        var reopened = Open();
        Assert.Null(reopened.PlayerMessage);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    // Sound SQLite files whose "prefs" the game cannot keep saves in: an editor or another tool
    // left them so, and saving into them fails on every write.
    public static TheoryData<string, string> ForeignPrefs => new()
    {
        { "other columns", "CREATE TABLE prefs (a, b, c); INSERT INTO prefs VALUES (1, 2, 3);" },
        { "no value column", "CREATE TABLE prefs (key TEXT PRIMARY KEY); INSERT INTO prefs VALUES ('coins');" },
        { "keys not unique", "CREATE TABLE prefs (key, value); INSERT INTO prefs VALUES ('coins', 1), ('coins', 2);" },
        { "a null key", "CREATE TABLE prefs (key TEXT, value); INSERT INTO prefs VALUES (NULL, 3), ('coins', 5);" },
        { "number keys", "CREATE TABLE prefs (key INTEGER PRIMARY KEY, value ANY); INSERT INTO prefs VALUES (1, 2);" },
        { "a view", "CREATE VIEW prefs AS SELECT 'coins' AS key, 5 AS value;" },
        { "a trigger that refuses writes", GamesTable + "CREATE TRIGGER frozen BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'frozen'); END;" },
        { "a trigger that deletes", GamesTable + "CREATE TRIGGER eat AFTER INSERT ON prefs BEGIN DELETE FROM prefs WHERE key = 'coins'; END;" },
        { "values kept unique", GamesTable + "CREATE UNIQUE INDEX one_each ON prefs (value);" },
    };

    /// <summary>
    /// Passes as the game's own table, so in the cases built on it the added trigger or index is
    /// the sole reason for refusal. The trailing semicolon lets the next statement be appended.
    /// </summary>
    private const string GamesTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT; ";

    [Theory]
    [MemberData(nameof(ForeignPrefs))]
    public void A_save_whose_table_is_not_the_games_is_kept_aside_and_a_fresh_save_is_started(string situation, string sql)
    {
        using (var raw = OpenRaw()) Exec(raw, sql + " PRAGMA user_version = 1;");
        var original = File.ReadAllBytes(SavePath);

        var store = Open();
        store.SetInt("coins", 7);

        Assert.True(store.IsDurable, $"{situation}: {_log}");
        Assert.Equal(SqlitePrefsStore.FreshStartMessage("saves.db.corrupt-1"), store.PlayerMessage);
        // Equal bytes mean that whatever the store tried in order to judge the table left no trace
        // in the file it put aside.
        Assert.Equal(original, File.ReadAllBytes(_folder.File("saves.db.corrupt-1")));
        store.Dispose();
        Assert.Equal(7, Open().GetInt("coins"));
    }

    [Theory]
    // Without STRICT every value still reads as its type and writes replace it.
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL)")]
    // SQLite's names ignore case: this is the table the game's statements read and write.
    [InlineData("CREATE TABLE Prefs (Key TEXT PRIMARY KEY NOT NULL, Value ANY NOT NULL) STRICT")]
    public void A_table_of_text_keys_and_values_is_read_and_written_as_the_games_own(string create)
    {
        // Two rows are stored so that one can be replaced and the other left alone: "coins" goes
        // from 5 to 7, while "levels" must still be 3 after reopening.
        using (var raw = OpenRaw())
            Exec(raw, create + "; INSERT INTO prefs VALUES ('coins', 5), ('levels', 3);");

        var store = Open();
        store.SetInt("coins", 7);
        store.Dispose();

        // No message means the table was accepted where it was; a fresh start would have announced
        // itself and lost "levels".
        Assert.Null(store.PlayerMessage);
        var reopened = Open();
        Assert.Equal(7, reopened.GetInt("coins"));
        Assert.Equal(3, reopened.GetInt("levels"));
    }

    [Fact]
    public void A_start_killed_between_moving_a_damaged_file_and_its_log_finishes_the_move_and_says_so()
    {
        byte[] main, log;
        using (var live = new SqlitePrefsStore(_folder.Path, new RecordingLog()))
        {
            live.SetInt("coins", 9);
            // Both files are copied while the store is still open. The write to "coins" sits in
            // the write-ahead log, and SQLite folds that log into the main file and deletes it
            // when the last connection closes.
            main = File.ReadAllBytes(SavePath);
            log = File.ReadAllBytes(SavePath + "-wal");
        }

        // The file went aside, its log had not yet: what is left under the live name is the log alone.
        Encoding.ASCII.GetBytes("not a database!!").CopyTo(main, 0);
        // The 16 characters just copied over the start of the main file replace SQLite's own
        // 16-byte header string, so the file put aside is one SQLite refuses. The live name is
        // then cleared and only the log is written back.
        File.Delete(SavePath);
        File.WriteAllBytes(_folder.File("saves.db.corrupt-1"), main);
        File.WriteAllBytes(SavePath + "-wal", log);

        var store = Open();
        store.SetInt("coins", 7);

        Assert.Equal(SqlitePrefsStore.FreshStartMessage("saves.db.corrupt-1"), store.PlayerMessage);
        // The log must get the same number as the file moved earlier, since SQLite pairs a log
        // with its database by name: "saves.db.corrupt-1" looks for "saves.db.corrupt-1-wal".
        Assert.Equal(log, File.ReadAllBytes(_folder.File("saves.db.corrupt-1-wal")));
        Assert.Equal(main, File.ReadAllBytes(_folder.File("saves.db.corrupt-1")));
        store.Dispose();
        var reopened = Open();
        Assert.Null(reopened.PlayerMessage);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    [Fact]
    public void Looking_at_a_log_left_without_its_file_says_the_saves_cannot_be_read_and_moves_nothing()
    {
        File.WriteAllBytes(SavePath + "-wal", [1, 2, 3]);

        using var store = SqlitePrefsStore.Inspect(_folder.Path, _log);

        Assert.Equal(SqlitePrefsStore.UnreadableMessage, store.PlayerMessage);
        // The listing must hold the log and nothing else, which also rules out a new saves.db made
        // by the mere act of looking.
        Assert.Equal(["saves.db-wal"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Earlier_kept_files_are_never_overwritten()
    {
        File.WriteAllText(_folder.File("saves.db.corrupt-1"), "first");
        // A number counts as taken even if just a log bears it. Here 1 is used by a file and 2 by
        // a log alone, so the damaged file must become 3; as number 2 it would be paired with a
        // log that is not its own.
        File.WriteAllText(_folder.File("saves.db.corrupt-2-wal"), "orphan log");
        var damaged = MakeDamagedFile("random bytes");

        var store = Open();

        Assert.Equal(SqlitePrefsStore.FreshStartMessage("saves.db.corrupt-3"), store.PlayerMessage);
        Assert.Equal("first", File.ReadAllText(_folder.File("saves.db.corrupt-1")));
        Assert.Equal("orphan log", File.ReadAllText(_folder.File("saves.db.corrupt-2-wal")));
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File("saves.db.corrupt-3")));
    }

    /// <summary>
    /// Null means that the side file does not exist, while an empty array means that it exists with
    /// no bytes in it.
    /// </summary>
    public static TheoryData<string, byte[]?, byte[]?> EmptyFiles => new()
    {
        { "0-byte file", null, null },
        // What a first start killed while making the file leaves: the header of a rollback journal.
        { "0-byte file with a cut-short journal", CutShortJournal(), null },
        { "0-byte file with an empty write-ahead log", null, [] },
    };

    [Theory]
    [MemberData(nameof(EmptyFiles))]
    public void An_empty_save_file_is_a_fresh_start_without_a_word(string situation, byte[]? journal, byte[]? wal)
    {
        File.WriteAllBytes(SavePath, []);
        if (journal is not null) File.WriteAllBytes(SavePath + "-journal", journal);
        if (wal is not null) File.WriteAllBytes(SavePath + "-wal", wal);

        var store = Open();
        store.SetInt("coins", 7);
        store.Dispose();

        // Written as Assert.True instead of Assert.Null so that a failure can name the situation
        // and the unexpected message.
        Assert.True(store.PlayerMessage is null, $"{situation}: {store.PlayerMessage}");
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
        Assert.Equal(7, Open().GetInt("coins"));
    }

    [Fact]
    public void The_logs_of_a_damaged_file_go_aside_with_it()
    {
        var damaged = MakeDamagedFile("random bytes");
        File.WriteAllBytes(SavePath + "-wal", [1, 2, 3]);
        File.WriteAllBytes(SavePath + "-shm", [4, 5]);

        // The store is closed before the checks because a fresh save can have a "-wal" of its own
        // under the live name while it is open, which would be mistaken for the old one left
        // behind.
        Open().Dispose();

        Assert.Equal(damaged, File.ReadAllBytes(_folder.File("saves.db.corrupt-1")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_folder.File("saves.db.corrupt-1-wal")));
        // The -shm is only SQLite's index of the log, rebuilt by whoever opens it; it moves, its bytes may not stay.
        Assert.True(File.Exists(_folder.File("saves.db.corrupt-1-shm")));
        Assert.False(File.Exists(SavePath + "-wal"));
    }

    /// <summary>
    /// Each row gives the situation for MakeUnwritable, a fragment that a logged problem must
    /// contain, and the message the player must see.
    /// </summary>
    public static TheoryData<string, string, string> UnwritableCases => new()
    {
        { "folder in place of the file", "is a folder", SqlitePrefsStore.CannotSaveMessage },
        { "read-only file", "read-only", SqlitePrefsStore.CannotSaveMessage },
        { "data folder cannot be created", "cannot be created", SqlitePrefsStore.CannotSaveMessage },
    };

    [Theory]
    [MemberData(nameof(UnwritableCases))]
    public void An_unwritable_save_shows_what_it_holds_and_plays_on_in_memory(string situation, string why, string message)
    {
        var (dataFolder, options, untouched, keepsOldValues) = MakeUnwritable(situation);
        // Taken before the store opens, on the path that must not change: the folder or file at
        // the save's name, or the file that blocks the data folder.
        var before = Fingerprint(untouched);

        var store = new SqlitePrefsStore(dataFolder, _log, options);
        _held.Add(store);
        // At 200,000 characters the value takes about 49 pages of 4096 bytes, so it tests that
        // memory holds large values whole. The two writes to "coins" then check that the later one
        // wins.
        store.SetString("ghost", new string('g', 200_000));
        store.SetInt("coins", 7);
        store.SetInt("coins", 8);

        Assert.Equal(message, store.PlayerMessage);
        Assert.False(store.IsDurable);
        Assert.Equal(8, store.GetInt("coins"));
        Assert.Equal(200_000, store.GetString("ghost").Length);
        // Only the read-only file still has its old values to show, so "seed" is 42 there and the
        // default 0 in the other cases.
        Assert.Equal(keepsOldValues ? SeedCoins : 0, store.GetInt("seed"));
        Assert.True(_log.HasProblemMentioning(why), _log.ToString());
        // Closing comes before the last comparison because it is the final moment at which values
        // held in memory could still leak to disk.
        store.Dispose();
        Assert.Equal(before, Fingerprint(untouched));
    }

    [Theory]
    // What --print-saves opens on a closed save, and on one write-protected for this user.
    [InlineData(false, null)]
    [InlineData(true, SqlitePrefsStore.CannotSaveMessage)]
    public void Looking_at_a_save_says_whether_it_can_be_written_and_leaves_the_folder_as_it_was(bool readOnly, string? message)
    {
        MakeStore(SeedCoins);
        var before = Fingerprint(_folder.Path);

        var store = new SqlitePrefsStore(_folder.Path, _log, SqlitePrefsStoreOptions.Inspect with { ReadOnly = readOnly });
        // The values are asked for after closing on purpose: the store answers from memory, and
        // the folder is compared once nothing has it open. As the fingerprint includes file names,
        // a leftover "-wal" or "-shm" would fail the test.
        store.Dispose();

        Assert.Equal(SeedCoins, store.GetInt("seed"));
        Assert.Equal(message, store.PlayerMessage);
        Assert.Equal(before, Fingerprint(_folder.Path));
    }

    [Fact]
    public void A_disk_that_fills_during_play_keeps_the_writes_and_says_so()
    {
        MakeStore(SeedCoins);
        var before = Fingerprint(SavePath);

        // A limit of one page leaves the file no room to grow, so the long string cannot be
        // stored, while the seed written earlier can still be read.
        var store = new SqlitePrefsStore(_folder.Path, _log, new SqlitePrefsStoreOptions { MaxPageCount = 1 });
        _held.Add(store);
        store.SetString("ghost", new string('g', 200_000));
        // The change reads before it writes: "coins" is missing and reads as 0, so 0 + 2000 =
        // 2000. This shows that transactions keep working on the values in memory.
        store.InTransaction(p => p.SetInt("coins", p.GetInt("coins") + 2000));
        // The frame carries the whole retry interval. The page limit has not moved, so the writes
        // must still be held back afterwards instead of being dropped.
        store.OnFrame(SqlitePrefsStore.DiskFullRetrySeconds);

        Assert.Equal(SqlitePrefsStore.DiskFullWaitingMessage, store.PlayerMessage);
        Assert.True(store.HasHeldBackWrites);
        Assert.Equal((SeedCoins, 2000), (store.GetInt("seed"), store.GetInt("coins")));
        Assert.True(_log.HasProblemMentioning("full"), _log.ToString());
        store.Dispose();
        Assert.Equal(before, Fingerprint(SavePath));
    }

    [Fact]
    public void A_newer_builds_file_is_read_but_never_written()
    {
        MakeStore(SeedCoins);
        // Raises the save format to 7 in a closed store and closes the raw connection before the
        // reference bytes are read.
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
        // The 5 lived only in the first store's memory, so a second opening finds no "coins" and
        // returns the default.
        Assert.Equal(0, Open().GetInt("coins"));
    }

    /// <summary>
    /// Leaves a damaged file at SavePath with no connection open on it and returns its exact bytes,
    /// for comparison with the copy put aside. An unknown name throws.
    /// </summary>
    private byte[] MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var noise = new byte[8192];
                // The fixed seed gives the same noise on each run.
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(SavePath, noise);
                break;
            case "truncated store":
                var whole = File.ReadAllBytes(MakeStore(SeedCoins, fillerKeys: 400));
                // The extra 100 bytes keep the cut off a page boundary. A file of 12 pages (49,152
                // bytes) is cut at 24,676, which is 6 whole pages and 100 bytes of the next.
                File.WriteAllBytes(SavePath, whole[..(whole.Length / 2 + 100)]);
                break;
            case "zeroed page":
                var bytes = File.ReadAllBytes(MakeStore(SeedCoins, fillerKeys: 400));
                // Integer division rounds down to a whole page before multiplying back: 13 pages
                // give 13 / 2 = 6, so the blanked page starts at 6 × 4096 = 24,576.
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
                    // A text primary key gets an index that SQLite makes by itself, and this asks
                    // for the page where that index starts.
                    query.CommandText = "SELECT rootpage FROM sqlite_schema WHERE type = 'index' AND tbl_name = 'prefs'";
                    root = (long)query.ExecuteScalar()!;
                }

                var file = File.ReadAllBytes(SavePath);
                // SQLite counts pages from 1, so page n starts at (n - 1) × 4096; a root on page 3
                // would start at byte 8192.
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

    /// <summary>
    /// Prepares the obstacle and returns what to open, with which options, the path that must stay
    /// unchanged, and whether the seeded value should still be readable.
    /// </summary>
    private (string DataFolder, SqlitePrefsStoreOptions Options, string Untouched, bool KeepsOldValues) MakeUnwritable(string situation)
    {
        switch (situation)
        {
            case "folder in place of the file":
                Directory.CreateDirectory(SavePath);
                // Gives the folder some content, so that emptying or replacing it would change the
                // fingerprint.
                File.WriteAllText(Path.Combine(SavePath, "keep.txt"), "not ours");
                return (_folder.Path, SqlitePrefsStoreOptions.Normal, SavePath, false);
            case "read-only file":
                MakeStore(SeedCoins);
                return (_folder.Path, new SqlitePrefsStoreOptions { ReadOnly = true }, SavePath, true);
            case "data folder cannot be created":
                var blocker = _folder.File("blocker");
                File.WriteAllText(blocker, "a file where the folder should go");
                // The path runs through an ordinary file, so no folder can be created there.
                return (Path.Combine(blocker, "data"), SqlitePrefsStoreOptions.Normal, blocker, false);
            default:
                throw new ArgumentOutOfRangeException(nameof(situation), situation, null);
        }
    }

    /// <summary>A real, closed store holding "seed" and optionally enough filler to span many pages.</summary>
    private string MakeStore(int seed, int fillerKeys = 0)
    {
        // Closed on return, which gives callers a finished file to read, cut or blank.
        using var store = new SqlitePrefsStore(_folder.Path, new RecordingLog());
        // Stops here if the store fell back to memory, since the caller would otherwise work on a
        // file without the seed.
        Assert.True(store.IsDurable);
        store.SetInt("seed", seed);
        // Lengths run from 40 to 99 characters, so 400 keys hold 27,400 characters of values, more
        // than six pages' worth.
        for (var i = 0; i < fillerKeys; i++) store.SetString($"filler-{i}", new string('f', 40 + i % 60));
        return store.FilePath;
    }

    private SqlitePrefsStore Open()
    {
        var store = new SqlitePrefsStore(_folder.Path, _log);
        _held.Add(store);
        return store;
    }

    private SqliteConnection OpenRaw()
    {
        // Without pooling, closing the connection really releases the file, so a test can read it
        // or the store can move it straight afterwards. The default mode also creates a missing
        // file, which the foreign tables rely on.
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        // The text may hold several statements separated by semicolons; they run in order within
        // the one call.
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A rollback journal as a first start killed at its first sync leaves it: the header without
    /// its magic yet (nonce, sector size 512, page size 4096), so there is nothing to roll back.
    /// </summary>
    private static byte[] CutShortJournal()
    {
        var header = new byte[512];
        byte[] fields = [0xdc, 0x98, 0xa0, 0x7d, 0, 0, 0, 0, 0, 0, 0x02, 0x00, 0, 0, 0x10, 0x00];
        // Copying to offset 12 leaves the first 12 bytes zero, and that is where the missing magic
        // would begin.
        fields.CopyTo(header, 12);
        return header;
    }

    /// <summary>A file's bytes, or a folder's file names and bytes.</summary>
    private static string Fingerprint(string path) => Directory.Exists(path)
        ? string.Join("|", Directory.GetFiles(path).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(File.ReadAllBytes(f))))
        : Convert.ToHexString(File.ReadAllBytes(path));
}
