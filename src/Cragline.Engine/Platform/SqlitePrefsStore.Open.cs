using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cragline.Engine.Platform;

public sealed partial class SqlitePrefsStore
{
    // One row per key. The value column is ANY in a STRICT table, so each value keeps its own
    // type (INTEGER or TEXT) and a key holds exactly one of them. Keys compare byte for byte.
    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT";

    internal static string FreshStartMessage(string keptAs) =>
        $"Progress could not be loaded. A fresh save was started; the old file was kept as {keptAs}.";

    private void Open(SqlitePrefsStoreOptions options)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e)
        {
            FallBackToMemory(CannotSaveMessage, $"Data folder {Folder} cannot be created: {e.Message}");
            return;
        }

        if (Directory.Exists(FilePath))
        {
            FallBackToMemory(CannotSaveMessage, $"{FilePath} is a folder, not a save file; it was left as it is.");
            return;
        }

        // SQLite would take an empty file for a new database; for us it is a save that lost everything.
        var damage = new FileInfo(FilePath) is { Exists: true, Length: 0 } ? "the file is empty" : null;
        if (damage is null)
        {
            try
            {
                damage = OpenDatabase(options);
            }
            catch (Exception e)
            {
                // Whatever was read stays readable for this run.
                FallBackToMemory(CannotSaveMessage, $"Saves at {FilePath} cannot be written, carrying on in memory: {e.Message}");
                return;
            }

            if (damage is null) return;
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
            FallBackToMemory(CannotSaveMessage, $"A fresh {FilePath} cannot be started, carrying on in memory: {e.Message}");
            return;
        }

        PlayerMessage = FreshStartMessage(keptAs);
    }

    /// <summary>
    /// Opens the file and loads it. Returns why the file is damaged (nothing kept open), or null
    /// when it is ready to write or was read from and set aside for a newer build. Throws when the
    /// file is sound but cannot be written (locked, read-only, full, gone).
    /// </summary>
    private string? OpenDatabase(SqlitePrefsStoreOptions options)
    {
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
            if (version > SchemaVersion)
            {
                LoadNewer(connection, version);
                connection.Dispose();
                FallBackToMemory(NewerVersionMessage,
                    $"{FilePath} has save format {version} but this build knows {SchemaVersion}; it was read and will not be written.");
                return null;
            }

            var journal = QueryText(db, "PRAGMA journal_mode = WAL");
            if (!journal.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new IOException($"the file stays in {journal} journal mode (it is not writable)");
            Exec(db, "PRAGMA synchronous = FULL");
            if (options.MaxPageCount is { } pages) Exec(db, $"PRAGMA max_page_count = {pages}");

            if (HasPrefsTable(db)) Load(connection);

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

            Check(db, raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 0, out _));

            var upsert = connection.CreateCommand();
            upsert.CommandText = UpsertSql;
            upsert.Parameters.Add(new SqliteParameter("$key", ""));
            upsert.Parameters.Add(new SqliteParameter("$value", 0));
            upsert.Prepare();

            _connection = connection;
            _upsert = upsert;
            return null;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xff) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            connection.Dispose();
            return e.Message;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private string ConnectionString(SqlitePrefsStoreOptions options) => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = options.ReadOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        // The file is really closed on Dispose, so it can be moved aside or reopened.
        Pooling = false,
        // The driver retries a busy statement for this many seconds (1 is its least, 0 is forever).
        // Every statement that can meet another program's lock goes to SQLite directly instead,
        // so the wait is the busy timeout alone; this only bounds anything that slips through.
        DefaultTimeout = 1,
    }.ToString();

    private static bool HasPrefsTable(sqlite3 db) =>
        QueryText(db, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") == "1";

    private void Load(SqliteConnection connection)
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
                    _values[key] = (int)number;
                    break;
                case string text:
                    _values[key] = text;
                    break;
                default:
                    skipped++;
                    break;
            }
        }

        if (skipped > 0) _log.Warning($"{FilePath}: {skipped} saved values were neither an int nor a string and were skipped.");
    }

    private void LoadNewer(SqliteConnection connection, int version)
    {
        // A later build may have changed the layout: keep what still reads the same, else nothing.
        try
        {
            if (HasPrefsTable(connection.Handle!)) Load(connection);
        }
        catch (SqliteException e)
        {
            _values.Clear();
            _log.Warning($"{FilePath} (save format {version}) could not be read by this build: {e.Message}");
        }
    }

    /// <summary>
    /// Renames the damaged file with its -wal and -shm to "saves.db.corrupt-N" (N unused), then
    /// nothing of it is left under the live name. False, saving in memory, when that fails.
    /// </summary>
    private bool TryMoveAside(string damage, [NotNullWhen(true)] out string? keptAs)
    {
        string[] companions = ["-wal", "-shm"];
        var n = 1;
        while (Taken($"{FilePath}.corrupt-{n}")) n++;
        var target = $"{FilePath}.corrupt-{n}";

        try
        {
            File.Move(FilePath, target, overwrite: false);
            // A write-ahead log left under the live name would be replayed into the fresh file.
            foreach (var suffix in companions)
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

        bool Taken(string name) =>
            File.Exists(name) || Directory.Exists(name) || companions.Any(suffix => File.Exists(name + suffix));
    }
}
