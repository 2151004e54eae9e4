namespace Cragline.Engine.Rendering;

/// <summary>
/// A picture made in code (stripes, arrows, cloth), drawn on a mesh through its UVs. The host
/// uploads it once and again only when <see cref="Version"/> changes; it repeats across UVs
/// beyond 0..1.
/// </summary>
public sealed class TextureData
{
    public TextureData(string name, int width, int height, uint[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"Texture '{name}' needs {width}×{height} pixels, got {pixels.Length}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA packed as 0xRRGGBBAA, rows from the top.</summary>
    public uint[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Call after changing the pixels in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A texture whose every pixel comes from <paramref name="paint"/> (u and v in 0..1, at pixel centres).</summary>
    public static TextureData Paint(string name, int width, int height, Func<float, float, uint> paint)
    {
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = paint((x + 0.5f) / width, (y + 0.5f) / height);
        return new TextureData(name, width, height, pixels);
    }

    public override string ToString() => Name;
}
