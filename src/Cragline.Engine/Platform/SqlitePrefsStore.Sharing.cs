using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cragline.Engine.Platform;

/// <summary>
/// The file is shared: another program may hold its lock for a moment (a backup, a sync tool,
/// another copy of the game), and another copy may commit between our frames. A disk that fills
/// during play is waited out the same way, trying again every few seconds.
/// </summary>
public sealed partial class SqlitePrefsStore
{
    /// <summary>How long the file may stay locked before the player is told.</summary>
    internal const double TellLockedAfterSeconds = 3;

    /// <summary>The last wait for a lock when the game closes with writes still held back.</summary>
    internal const int ClosingBusyTimeoutMs = 500;

    internal const string LockedMessage =
        "Progress cannot be saved right now: another program is using the save file. The game keeps trying.";

    internal const string DiskFullWaitingMessage =
        "The disk is full, so progress cannot be saved right now. Free some space and the game saves it.";

    /// <summary>How often a full disk is tried again: each try writes and rolls back.</summary>
    internal const double DiskFullRetrySeconds = 2;

    // Writes that met a lock, in order; they already hold in memory and run again on the file once it is free.
    private readonly List<Action<IPrefsStore>> _heldBack = [];
    private double _lockedSeconds;

    // Set while held-back writes wait for space rather than for a lock.
    private bool _waitingForSpace;
    private double _nextSpaceTryIn;

    // PRAGMA data_version, prepared once: it changes when another connection commits to the file.
    private sqlite3_stmt? _dataVersion;
    private long _seenDataVersion;

    /// <summary>True while writes wait for another program's lock.</summary>
    internal bool HasHeldBackWrites => _heldBack.Count > 0;

    public void OnFrame(double realSeconds)
    {
        if (_connection is null) return;
        if (_heldBack.Count > 0)
        {
            _lockedSeconds += realSeconds;
            _nextSpaceTryIn -= realSeconds;
            if (!_waitingForSpace || _nextSpaceTryIn <= 0) TryWriteHeldBack();
            return;
        }

        TryRefresh();
    }

    /// <summary>Outside a transaction a failed look only means the copy in memory stays as it is; the next look asks again.</summary>
    private void TryRefresh()
    {
        try
        {
            RefreshIfChanged();
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            _log.Warning($"Reading another copy's saves from {FilePath} failed: {e.Message}");
        }
    }

    private void HoldBack(Action<IPrefsStore> steps, string why)
    {
        if (_heldBack.Count == 0)
        {
            _lockedSeconds = 0;
            _log.Warning($"{FilePath} cannot be written now ({why}); the write is kept and tried again.");
        }

        _heldBack.Add(steps);
    }

    private void WaitForSpace(Exception e)
    {
        _waitingForSpace = true;
        _nextSpaceTryIn = DiskFullRetrySeconds;
        if (PlayerMessage == DiskFullWaitingMessage) return;
        PlayerMessage = DiskFullWaitingMessage;
        _log.Error($"The disk holding {FilePath} is full; {_heldBack.Count} writes wait for space: {e.Message}");
    }

    private void TryWriteHeldBack()
    {
        if (_connection?.Handle is not { } db) return;
        bool locked;
        try
        {
            locked = !TryBeginWrite(db);
        }
        catch (Exception e)
        {
            FallBackToMemory(MessageFor(e), $"Saving to {FilePath} failed, carrying on in memory: {e.Message}");
            return;
        }

        if (locked)
        {
            if (_lockedSeconds >= TellLockedAfterSeconds && PlayerMessage is null)
            {
                PlayerMessage = LockedMessage;
                _log.Error(string.Create(CultureInfo.InvariantCulture, $"{FilePath} has stayed locked for {_lockedSeconds:0.#} s; {_heldBack.Count} writes are waiting."));
            }

            return;
        }

        var count = _heldBack.Count;
        if (!CommitHoldingLock(db, _heldBack, heldBack: true)) return;
        _heldBack.Clear();
        _waitingForSpace = false;
        if (PlayerMessage is LockedMessage or DiskFullWaitingMessage) PlayerMessage = null;
        _log.Info($"{FilePath} can be written again; {count} held-back writes were saved.");
    }

    private void WriteHeldBackBeforeClosing()
    {
        if (_heldBack.Count == 0 || _connection?.Handle is not { } db) return;
        _ = raw.sqlite3_busy_timeout(db, ClosingBusyTimeoutMs);
        TryWriteHeldBack();
        if (_heldBack.Count > 0)
            _log.Error($"{FilePath} still could not be written when the game closed; {_heldBack.Count} writes were lost.");
    }

    /// <summary>Takes in what another copy committed since we last looked. No allocation when nothing changed.</summary>
    private void RefreshIfChanged()
    {
        if (_dataVersion is not { } statement || _connection?.Handle is not { } db) return;
        if (ReadDataVersion(db, statement) != _seenDataVersion) Reload();
    }

    /// <summary>The copy in memory becomes the file's values as they are now.</summary>
    private void Reload()
    {
        if (_connection is not { Handle: { } db } connection || _dataVersion is not { } statement) return;
        // The version first: a commit landing between the two is seen again on the next look.
        var version = ReadDataVersion(db, statement);
        LoadInto(connection);
        _seenDataVersion = version;
    }

    private static long ReadDataVersion(sqlite3 db, sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        var version = rc == raw.SQLITE_ROW ? raw.sqlite3_column_int64(statement, 0) : 0;
        // Reset at once: a statement left stepped would keep a read open and stall checkpoints.
        _ = raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_ROW) Check(db, rc);
        return version;
    }
}
