/*
 * Holds plain values with daytime defaults and does no work of its own.
 */
using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>Scene-wide look: sky, sun, ambient light, fog and rain.</summary>
public sealed class RenderSettings
{
    public SkyMaterial Sky { get; set; } = SkyMaterial.Day;
    /// <summary>
    /// Only this default is normalised here; the setter stores what it is given, so pass a unit
    /// vector.
    /// </summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public ColorRgba SunColor { get; set; } = ColorRgba.Hex(0xFFF3DD);
    public ColorRgba Ambient { get; set; } = ColorRgba.Hex(0x6A7485);
    public ColorRgba FogColor { get; set; } = ColorRgba.Hex(0xC9D8E6);
    public float FogDensity { get; set; } = 0.004f;
    public bool Rain { get; set; }
}
