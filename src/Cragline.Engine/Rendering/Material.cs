using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>Surface of a mesh: a tint, an optional texture and its offset (scrolling textures).</summary>
public sealed class Material
{
    /// <summary>The name the main texture goes by.</summary>
    public const string MainTexture = "_MainTex";

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Multiplies the tint and the vertex colours; none draws the colours alone.</summary>
    public TextureData? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Lit by the sun (most things) or drawn flat (sky, glows, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>A soft emissive glow added on top of lighting.</summary>
    public float Emission { get; set; }

    /// <summary>Sets a texture's offset by its name; false for a name this material has no texture under.</summary>
    public bool SetTextureOffset(string name, Vector2 offset)
    {
        if (name != MainTexture) return false;
        TextureOffset = offset;
        return true;
    }

    public Vector2 GetTextureOffset(string name) => name == MainTexture ? TextureOffset : Vector2.Zero;

    public Material Clone() => (Material)MemberwiseClone();
}
