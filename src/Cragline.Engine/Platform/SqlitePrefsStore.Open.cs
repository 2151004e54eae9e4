using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cragline.Engine.Platform;

public sealed partial class SqlitePrefsStore
{
    // One row per key. The value column is ANY in a STRICT table, so each value keeps its own
    // type (INTEGER or TEXT) and a key holds exactly one of them. Keys compare byte for byte.
    // What SQLite keeps beside the file: its write-ahead log and that log's index.
    private static readonly string[] s_companions = ["-wal", "-shm"];

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT";

    // Set once the file's values are in memory, so a later failure keeps showing them.
    private bool _loadedFromFile;

    internal static string FreshStartMessage(string keptAs) =>
        $"Progress could not be loaded. A fresh save was started; the old file was kept as {keptAs}.";

    public const string UnreadableMessage = "Progress could not be read; the save file was left as it is.";

    internal const string CannotReadMessage =
        "Progress could not be read, and cannot be saved. This session's progress will be lost when the game closes.";

    /// <summary>
    /// Reads the saves in <paramref name="dataFolder"/> without changing anything there: no folder or
    /// file is created, nothing is written or moved aside, and the file is closed again at once.
    /// <see cref="PlayerMessage"/> says what stands in the way of saving, if anything.
    /// </summary>
    public static SqlitePrefsStore Inspect(string dataFolder, IDebugLog log) =>
        new(dataFolder, log, SqlitePrefsStoreOptions.Inspect);

    private void Open(SqlitePrefsStoreOptions options)
    {
        if (options.InspectOnly)
        {
            if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            {
                // Absent is a first start; a folder that hides the file is not, nor a log the file left.
                if (Unreadable() is { } why) FallBackToMemory(UnreadableMessage, $"{FilePath} cannot be looked at: {why}");
                else if (File.Exists(FilePath + "-wal"))
                    FallBackToMemory(UnreadableMessage, $"{FilePath}-wal is there without its file; the game keeps it aside when it starts.");
                return;
            }

            if (File.Exists(FilePath) && (options.ReadOnly || !CanWrite(FilePath)))
            {
                // SQLite would open it read-only without a word, and leave its log files behind.
                LoadReadOnly();
                FallBackToMemory(_loadedFromFile ? CannotSaveMessage : UnreadableMessage, $"{FilePath} cannot be written by this user; it was left as it is.");
                return;
            }
        }
        else
        {
            try
            {
                Directory.CreateDirectory(Folder);
            }
            catch (Exception e)
            {
                FallBackToMemory(MessageFor(e), $"Data folder {Folder} cannot be created: {e.Message}");
                return;
            }
        }

        if (Directory.Exists(FilePath))
        {
            FallBackToMemory(CannotSaveMessage, $"{FilePath} is a folder, not a save file; it was left as it is.");
            return;
        }

        var keptEarlier = options.InspectOnly ? null : FinishMovingAside();
        string? damage;
        try
        {
            damage = OpenDatabase(options);
        }
        catch (Exception e)
        {
            // A save that can be read is shown, even when it cannot be written.
            if (!_loadedFromFile) LoadReadOnly();
            var unread = !_loadedFromFile && Unreadable() is not null;
            FallBackToMemory(unread ? CannotReadMessage : MessageFor(e), $"Saves at {FilePath} cannot be {(unread ? "read" : "written")}, carrying on in memory: {e.Message}");
            return;
        }

        if (options.InspectOnly)
        {
            CloseConnection();
            if (damage is not null) FallBackToMemory(UnreadableMessage, $"{FilePath} is damaged ({damage}); it was left as it is.");
            return;
        }

        if (damage is null)
        {
            if (keptEarlier is not null && PlayerMessage is null) PlayerMessage = FreshStartMessage(keptEarlier);
            return;
        }

        _values.Clear();
        if (!TryMoveAside(damage, out var keptAs)) return;

        try
        {
            var again = OpenDatabase(options);
            if (again is not null) throw new InvalidDataException(again);
        }
        catch (Exception e)
        {
            FallBackToMemory(MessageFor(e), $"A fresh {FilePath} cannot be started, carrying on in memory: {e.Message}");
            return;
        }

        PlayerMessage = FreshStartMessage(keptAs);
    }

