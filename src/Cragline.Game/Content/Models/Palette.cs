/*
 * Fixed colours, built once when the type is initialised and read by the prop builders as they add
 * faces. Several serve unrelated models, so retuning one for a single prop recolours its other
 * users too.
 */
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>Colours shared by several models, so glass and rubber look the same everywhere.</summary>
public static class Palette
{
    public static readonly ColorRgba Tyre = ColorRgba.Hex(0x2B2B2E);
    public static readonly ColorRgba Tread = ColorRgba.Hex(0x1E1E20);
    public static readonly ColorRgba Glass = ColorRgba.Hex(0x2E4756);
    public static readonly ColorRgba Chrome = ColorRgba.Hex(0xC9CDD2);
    public static readonly ColorRgba Steel = ColorRgba.Hex(0x6E737A);
    public static readonly ColorRgba Black = ColorRgba.Hex(0x232326);
    public static readonly ColorRgba DarkGrey = ColorRgba.Hex(0x45474C);
    public static readonly ColorRgba White = ColorRgba.Hex(0xF2F2EE);
    public static readonly ColorRgba HeadLight = ColorRgba.Hex(0xFFF6D8);
    public static readonly ColorRgba TailLight = ColorRgba.Hex(0xE0241C);
    public static readonly ColorRgba Amber = ColorRgba.Hex(0xFFA21F);
    public static readonly ColorRgba Wood = ColorRgba.Hex(0x8A6142);
    public static readonly ColorRgba DarkWood = ColorRgba.Hex(0x5E412C);
    public static readonly ColorRgba WarningYellow = ColorRgba.Hex(0xF5C518);
    /// <summary>
    /// Shared by the warning sign's border, the barrier stripes and lamps, and the finish arch's
    /// pillars and pennants.
    /// </summary>
    public static readonly ColorRgba DangerRed = ColorRgba.Hex(0xD3261E);
    public static readonly ColorRgba CactusGreen = ColorRgba.Hex(0x4C7A38);
    /// <summary>
    /// Marks the foot and the rounded tip of a cactus stem, with CactusGreen between them.
    /// </summary>
    public static readonly ColorRgba CactusDark = ColorRgba.Hex(0x3B6130);
}
