namespace Cragline.Engine.Platform;

/// <summary>
/// Ways to open the save file that tests use to stand in for machines we cannot build here:
/// a file the OS will not let us write (root ignores permission bits) and a full disk.
/// </summary>
internal sealed record SqlitePrefsStoreOptions
{
    public static SqlitePrefsStoreOptions Normal { get; } = new();

    /// <summary>Open the file read-only, as when the folder or file is not writable.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Cap the file at this many pages (SQLite keeps at least the current size), as a full disk.</summary>
    public long? MaxPageCount { get; init; }
}
