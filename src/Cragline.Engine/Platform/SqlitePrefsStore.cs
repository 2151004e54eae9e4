using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cragline.Engine.Platform;

/// <summary>
/// The desktop's saves: one SQLite file in the data folder. Reads come from a copy in memory
/// loaded at open, so the menu can read "coins" every frame for free; each write, or each
/// <see cref="InTransaction"/>, is one transaction, committed and synced before the call returns.
/// Another copy of the game on the same folder is noticed once a frame and inside every write, so
/// its commits are taken in and never written over with stale values. A write that meets another
/// program's lock is kept and retried on the next frames. When the file cannot be used the store
/// carries on in memory for this run, sets <see cref="PlayerMessage"/> and logs why. Nothing here
/// throws at the game. Main thread only.
/// </summary>
public sealed partial class SqlitePrefsStore : IPrefsStore, IDisposable
{
    public const string FileName = "saves.db";

    /// <summary>The file layout this build reads and writes, kept in PRAGMA user_version.</summary>
    internal const int SchemaVersion = 1;

    /// <summary>How long another program holding the file is waited for at open, before the first frame.</summary>
    internal const int BusyTimeoutMs = 250;

    /// <summary>How long a write during play waits for a lock before it is held back to a later frame.</summary>
    internal const int FrameBusyTimeoutMs = 4;

    internal const string CannotSaveMessage =
        "Progress cannot be saved. This session's progress will be lost when the game closes.";

    internal const string DiskFullMessage =
        "The disk is full, so progress cannot be saved. This session's progress will be lost when the game closes.";

    internal const string NewerVersionMessage =
        "Your progress was saved by a newer version of the game, so this version will not save over it. "
        + "This session's progress will be lost when the game closes.";

    private const string UpsertSql =
        "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    private readonly IDebugLog _log;

    // The copy every read is served from: a boxed int or a string per key, so a key read as the
    // other type gives that type's default, the same as in the file.
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // Null once saving has fallen back to memory (or the store is disposed).
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;

    // How deep in InTransaction the game is, and whether those steps also go to the file
    // (false while they run in memory only, held back by a lock or after a fall-back).
    private int _depth;
    private bool _writingToFile;

    /// <summary>Opens (or starts) <see cref="FileName"/> in <paramref name="dataFolder"/>, creating the folder.</summary>
    public SqlitePrefsStore(string dataFolder, IDebugLog log)
        : this(dataFolder, log, SqlitePrefsStoreOptions.Normal)
    {
    }

