namespace Cragline.Engine.Tests.Prefs;

/// <summary>strace, to kill a child at exactly its Nth sync to disk.</summary>
internal static class Strace
{
    public static bool IsInstalled { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "strace")));

    /// <summary>The wrapper that SIGKILLs the child at its <paramref name="sync"/>th fsync or fdatasync.</summary>
    public static string[] KillAtSync(int sync) =>
        ["strace", "-f", "-o", "/dev/null", "-e", "trace=fsync,fdatasync", "-e", $"inject=fsync,fdatasync:signal=SIGKILL:when={sync}"];
}
