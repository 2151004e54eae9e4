/*
 * Opens a raylib window that stays hidden, failing the test when there is no display or no window.
 * The private constructor makes Open the way in, so a caller holds an instance only once the
 * window is ready.
 */
using Raylib_cs;

namespace Cragline.Desktop.Tests;

/// <summary>A hidden raylib window for tests that draw into a texture; closed when disposed.</summary>
internal sealed class HiddenWindow : IDisposable
{
    private HiddenWindow()
    {
    }

    public static HiddenWindow Open(int width, int height, string title)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: this test opens a (hidden) window. Run the tests under a display.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
            Assert.Fail("No window could be opened.");
        }
        return new HiddenWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