    internal SqlitePrefsStore(string dataFolder, IDebugLog log, SqlitePrefsStoreOptions options)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(options);
        _log = log;
        Folder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);

        try
        {
            Open(options);
        }
        catch (Exception e)
        {
            CloseConnection();
            FallBackToMemory(MessageFor(e), $"Saves at {FilePath} cannot be opened: {e.Message}");
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public bool IsDurable => _connection is not null;

    public string? PlayerMessage { get; private set; }

    public int GetInt(string key) => _values.TryGetValue(key, out var value) && value is int number ? number : 0;

    public string GetString(string key) => _values.TryGetValue(key, out var value) && value is string text ? text : "";

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(key, value ?? "");
    }

    public void InTransaction(Action<IPrefsStore> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (_depth > 0)
        {
            // Part of an outer transaction: its commit takes these too.
            steps(this);
            return;
        }

        if (_connection?.Handle is not { } db)
        {
            RunInMemory(steps);
            return;
        }

        if (_heldBack.Count > 0)
        {
            // Earlier writes are still waiting for a lock; these go after them, in order.
            RunInMemory(steps);
            HoldBack(steps, "earlier writes are still waiting");
            TryWriteHeldBack();
            return;
        }

        bool locked;
        try
        {
            locked = !TryBeginWrite(db);
        }
        catch (Exception e)
        {
            FallBackToMemory(MessageFor(e), $"Saving to {FilePath} failed, carrying on in memory: {e.Message}");
            RunInMemory(steps);
            return;
        }

        if (locked)
        {
            RunInMemory(steps);
            HoldBack(steps, "another program holds the file");
            return;
        }

        CommitHoldingLock(db, [steps], heldBack: false);
    }

    /// <summary>Keys in ordinal order, so printed saves read the same every time.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new SortedDictionary<string, object>(_values, StringComparer.Ordinal);

    /// <summary>Makes a last try at writes a lock held back, then closes the file; later writes only reach memory.</summary>
    public void Dispose()
    {
        WriteHeldBackBeforeClosing();
        CloseConnection();
    }

    private void Write(string key, object value)
    {
        if (_depth > 0)
        {
            Store(key, value);
            return;
        }

        // Same value and type as the file holds: nothing to write. Another copy's commit is taken
        // in first so the comparison is with the file, not with a stale copy.
        TryRefresh();
        if (_values.TryGetValue(key, out var stored) && stored.Equals(value)) return;
        InTransaction(p => ((SqlitePrefsStore)p).Store(key, value));
    }

    /// <summary>One key inside a transaction: to the file first (when it is being written), then to memory.</summary>
    private void Store(string key, object value)
    {
        if (_values.TryGetValue(key, out var stored) && stored.Equals(value)) return;
        if (_writingToFile && _upsert is { } upsert)
        {
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$value"].Value = value;
            upsert.ExecuteNonQuery();
        }

        _values[key] = value;
    }

    /// <summary>
    /// With the write lock held (BEGIN IMMEDIATE done): takes in other copies' commits, runs the
    /// steps against the file and commits. On a failure nothing of them reaches the file and they
    /// still hold in memory for the rest of the run. Held-back steps already ran in memory; they
    /// run again on the file's values as they are now, so nothing another copy wrote is lost.
    /// </summary>
    private bool CommitHoldingLock(sqlite3 db, IReadOnlyList<Action<IPrefsStore>> steps, bool heldBack)
    {
        var before = new Dictionary<string, object>(_values, StringComparer.Ordinal);
        try
        {
            if (heldBack) Reload();
            else RefreshIfChanged();

            _depth++;
            _writingToFile = true;
            try
            {
                foreach (var step in steps) step(this);
            }
            finally
            {
                _writingToFile = false;
                _depth--;
            }

            Exec(db, "COMMIT");
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            RollBack(db);
            Restore(before);
            if (!heldBack)
                foreach (var step in steps) RunInMemory(step);
            if (DiskFull.Caused(e) || NearlyNoSpaceLeft())
            {
                // Kept like a lock's: once space is freed, a later try writes them.
                if (!heldBack)
                    foreach (var step in steps) HoldBack(step, "the disk is full");
                WaitForSpace(e);
                return false;
            }

            FallBackToMemory(MessageFor(e), $"Saving to {FilePath} failed, carrying on in memory: {e.Message}");
            return false;
        }
        catch
        {
            // A fault in the steps themselves: the file keeps none of them, memory goes back with it.
            RollBack(db);
            Restore(before);
            throw;
        }
    }

    private void RunInMemory(Action<IPrefsStore> steps)
    {
        var toFile = _writingToFile;
        _writingToFile = false;
        _depth++;
        try
        {
            steps(this);
        }
        finally
        {
            _depth--;
            _writingToFile = toFile;
        }
    }

    private void Restore(Dictionary<string, object> values)
    {
        _values.Clear();
        foreach (var (key, value) in values) _values[key] = value;
    }

    /// <summary>Takes the write lock, waiting at most the busy timeout. False when another program keeps it.</summary>
    private static bool TryBeginWrite(sqlite3 db)
    {
        // BEGIN IMMEDIATE goes straight to SQLite so a lock is waited for only for the busy
        // timeout; once it returns we hold the write lock and nothing below waits.
        var rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
        if ((rc & 0xff) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED) return false;
        Check(db, rc);
        return true;
    }

    private void FallBackToMemory(string playerMessage, string why)
    {
        CloseConnection();
        _heldBack.Clear();
        PlayerMessage = playerMessage;
        _log.Error(why);
    }

    /// <summary>A full disk is worth naming: the player can do something about it.</summary>
    private string MessageFor(Exception e) => DiskFull.Caused(e) || NearlyNoSpaceLeft() ? DiskFullMessage : CannotSaveMessage;

    /// <summary>
    /// SQLite reports a disk too full for its shared-memory index as a plain I/O error, so the
    /// free space itself is asked too.
    /// </summary>
    private bool NearlyNoSpaceLeft()
    {
        const long tooLittleToSave = 1 << 20;
        try
        {
            var folder = Folder;
            while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent) folder = parent;
            return new DriveInfo(folder).AvailableFreeSpace < tooLittleToSave;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private void CloseConnection()
    {
        var upsert = _upsert;
        var connection = _connection;
        var dataVersion = _dataVersion;
        _upsert = null;
        _connection = null;
        _dataVersion = null;
        try
        {
            dataVersion?.Dispose();
            upsert?.Dispose();
            connection?.Dispose();
        }
        catch (Exception e)
        {
            _log.Warning($"Closing {FilePath} failed: {e.Message}");
        }
    }

    private static void Exec(sqlite3 db, string sql) => Check(db, raw.sqlite3_exec(db, sql));

    private static void RollBack(sqlite3 db)
    {
        // Fails harmlessly when SQLite has already rolled the transaction back itself.
        _ = raw.sqlite3_exec(db, "ROLLBACK");
    }

    /// <summary>The first column of the first row, read straight from SQLite ("" when no row).</summary>
    private static string QueryText(sqlite3 db, string sql)
    {
        Check(db, raw.sqlite3_prepare_v2(db, sql, out var statement));
        using (statement)
        {
            var rc = raw.sqlite3_step(statement);
            if (rc == raw.SQLITE_ROW) return raw.sqlite3_column_text(statement, 0).utf8_to_string() ?? "";
            Check(db, rc);
            return "";
        }
    }

    private static void Check(sqlite3 db, int rc) => SqliteException.ThrowExceptionForRC(rc, db);
}
