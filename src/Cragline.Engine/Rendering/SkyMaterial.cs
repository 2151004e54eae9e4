using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>A gradient sky; the scene's sky is swapped by replacing it.</summary>
public sealed record SkyMaterial(string Name, ColorRgba Zenith, ColorRgba Horizon, ColorRgba Ground, bool Stars)
{
    public static readonly SkyMaterial Day = new("Day", ColorRgba.Hex(0x3F7CC8), ColorRgba.Hex(0xBFD9EE), ColorRgba.Hex(0x9C8A6E), false);
    public static readonly SkyMaterial Night = new("Night", ColorRgba.Hex(0x070B1A), ColorRgba.Hex(0x26304A), ColorRgba.Hex(0x1A1A20), true);
}
