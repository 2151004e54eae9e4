/*
 * Holds the save file's SQLite write lock for a given time, printing a line once it is taken and
 * another once it is released, so a parent process can follow along.
 */
using Cragline.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Cragline.PrefsCrashWriter;

/// <summary>Another program on the save file: not the game, just something holding its lock.</summary>
internal static class OtherProgram
{
    public static int HoldLock(string folder, int milliseconds)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePrefsStore.FileName)};Pooling=False");
        connection.Open();
        // IMMEDIATE takes the write lock now; a plain BEGIN would wait for the first write, making
        // "locked" untrue.
        Exec(connection, "BEGIN IMMEDIATE");
        Console.WriteLine("locked");
        Thread.Sleep(milliseconds);
        Exec(connection, "ROLLBACK");
        Console.WriteLine("released");
        return 0;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
