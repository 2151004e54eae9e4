using System.Runtime.InteropServices;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Asks the X server before raylib does: raylib carries on after failing to open a display and
/// then crashes inside its GL setup, so a missing display must be caught here.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can open, or null when a display answers (or this is not X11).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set";
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return $"the X display \"{name}\" cannot be opened";
            // Nothing to learn from closing: Xlib returns 0 whatever happens.
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask with; let raylib try.
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
