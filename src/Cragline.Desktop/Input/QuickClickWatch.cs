using System.Runtime.InteropServices;

namespace Cragline.Desktop.Input;

/// <summary>
/// Hears left-button releases from the X server on a connection of its own. Raylib compares the
/// button's state once a frame, so a click pressed and let go within one frame (a touchpad tap,
/// a quick finger) never reaches it; the release still shows here. Without X (or its input
/// extension) there is nothing to hear and every frame reports no release.
/// </summary>
internal sealed unsafe partial class QuickClickWatch : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiRawButtonRelease = 16;
    private const int XiAllDevices = 0;
    private const int LeftButton = 1;

    // An XEvent is a union of 24 longs; read as a generic-event cookie when its type says so.
    private const int EventLongs = 24;
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48;
    private const int RawDeviceId = 48, RawSourceId = 52, RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly long* _event;

    private QuickClickWatch(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (long*)NativeMemory.AllocZeroed(EventLongs, sizeof(long));
    }

    /// <summary>A watch on the display the window is on, or null where that cannot be had.</summary>
    public static QuickClickWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return null;
            if (!TrySelectRawReleases(display, out int opcode))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new QuickClickWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool TrySelectRawReleases(nint display, out int opcode)
    {
        opcode = 0;
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        int major = 2, minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;

        byte* bits = stackalloc byte[4];
        bits[XiRawButtonRelease >> 3] = (byte)(1 << (XiRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XiAllDevices, MaskLen = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        // Xlib's flush, next-event and close calls return no error worth a look (errors go to its handler).
        _ = XFlush(display);
        return true;
    }

    /// <summary>How many left-button releases arrived since the last call; never blocks.</summary>
    public int TakeReleases()
    {
        int releases = 0;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (*(int*)_event != GenericEvent || *(int*)((byte*)_event + CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            var raw = *(byte**)((byte*)_event + CookieData);
            // A physical release comes once from its own device and once more through the master pointer.
            if (*(int*)((byte*)_event + CookieEvType) == XiRawButtonRelease && raw != null
                && *(int*)(raw + RawDetail) == LeftButton && *(int*)(raw + RawDeviceId) == *(int*)(raw + RawSourceId))
                releases++;
            XFreeEventData(_display, _event);
        }
        return releases;
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public byte* Mask;
    }

    [LibraryImport(X11)] private static partial nint XOpenDisplay(byte* name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
    [LibraryImport(X11)] private static partial int XPending(nint display);
    [LibraryImport(X11)] private static partial int XNextEvent(nint display, long* ev);
    [LibraryImport(X11)] private static partial int XGetEventData(nint display, long* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(nint display, long* cookie);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xi)] private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
