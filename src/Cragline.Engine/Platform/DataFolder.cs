namespace Cragline.Engine.Platform;

/// <summary>Where the player's saves and log live unless --data-dir says otherwise.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Cragline";

    /// <summary>
    /// The per-user data folder: roaming AppData on Windows, ~/Library/Application Support on macOS,
    /// $XDG_DATA_HOME (or ~/.local/share) elsewhere; always ending in <see cref="AppFolderName"/>.
    /// The folder is not created here.
    /// </summary>
    public static string Default()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The Linux and BSD rule; a relative $XDG_DATA_HOME is invalid and ignored, as the XDG rules say.</summary>
    internal static string ForXdg(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, AppFolderName)
            : Path.Combine(home, ".local", "share", AppFolderName);
}