    /// <summary>
    /// Opens the file and loads it. Returns why the file is damaged (nothing kept open), or null
    /// when it is ready to write or was read from and set aside for a newer build. Throws when the
    /// file cannot be read or written (locked, read-only, full, gone); what was read stays loaded.
    /// An empty file is an empty save (a first start cut short), not a damaged one.
    /// </summary>
    private string? OpenDatabase(SqlitePrefsStoreOptions options)
    {
        var hadLog = File.Exists(FilePath + "-wal");
        var connection = new SqliteConnection(ConnectionString(options));
        try
        {
            connection.Open();
            var db = connection.Handle ?? throw new InvalidOperationException("SQLite gave no connection handle.");

            // Until the file has passed its check (and for a newer build's file, at all) closing
            // must not fold the write-ahead log into it: the bytes stay as they were.
            Check(db, raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _));
            Exec(db, $"PRAGMA busy_timeout = {BusyTimeoutMs}");

            var check = QueryText(db, "PRAGMA quick_check");
            if (check != "ok")
            {
                connection.Dispose();
                return $"it failed its integrity check: {check.ReplaceLineEndings(" ")}";
            }

            var version = int.Parse(QueryText(db, "PRAGMA user_version"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var hasTable = HasPrefsTable(db);
            // A table another tool made under our name would fail every write, run after run.
            // A newer build's layout is its own business: that file is only read.
            if (version <= SchemaVersion && ForeignPrefs(db) is { } foreign)
            {
                connection.Dispose();
                return foreign;
            }

            // Loaded before anything is written: a file that turns out read-only or full still shows.
            // The version goes with what was read: another copy committing from here on is seen
            // as a change, and read in before this copy writes.
            var versionAtRead = long.Parse(QueryText(db, "PRAGMA data_version"), CultureInfo.InvariantCulture);
            if (hasTable) LoadInto(connection);
            options.AfterFirstRead?.Invoke();

            if (version > SchemaVersion)
            {
                connection.Dispose();
                FallBackToMemory(NewerVersionMessage,
                    $"{FilePath} has save format {version} but this build knows {SchemaVersion}; it was read and will not be written.");
                return null;
            }

            if (options.InspectOnly)
            {
                // Whether the game could save here: take the write lock and let it go, writing nothing.
                // Another copy holding it is no reason to doubt the folder.
                if (TryBeginWrite(db)) RollBack(db);
                // A log this look made holds nothing: closing may fold it away with its index, as the game does.
                if (!hadLog) Check(db, raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 0, out _));
                connection.Dispose();
                return null;
            }

            if (raw.sqlite3_db_readonly(db, "main") == 1) throw new IOException("the file is read-only");
            var journal = QueryText(db, "PRAGMA journal_mode = WAL");
            if (!journal.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new IOException($"the file stays in {journal} journal mode (it is not writable)");
            Exec(db, "PRAGMA synchronous = FULL");
            if (options.MaxPageCount is { } pages) Exec(db, $"PRAGMA max_page_count = {pages}");

            if (!hasTable || version < SchemaVersion)
            {
                Exec(db, "BEGIN IMMEDIATE");
                try
                {
                    Exec(db, CreateTableSql);
                    if (version < SchemaVersion) Exec(db, $"PRAGMA user_version = {SchemaVersion}");
                    Exec(db, "COMMIT");
                }
                catch
                {
                    RollBack(db);
                    throw;
                }
            }

            Check(db, raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 0, out _));
            // From here on a lock is waited for only briefly: writes happen during play.
            Exec(db, $"PRAGMA busy_timeout = {FrameBusyTimeoutMs}");

            var upsert = connection.CreateCommand();
            upsert.CommandText = UpsertSql;
            upsert.Parameters.Add(new SqliteParameter("$key", ""));
            upsert.Parameters.Add(new SqliteParameter("$value", 0));
            upsert.Prepare();

            Check(db, raw.sqlite3_prepare_v2(db, "PRAGMA data_version", out var dataVersion));
            _seenDataVersion = versionAtRead;

            _connection = connection;
            _upsert = upsert;
            _dataVersion = dataVersion;
            return null;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xff) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            connection.Dispose();
            _values.Clear();
            _loadedFromFile = false;
            return e.Message;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A folder we cannot write to: SQLite cannot make the write-ahead log's index beside the file,
    /// so it is read as it stands (immutable); the log of an unfinished run is kept, not replayed.
    /// </summary>
    private void LoadReadOnly()
    {
        // Without a log beside it the file alone is the save: read as it stands, nothing is made next to it.
        string[] sources = File.Exists(FilePath + "-wal")
            ? [ConnectionString(SqlitePrefsStoreOptions.Normal with { ReadOnly = true }), ImmutableConnectionString()]
            : [ImmutableConnectionString()];
        foreach (var source in sources)
        {
            try
            {
                using var connection = new SqliteConnection(source);
                connection.Open();
                var db = connection.Handle!;
                if (QueryText(db, "PRAGMA quick_check") != "ok") return;
                if (HasPrefsTable(db) && ForeignPrefs(db) is null) LoadInto(connection);
                return;
            }
            catch (SqliteException e)
            {
                _log.Info($"{FilePath} cannot be read this way either: {e.Message}");
            }
        }
    }

    /// <summary>Why this user may not read the file (its mode, or a folder they may not search), or null.</summary>
    private string? Unreadable() => Denied(FilePath, FileAccess.Read);

    /// <summary>Whether this user may write the file; opening it so changes nothing in it.</summary>
    private static bool CanWrite(string path) => Denied(path, FileAccess.ReadWrite) is null;

    /// <summary>Why the file may not be opened for <paramref name="access"/>, or null when nothing forbids it.</summary>
    private static string? Denied(string path, FileAccess access)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete);
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            return e.Message;
        }
        catch (IOException)
        {
            // Not there, or held: SQLite's own open says which.
            return null;
        }
    }

    private string ConnectionString(SqlitePrefsStoreOptions options) => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = options.ReadOnly ? SqliteOpenMode.ReadOnly
            : options.InspectOnly ? SqliteOpenMode.ReadWrite
            : SqliteOpenMode.ReadWriteCreate,
        // The file is really closed on Dispose, so it can be moved aside or reopened.
        Pooling = false,
        // The driver retries a busy statement for this many seconds (1 is its least, 0 is forever).
        // Every statement that can meet another program's lock goes to SQLite directly instead,
        // so the wait is the busy timeout alone; this only bounds anything that slips through.
        DefaultTimeout = 1,
    }.ToString();

    private string ImmutableConnectionString() => new SqliteConnectionStringBuilder
    {
        DataSource = new Uri(Path.GetFullPath(FilePath)).AbsoluteUri + "?immutable=1",
        Mode = SqliteOpenMode.ReadOnly,
        Pooling = false,
    }.ToString();

    // Table names compare without case in SQLite: "Prefs" is the table our statements use.
    private static bool HasPrefsTable(sqlite3 db) =>
        QueryText(db, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs' COLLATE NOCASE") == "1";

    /// <summary>Why "prefs" cannot hold this build's saves, or null when it can (or is not there yet).</summary>
    private static string? ForeignPrefs(sqlite3 db)
    {
        var kind = QueryText(db, "SELECT type FROM sqlite_schema WHERE name = 'prefs' COLLATE NOCASE");
        if (kind.Length == 0) return null;
        if (kind != "table") return $"its prefs is a {kind}, not a table";
        // STRICT or not, the upsert needs text keys that are the primary key, and one value beside them.
        var fits = QueryText(db,
            "SELECT count(*) = 2 AND sum(lower(name) = 'key' AND pk = 1 AND \"notnull\" = 1 AND upper(type) = 'TEXT') = 1 "
            + "AND sum(lower(name) = 'value' AND pk = 0) = 1 FROM pragma_table_info('prefs')");
        if (fits != "1") return "its prefs table is not laid out as key (text, the primary key) and value";
        // The game makes neither: another tool's trigger or unique index can refuse or undo its writes.
        var added = QueryText(db,
            "SELECT group_concat(name, ', ') FROM sqlite_schema WHERE tbl_name = 'prefs' COLLATE NOCASE "
            + "AND (type = 'trigger' OR (type = 'index' AND sql LIKE 'CREATE UNIQUE%'))");
        return added.Length == 0 ? null : $"its prefs table carries another tool's trigger or unique index ({added})";
    }

    /// <summary>Replaces the copy in memory with the file's values; on a failure the copy stays as it was.</summary>
    private void LoadInto(SqliteConnection connection)
    {
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        Load(connection, loaded);
        Restore(loaded);
        _loadedFromFile = true;
    }

    private void Load(SqliteConnection connection, Dictionary<string, object> into)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM prefs";
        using var reader = select.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            var key = reader.GetString(0);
            switch (reader.GetValue(1))
            {
                case long number and >= int.MinValue and <= int.MaxValue:
                    into[key] = (int)number;
                    break;
                case string text:
                    into[key] = text;
                    break;
                default:
                    skipped++;
                    break;
            }
        }

        if (skipped > 0) _log.Warning($"{FilePath}: {skipped} saved values were neither an int nor a string and were skipped.");
    }

    /// <summary>
    /// Renames the damaged file with its -wal and -shm to "saves.db.corrupt-N" (N unused), then
    /// nothing of it is left under the live name. False, saving in memory, when that fails.
    /// </summary>
    private bool TryMoveAside(string damage, [NotNullWhen(true)] out string? keptAs)
    {
        var n = 1;
        while (Taken($"{FilePath}.corrupt-{n}")) n++;
        var target = $"{FilePath}.corrupt-{n}";

        try
        {
            File.Move(FilePath, target, overwrite: false);
            // A write-ahead log left under the live name would be replayed into the fresh file.
            foreach (var suffix in s_companions)
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix, overwrite: false);
        }
        catch (Exception e)
        {
            keptAs = null;
            FallBackToMemory(CannotSaveMessage, $"{FilePath} is damaged ({damage}) and could not be moved aside: {e.Message}");
            return false;
        }

        keptAs = Path.GetFileName(target);
        _log.Warning($"{FilePath} is damaged ({damage}); it was kept as {keptAs} and a fresh save was started.");
        return true;
    }

    /// <summary>
    /// A start killed between moving a damaged file aside and moving its log after it leaves the
    /// log under the live name with no file, and SQLite would drop it unseen. It joins the kept file
    /// that has none (or goes aside alone); the name it was kept under, or null when there was none.
    /// </summary>
    private string? FinishMovingAside()
    {
        if (File.Exists(FilePath) || !File.Exists(FilePath + "-wal")) return null;
        string? target = null;
        var n = 1;
        for (; Taken($"{FilePath}.corrupt-{n}"); n++)
            if (File.Exists($"{FilePath}.corrupt-{n}") && !File.Exists($"{FilePath}.corrupt-{n}-wal")) target = $"{FilePath}.corrupt-{n}";
        target ??= $"{FilePath}.corrupt-{n}";

        try
        {
            foreach (var suffix in s_companions)
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The log of a damaged save could not be moved after it as {Path.GetFileName(target)}: {e.Message}");
            return null;
        }

        _log.Warning($"{FilePath}-wal was left without its file when the game stopped; it was kept beside {Path.GetFileName(target)}.");
        return Path.GetFileName(target);
    }

    private static bool Taken(string name) =>
        File.Exists(name) || Directory.Exists(name) || s_companions.Any(suffix => File.Exists(name + suffix));
}
