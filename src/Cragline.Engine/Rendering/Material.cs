using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>Surface of a mesh: a tint, an optional texture by name and its offset (scrolling textures).</summary>
public sealed class Material
{
    public ColorRgba Color { get; set; } = ColorRgba.White;
    public string? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Lit by the sun (most things) or drawn flat (sky, glows, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>A soft emissive glow added on top of lighting.</summary>
    public float Emission { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
