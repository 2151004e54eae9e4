using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one go. Raylib's clear leaves the stencil alone, and on a
/// software driver a depth clear that must keep the stencil bits beside it is a slow read and
/// write of every pixel; clearing both lets the driver just fill the buffer.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static readonly delegate* unmanaged<uint, void> s_clear = Find();

    public static void Clear(Color color)
    {
        if (s_clear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        s_clear(ColorBit | DepthBit | StencilBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        }
        return null;
    }
}
