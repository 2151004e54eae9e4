using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The game's generated textures on the GPU, uploaded once per version with mipmaps, smooth
/// filtering and wrapping (scrolled textures repeat). Textures left undrawn for a while are freed.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int EvictAfterFrames = 180;

    private readonly Dictionary<TextureData, Entry> _textures = new();
    private readonly List<TextureData> _evict = new();

    public int Count => _textures.Count;

    public Texture2D Get(TextureData data, long frame)
    {
        if (!_textures.TryGetValue(data, out var entry))
        {
            entry = new Entry();
            _textures.Add(data, entry);
        }
        if (entry.Texture.Id == 0 || entry.Version != data.Version)
        {
            if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
            entry.Texture = Upload(data);
            entry.Version = data.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    public void Sweep(long frame)
    {
        foreach (var (data, entry) in _textures)
            if (frame - entry.LastUsedFrame > EvictAfterFrames) _evict.Add(data);
        foreach (var data in _evict)
        {
            Raylib.UnloadTexture(_textures[data].Texture);
            _textures.Remove(data);
        }
        _evict.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
            if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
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

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsedFrame;
    }
}
