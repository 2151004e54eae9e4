using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The game's generated textures on the GPU, uploaded once per version with mipmaps, smooth
/// filtering and wrapping (scrolled textures repeat). The scene's own textures are uploaded with it
/// and kept; others left undrawn for a while are freed.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly GpuEntries<TextureData, Entry> _textures = new(entry => Raylib.UnloadTexture(entry.Texture));

    public int Count => _textures.Count;

    public Texture2D Get(TextureData data, long frame) => Load(data, frame).Texture;

    /// <summary>A new scene: uploads every texture its meshes wear, on its load frame behind the cover, and frees the last scene's.</summary>
    public void BeginScene(Engine.Core.Scene scene, long frame)
    {
        _textures.BeginScene();
        foreach (var obj in scene.AllObjects())
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is MeshRenderer { Material.Texture: { } texture })
                    Load(texture, frame).Resident = true;
        }
        _textures.EndScene();
    }

    public void Sweep(long frame) => _textures.Sweep(frame);

    public void Dispose() => _textures.Dispose();

    private Entry Load(TextureData data, long frame)
    {
        var entry = _textures.Use(data, data.Version, frame);
        if (entry.NeedsUpload)
        {
            entry.Texture = Upload(data);
            entry.MarkUploaded(data.Version);
        }
        return entry;
    }

    private static Texture2D Upload(TextureData data)
    {
        // 0xRRGGBBAA into bytes in R, G, B, A order, in raylib's own native memory (it grows the
        // block for the smaller copies): a texture coming back into view mid-drive must not leave
        // garbage behind.
        int count = data.Pixels.Length;
        var pixels = (byte*)Raylib.MemAlloc((uint)count * 4);
        for (int i = 0; i < count; i++)
        {
            uint p = data.Pixels[i];
            pixels[i * 4] = (byte)(p >> 24);
            pixels[i * 4 + 1] = (byte)(p >> 16);
            pixels[i * 4 + 2] = (byte)(p >> 8);
            pixels[i * 4 + 3] = (byte)p;
        }
        var image = new Image
        {
            Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = UploadWithMipmaps(ref image);
        Raylib.UnloadImage(image);
        GpuUploads.CountTexture();
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>
    /// Uploads a picture with its smaller copies made here rather than by the driver: on a software
    /// driver a texture whose copies the GPU made stalls every draw that samples it until the
    /// frame so far is rasterised.
    /// </summary>
    internal static Texture2D UploadWithMipmaps(ref Image image)
    {
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private sealed class Entry : GpuEntry
    {
        public Texture2D Texture;
    }
}
