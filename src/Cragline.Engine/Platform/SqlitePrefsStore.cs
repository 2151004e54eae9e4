using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cragline.Engine.Platform;

/// <summary>
/// The desktop's saves: one SQLite file in the data folder. Reads come from a copy in memory
/// loaded at open, so the menu can read "coins" every frame for free; each write is its own
/// transaction, committed and synced before the call returns.
/// When the file cannot be used the store carries on in memory for this run, sets
/// <see cref="PlayerMessage"/> and logs why. Nothing here throws at the game. Main thread only.
/// </summary>
public sealed partial class SqlitePrefsStore : IPrefsStore, IDisposable
{
    public const string FileName = "saves.db";

    /// <summary>The file layout this build reads and writes, kept in PRAGMA user_version.</summary>
    internal const int SchemaVersion = 1;

    /// <summary>How long another program holding the file is waited for before the game goes on without it.</summary>
    internal const int BusyTimeoutMs = 250;

    internal const string CannotSaveMessage =
        "Progress cannot be saved. This session's progress will be lost when the game closes.";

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
            FallBackToMemory(CannotSaveMessage, $"Saves at {FilePath} cannot be opened: {e.Message}");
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

    /// <summary>Keys in ordinal order, so printed saves read the same every time.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new SortedDictionary<string, object>(_values, StringComparer.Ordinal);

    /// <summary>Closes the file; later writes only reach memory.</summary>
    public void Dispose() => CloseConnection();

    private void Write(string key, object value)
    {
        // Same value and type as stored: the file already says so.
        if (_values.TryGetValue(key, out var stored) && stored.Equals(value)) return;

        _values[key] = value;
        if (_connection?.Handle is not { } db || _upsert is null) return;

        try
        {
            // BEGIN IMMEDIATE goes straight to SQLite so a lock is waited for only for the busy
            // timeout; once it returns we hold the write lock and nothing below waits.
            Exec(db, "BEGIN IMMEDIATE");
            try
            {
                _upsert.Parameters["$key"].Value = key;
                _upsert.Parameters["$value"].Value = value;
                _upsert.ExecuteNonQuery();
                Exec(db, "COMMIT");
            }
            catch
            {
                RollBack(db);
                throw;
            }
        }
        catch (Exception e)
        {
            FallBackToMemory(CannotSaveMessage, $"Saving \"{key}\" to {FilePath} failed, carrying on in memory: {e.Message}");
        }
    }

    private void FallBackToMemory(string playerMessage, string why)
    {
        CloseConnection();
        PlayerMessage = playerMessage;
        _log.Error(why);
    }

    private void CloseConnection()
    {
        var upsert = _upsert;
        var connection = _connection;
        _upsert = null;
        _connection = null;
        try
        {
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
