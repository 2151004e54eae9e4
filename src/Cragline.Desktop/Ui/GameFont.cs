using System.Numerics;
using System.Text;
using Cragline.Engine.Platform;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>
/// The game's TTF, rasterised once at a large size and drawn scaled (with mipmaps, so small text
/// stays smooth). Holds Latin with the accents of the game's languages and common punctuation.
/// </summary>
internal sealed unsafe class GameFont : IGlyphAdvances, IDisposable
{
    public const int BaseSize = 64;
    public const string FileName = "DejaVuSans-Bold.ttf";

    // Raylib's own spacing between glyphs in a TTF atlas.
    private const int Padding = 4;

    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly float[] _advance;

    // Where each glyph's quad sits round its pen position and where it is in the atlas, padding
    // included, at the base size: raylib would look the glyph up again by a walk through all of them.
    private readonly Rectangle[] _quad;
    private readonly Rectangle[] _source;
    private readonly int _fallbackIndex;
    private readonly bool _owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        _advance = new float[font.GlyphCount];
        _quad = new Rectangle[font.GlyphCount];
        _source = new Rectangle[font.GlyphCount];
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var rec = font.Recs[i];
            _glyphIndex.TryAdd(g.Value, i);
            _advance[i] = g.AdvanceX != 0 ? g.AdvanceX : rec.Width + g.OffsetX;
            _quad[i] = new Rectangle(g.OffsetX - pad, g.OffsetY - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            _source[i] = new Rectangle(
                (rec.X - pad) / font.Texture.Width, (rec.Y - pad) / font.Texture.Height,
                (rec.Width + 2 * pad) / font.Texture.Width, (rec.Height + 2 * pad) / font.Texture.Height);
        }
        _fallbackIndex = _glyphIndex.GetValueOrDefault('?', 0);
    }

    public Font Font { get; }

    public static string AssetPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FileName);

    /// <summary>
    /// Rasterises the glyphs and their smaller copies into one atlas image, off the main thread: the
    /// window opens meanwhile, and <see cref="Load"/> only has to upload the result.
    /// </summary>
    public static Task<FontAtlas?> PrepareAsync() => Task.Run(() =>
    {
        var path = AssetPath;
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        Raylib.ImageMipmaps(&atlas);
        return new FontAtlas(glyphs, recs, codepoints.Length, atlas);
    });

    /// <summary>The shipped font, or raylib's small built-in one (logged) when it cannot be read.</summary>
    public static GameFont Load(IDebugLog log, Task<FontAtlas?>? prepared = null)
    {
        if (prepared?.GetAwaiter().GetResult() is { } atlas)
        {
            var font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = atlas.Count,
                GlyphPadding = Padding,
                Glyphs = atlas.Glyphs,
                Recs = atlas.Recs,
                Texture = Raylib.LoadTextureFromImage(atlas.Image),
            };
            Raylib.UnloadImage(atlas.Image);
            Smooth(font.Texture);
            return new GameFont(font, owned: true);
        }
        var path = AssetPath;
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Smooth(font.Texture);
                return new GameFont(font, owned: true);
            }
        }
        log.Warning($"Font {path} could not be loaded; using the built-in pixel font.");
        return new GameFont(Raylib.GetFontDefault(), owned: false);
    }

    // GL's LINEAR_MIPMAP_NEAREST and the filter it sets.
    private const int MinFilter = 0x2801, LinearFromNearestMipmap = 0x2701;

    /// <summary>
    /// Bilinear within the nearest mipmap: text is drawn at a few fixed sizes, and blending two
    /// mipmaps as well costs a text pixel a third more on a software driver for no visible gain.
    /// </summary>
    private static void Smooth(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (texture.Mipmaps > 1) Rlgl.TextureParameters(texture.Id, MinFilter, LinearFromNearestMipmap);
    }

    /// <summary>Width of one character at a size, in pixels.</summary>
    public float Advance(int codepoint, float fontPx)
    {
        int index = _glyphIndex.TryGetValue(codepoint, out var i) ? i : _fallbackIndex;
        return _advance[index] * fontPx / Font.BaseSize;
    }

    /// <summary>One glyph as raylib's text drawing places it, as a quad in its batch.</summary>
    public void DrawGlyph(int codepoint, Vector2 position, float fontPx, Color color)
    {
        int index = _glyphIndex.TryGetValue(codepoint, out var i) ? i : _fallbackIndex;
        float k = fontPx / Font.BaseSize;
        var q = _quad[index];
        var t = _source[index];
        float x0 = position.X + q.X * k, y0 = position.Y + q.Y * k;
        float x1 = x0 + q.Width * k, y1 = y0 + q.Height * k;
        Rlgl.SetTexture(Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(t.X, t.Y + t.Height);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(t.X + t.Width, t.Y + t.Height);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(t.X + t.Width, t.Y);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    /// <summary>Glyphs and their places in an atlas image, rasterised but not yet on the GPU.</summary>
    internal sealed class FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Image image)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Image Image { get; } = image;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>(512);
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        // Latin-1 and Latin Extended-A: ç ã õ é ğ ş ı İ ö ü and friends.
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        foreach (var c in "–—‘’“”•…€→←↑↓★✓✔") list.Add(new Rune(c).Value);
        return list.ToArray();
    }
}
