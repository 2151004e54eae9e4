using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cragline.Engine.Platform;

/// <summary>Whether a failure to write was a full disk: worth naming to the player, who can free space.</summary>
public static class DiskFull
{
    public static bool Caused(Exception e) => e switch
    {
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xff) == raw.SQLITE_FULL,
        // ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
        IOException io => (io.HResult & 0xffff) is 28 or 112 or 39,
        _ => false,
    };
}
