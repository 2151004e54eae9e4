using System.Numerics;
using Cragline.Desktop.Ui.Shaping;
using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>
/// Boxes, rings and icons are flat colour: they are drawn with a program that skips the texture
/// fetch, which is a third of what a UI pixel costs on a software driver. Text needs the font, so
/// it is held back and drawn after the shapes in one run, unless a later shape would land on a
/// held text: then what is held is drawn first, and the order on screen stays as the list says.
/// </summary>
internal sealed partial class UiRenderer
{
    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly HeldTexts _held = new();
    private Shader _flat;
    private bool _flatTried;
    private float _scale = 1f;

    /// <summary>How many times this frame held text was drawn before the end (a shape landed on it).</summary>
    public int TextRuns { get; private set; }

    private void BeginShapes()
    {
        if (!_flatTried)
        {
            _flatTried = true;
            var shader = Raylib.LoadShaderFromMemory(null, FlatFragment);
            // Raylib hands back its default program when this one does not build: then all is drawn plainly.
            if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) _flat = shader;
        }
        TextRuns = 0;
        if (_flat.Id != 0) Raylib.BeginShaderMode(_flat);
    }

    private void EndShapes()
    {
        if (_flat.Id != 0) Raylib.EndShaderMode();
        DrawHeld();
    }

    /// <summary>Before a shape covering <paramref name="bounds"/> (window pixels, before any turn): draws held text it would cover.</summary>
    private void ShapeAt(UiRect rect, Rectangle bounds, float s)
    {
        if (_held.Count == 0) return;
        ShapeAt(rect.IsTurned ? Turned(rect, bounds, s) : bounds);
    }

    /// <summary>The same for a shape drawn unturned, its bounds in window pixels.</summary>
    private void ShapeAt(Rectangle bounds)
    {
        if (!_held.Overlaps(bounds)) return;
        if (_flat.Id != 0) Raylib.EndShaderMode();
        DrawHeld();
        TextRuns++;
        if (_flat.Id != 0) Raylib.BeginShaderMode(_flat);
    }

    private void HoldText(UiRect rect, TextLayout layout, ShapedTexture? shaped, Rectangle box, Rectangle block,
        TextAlign align, TextAlign vertical, Color color, bool shadow, float s)
    {
        // Glyphs reach a little past their advances, and the shadow a little further.
        float px = layout.FontPx;
        var bounds = Shapes.Inflate(block, px * 0.5f + (shaped?.Margin ?? 0f) + 2f);
        if (_flat.Id == 0)
        {
            DrawText(rect, layout, shaped, box, align, vertical, color, shadow, s);
            return;
        }
        if (rect.IsTurned) bounds = Turned(rect, bounds, s);
        _scale = s;
        _held.Add(new HeldText(rect, layout, shaped, null, box, align, vertical, color, shadow, bounds));
    }

    /// <summary>An icon with a glyph in it (the coin's mark) goes with the text.</summary>
    private void HoldIcon(UiRect rect, string icon, Rectangle box, Color tint, float s)
    {
        if (_flat.Id == 0)
        {
            DrawIcon(rect, icon, box, tint, s);
            return;
        }
        var bounds = Shapes.Inflate(box, MathF.Min(box.Width, box.Height) * 0.25f + 1f);
        if (rect.IsTurned) bounds = Turned(rect, bounds, s);
        _scale = s;
        _held.Add(new HeldText(rect, null, null, icon, box, TextAlign.Center, TextAlign.Center, tint, false, bounds));
    }

    private void DrawHeld()
    {
        for (int i = 0; i < _held.Count; i++)
        {
            ref readonly var h = ref _held[i];
            if (h.Icon is { } icon) DrawIcon(h.Rect, icon, h.Box, h.Color, _scale);
            else DrawText(h.Rect, h.Layout!, h.Shaped, h.Box, h.Align, h.Vertical, h.Color, h.Shadow, _scale);
        }
        _held.Clear();
    }

    private void DrawText(UiRect rect, TextLayout layout, ShapedTexture? shaped, Rectangle box, TextAlign align, TextAlign vertical,
        Color color, bool shadow, float s)
    {
        bool turned = rect.IsTurned;
        if (turned) BeginTurn(rect, s);
        if (shaped is not null) TextPainter.DrawShaped(shaped, box, align, vertical, color, shadow, layout.FontPx);
        else _text.Draw(layout, box, align, vertical, color, shadow);
        if (turned) Rlgl.PopMatrix();
    }

    private void DrawIcon(UiRect rect, string icon, Rectangle box, Color tint, float s)
    {
        bool turned = rect.IsTurned;
        if (turned) BeginTurn(rect, s);
        _icons.Draw(icon, box, tint);
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>Where a box lands once turned as <see cref="BeginTurn"/> turns it: the box round its four corners.</summary>
    private static Rectangle Turned(UiRect rect, Rectangle box, float s) => Turned(rect.DrawAngle, rect.DrawOffset * s, box);

    internal static Rectangle Turned(float degrees, Vector2 offset, Rectangle box)
    {
        float a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = (corner & 1) == 0 ? box.X : box.X + box.Width;
            float y = (corner & 2) == 0 ? box.Y : box.Y + box.Height;
            var p = new Vector2(x * cos - y * sin, x * sin + y * cos) + offset;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }
}

internal readonly record struct HeldText(UiRect Rect, TextLayout? Layout, ShapedTexture? Shaped, string? Icon, Rectangle Box,
    TextAlign Align, TextAlign Vertical, Color Color, bool Shadow, Rectangle Bounds);

/// <summary>The texts waiting for the shapes to be done, with the box round all of them for a quick miss.</summary>
internal sealed class HeldTexts
{
    private HeldText[] _items = new HeldText[32];
    private float _minX, _minY, _maxX, _maxY;

    public int Count { get; private set; }

    public ref readonly HeldText this[int i] => ref _items[i];

    public void Add(in HeldText item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
        var b = item.Bounds;
        if (Count == 1)
        {
            (_minX, _minY, _maxX, _maxY) = (b.X, b.Y, b.X + b.Width, b.Y + b.Height);
            return;
        }
        _minX = MathF.Min(_minX, b.X);
        _minY = MathF.Min(_minY, b.Y);
        _maxX = MathF.Max(_maxX, b.X + b.Width);
        _maxY = MathF.Max(_maxY, b.Y + b.Height);
    }

    /// <summary>True when a box touches any held text (boxes that only share an edge do not).</summary>
    public bool Overlaps(Rectangle r)
    {
        if (Count == 0 || !Touch(r, _minX, _minY, _maxX, _maxY)) return false;
        for (int i = 0; i < Count; i++)
        {
            var b = _items[i].Bounds;
            if (Touch(r, b.X, b.Y, b.X + b.Width, b.Y + b.Height)) return true;
        }
        return false;
    }

    public void Clear()
    {
        // The held references go too, so a scene's labels are not kept alive by the last frame.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    private static bool Touch(Rectangle r, float minX, float minY, float maxX, float maxY) =>
        r.X < maxX && r.X + r.Width > minX && r.Y < maxY && r.Y + r.Height > minY;
}
