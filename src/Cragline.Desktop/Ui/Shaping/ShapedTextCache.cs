using Cragline.Engine.Ui;
using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Cragline.Desktop.Ui.Shaping;

/// <summary>
/// Textures of shaped texts, made the first time a text shows at a size and kept while it is in
/// use, so a steady frame only draws. A text not drawn for a while (a subtitle that has gone, an
/// old window size) is let go.
/// </summary>
internal sealed unsafe class ShapedTextCache : IDisposable
{
    private const int SweepEveryFrames = 600;
    private const int ForgetAfterFrames = 1800;

    private readonly ScriptFonts _fonts;
    private readonly LineShaper _shaper;
    private readonly Dictionary<Key, ShapedTexture> _textures = new();
    private readonly List<Key> _gone = new();
    private long _frame;

    public ShapedTextCache(ScriptFonts fonts)
    {
        _fonts = fonts;
        _shaper = new LineShaper(fonts);
    }

    public int Count => _textures.Count;

    public ShapedTexture Get(string text, float px, float maxWidth, bool wrap, TextAlign align)
    {
        var key = new Key(text, (int)MathF.Round(px), wrap ? (int)maxWidth : 0, wrap, align);
        if (!_textures.TryGetValue(key, out var texture))
        {
            var paragraph = ShapedParagraph.Layout(_shaper, text, key.Px, key.MaxWidth, wrap);
            texture = Upload(ShapedTextRasterizer.Draw(_fonts, paragraph, key.Px, align));
            _textures.Add(key, texture);
        }
        texture.LastUsedFrame = _frame;
        return texture;
    }

    public void EndFrame()
    {
        if (++_frame % SweepEveryFrames != 0) return;
        foreach (var (key, texture) in _textures)
            if (_frame - texture.LastUsedFrame > ForgetAfterFrames) _gone.Add(key);
        foreach (var key in _gone)
        {
            Raylib.UnloadTexture(_textures[key].Texture);
            _textures.Remove(key);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture.Texture);
        _textures.Clear();
        _fonts.Dispose();
    }

    /// <summary>White text as grey and alpha, so the draw call's tint gives it its colour.</summary>
    private static ShapedTexture Upload(TextImage image)
    {
        var pixels = new byte[image.Width * image.Height * 2];
        for (int i = 0; i < image.Coverage.Length; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = image.Coverage[i];
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var raw = new RaylibImage { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new ShapedTexture(texture, image.Width, image.Height, image.Margin);
    }

    private readonly record struct Key(string Text, int Px, int MaxWidth, bool Wrap, TextAlign Align);
}

/// <summary>A shaped text on the GPU: its size in pixels and the empty margin round the text.</summary>
internal sealed class ShapedTexture(Texture2D texture, int width, int height, float margin)
{
    public Texture2D Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public float Margin { get; } = margin;
    public float TextWidth => Width - Margin * 2;
    public float TextHeight => Height - Margin * 2;
    public long LastUsedFrame { get; set; }
}
