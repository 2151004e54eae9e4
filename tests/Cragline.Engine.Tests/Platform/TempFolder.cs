namespace Cragline.Engine.Tests.Platform;

/// <summary>A fresh data folder per test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cragline-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A plain file standing where a folder is expected, so writes under it fail.</summary>
    public string BlockedFolder()
    {
        var file = System.IO.Path.Combine(Path, "not-a-folder");
        File.WriteAllText(file, "");
        return file;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
