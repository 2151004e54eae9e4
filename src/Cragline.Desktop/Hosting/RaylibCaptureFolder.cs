namespace Cragline.Desktop.Hosting;

/// <summary>
/// Raylib saves a picture of its own on every F12 (and a recording on Ctrl+F12) into the folder
/// that was current when the window opened. The game keeps its screenshots in the data folder, so
/// the window opens inside a scratch folder of ours, removed again when it closes; the player's
/// working folder stays clean.
/// </summary>
internal sealed class RaylibCaptureFolder : IDisposable
{
    private DirectoryInfo? _scratch;

    public void OpenWindow(Action initWindow)
    {
        var current = Environment.CurrentDirectory;
        try
        {
            _scratch = Directory.CreateTempSubdirectory("cragline-window-");
            Environment.CurrentDirectory = _scratch.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No scratch folder: raylib's copies land in the working folder, as before.
        }
        try
        {
            initWindow();
        }
        finally
        {
            Environment.CurrentDirectory = current;
        }
    }

    public void Dispose()
    {
        try
        {
            _scratch?.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch folder left in the temp folder is harmless.
        }
        _scratch = null;
    }
}
