namespace Cragline.Engine.Platform;

/// <summary>
/// Ways to open the save file: for looking only (printing the saves), and what tests use to stand
/// in for machines we cannot build here (root ignores permission bits).
/// </summary>
internal sealed record SqlitePrefsStoreOptions
{
    public static SqlitePrefsStoreOptions Normal { get; } = new();

    /// <summary>Read only: create nothing, write nothing, move nothing aside, and close once read.</summary>
    public static SqlitePrefsStoreOptions Inspect { get; } = new() { InspectOnly = true };

    /// <summary>See <see cref="Inspect"/>.</summary>
    public bool InspectOnly { get; init; }

    /// <summary>Open the file read-only, as when the folder or file is not writable.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Cap the file at this many pages (SQLite keeps at least the current size), as a full disk.</summary>
    public long? MaxPageCount { get; init; }

    /// <summary>Runs right after the saved values are first read, as another copy committing at that moment.</summary>
    public Action? AfterFirstRead { get; init; }
}
