/*
 * Fixed paints as 0xRRGGBB, grouped by vehicle; the body builders copy them into locals such as
 * paint and dark, so a changed value recolours every part drawn from that local.
 */
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>Each vehicle's paint, so it reads at a glance in the garage and on the trail.</summary>
public static class VehicleColors
{
    public static readonly ColorRgba RunnerOrange = ColorRgba.Hex(0xE8732A);
    /// <summary>
    /// The shade for the tub's lower nose and tail edges, set against the orange.
    /// </summary>
    public static readonly ColorRgba RunnerDark = ColorRgba.Hex(0xB8541A);
    public static readonly ColorRgba PickupBlue = ColorRgba.Hex(0x2F6DB5);
    /// <summary>
    /// Used on the tailgate alone, which sets it off from the bed sides.
    /// </summary>
    public static readonly ColorRgba PickupDark = ColorRgba.Hex(0x1F4C82);
    public static readonly ColorRgba CrawlerOlive = ColorRgba.Hex(0x66803A);
    /// <summary>
    /// Shades the tub's lower nose and tail, and the box on the roof.
    /// </summary>
    public static readonly ColorRgba CrawlerDark = ColorRgba.Hex(0x4A5E2A);
    public static readonly ColorRgba CrawlerRim = ColorRgba.Hex(0xF0C020);
    public static readonly ColorRgba RaiderWhite = ColorRgba.Hex(0xEEEEEA);
    public static readonly ColorRgba RaiderRed = ColorRgba.Hex(0xD0232B);
    public static readonly ColorRgba RaiderBlue = ColorRgba.Hex(0x1D3F8F);
    public static readonly ColorRgba RaiderRim = ColorRgba.Hex(0xD9A93A);
    public static readonly ColorRgba TitanYellow = ColorRgba.Hex(0xF7C21E);
    public static readonly ColorRgba TitanSand = ColorRgba.Hex(0xE3D6B8);
    public static readonly ColorRgba TitanRim = ColorRgba.Hex(0xE8B41C);
}
