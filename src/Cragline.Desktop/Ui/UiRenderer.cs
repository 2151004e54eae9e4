using Cragline.Desktop.Ui.Shaping;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Raylib_cs;
using Image = Cragline.Engine.Ui.Image;

namespace Cragline.Desktop.Ui;

/// <summary>
/// The UI pass: the draw list back to front, canvas units scaled to window pixels. Images are
/// rounded boxes, fills, or icons; labels are text; sliders a track with a knob; the one focused
/// element gets a ring on top of everything.
/// </summary>
internal sealed partial class UiRenderer
{
    private readonly TextPainter _text;
    private readonly IconPainter _icons;
    private readonly ShapedTextCache? _shaped;
    /// <summary>
    /// One layout per label, so TextPainter.Layout can return early while text, size and width stay
    /// the same. Sharing one between labels would force a new layout on each call.
    /// </summary>
    private readonly Dictionary<Label, TextLayout> _layouts = new();
    private Scene? _scene;

    /// <param name="shaped">Arabic and Devanagari text; without it such text falls back to the plain font.</param>
    public UiRenderer(TextPainter text, IconPainter icons, ShapedTextCache? shaped)
    {
        _text = text;
        _icons = icons;
        _shaped = shaped;
    }

    public void Draw(UiSystem ui, Scene? scene, double realTime)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // Labels of the old scene are gone; so are their layouts.
            _layouts.Clear();
            _scene = scene;
        }
        float s = ui.Scale;
        var list = ui.DrawList;
        BeginShapes();
        for (int i = 0; i < list.Count; i++)
        {
            var rect = list[i];
            var obj = rect.Owner;
            if (!obj.ActiveInHierarchy) continue;
            var box = Pixels(rect.Resolved, s);
            bool turned = rect.IsTurned;
            var image = obj.GetComponent<Image>() is { Enabled: true } im ? im : null;
            var slider = obj.GetComponent<Slider>() is { Enabled: true } sl ? sl : null;
            if (image is not null || slider is not null)
            {
                if (image?.Icon is { } icon && IconPainter.NeedsFont(icon))
                {
                    var tint = image.Color.ToRaylib();
                    if (obj.GetComponent<Button>() is { Enabled: true } b) tint = ButtonTint(b, tint);
                    HoldIcon(rect, icon, box, tint, s);
                }
                else
                {
                    // A shape drawn now must not end up under text it was drawn over.
                    float reach = slider is not null ? box.Height * 0.6f : image!.Icon is not null ? MathF.Min(box.Width, box.Height) * 0.25f : 0f;
                    ShapeAt(rect, Shapes.Inflate(box, reach + 1f), s);
                    bool face = !DrawStackedFace(rect);
                    if (face && image is not null && StacksUnder(list, i, image, s, out var lower, out var upper))
                    {
                        DrawRingUnder(list[i + 1], lower, upper);
                        face = false;
                    }
                    if (turned) BeginTurn(rect, s);
                    if (image is not null) DrawImage(image, obj.GetComponent<Button>(), box, s, face);
                    if (slider is not null) DrawSlider(slider, box, s);
                    if (turned) Rlgl.PopMatrix();
                }
            }
            if (obj.GetComponent<Label>() is { Enabled: true } label) DrawLabel(rect, label, box, s);
        }
        _stackedOn = null;
        DrawFocus(ui, s, realTime);
        EndShapes();
        _shaped?.EndFrame();
    }

    /// <summary>Draws what follows turned as the layout says (the steering wheel and what is on it).</summary>
    private static void BeginTurn(UiRect rect, float s)
    {
        Rlgl.PushMatrix();
        // The last matrix call acts on a point first: points are rotated about the window's
        // origin, then moved by DrawOffset. The offset therefore has to make up for turning about
        // any other pivot.
        Rlgl.Translatef(rect.DrawOffset.X * s, rect.DrawOffset.Y * s, 0f);
        Rlgl.Rotatef(rect.DrawAngle, 0f, 0f, 1f);
    }

    public static Rectangle Pixels(RectF r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    // A speedometer: from bottom left over the top to bottom right, a track, the filled arc, ticks and a needle.
    private const float DialStart = 135f, DialSweep = 270f;
    private static readonly Color DialTrack = new(255, 255, 255, 46);
    private static readonly Color DialTicks = new(255, 255, 255, 150);
    private static readonly Color DialNeedle = new(250, 246, 236, 255);

    private static void DrawDial(Rectangle box, float fill, Color color, float s)
    {
        if (color.A == 0) return;
        var centre = new System.Numerics.Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        float r = MathF.Min(box.Width, box.Height) * 0.5f;
        float amount = Math.Clamp(float.IsFinite(fill) ? fill : 0f, 0f, 1f);
        int segments = Shapes.ArcSegments(r * 0.94f, DialSweep * MathF.PI / 180f);
        Raylib.DrawRing(centre, r * 0.74f, r * 0.94f, DialStart, DialStart + DialSweep, segments, DialTrack);
        if (amount > 0) Raylib.DrawRing(centre, r * 0.74f, r * 0.94f, DialStart, DialStart + DialSweep * amount, Math.Max(1, (int)MathF.Ceiling(segments * amount)), color);
        for (int tick = 0; tick <= 6; tick++)
        {
            var way = DialWay(DialStart + DialSweep * tick / 6f);
            Raylib.DrawLineEx(centre + way * (r * 0.56f), centre + way * (r * 0.66f), MathF.Max(1f, 2f * s), DialTicks);
        }
        var needle = DialWay(DialStart + DialSweep * amount);
        Raylib.DrawLineEx(centre - needle * (r * 0.12f), centre + needle * (r * 0.8f), MathF.Max(1.5f, 3.5f * s), DialNeedle);
        Shapes.Circle(centre, r * 0.13f, DialNeedle);
        Shapes.Circle(centre, r * 0.06f, color);
    }

    private static System.Numerics.Vector2 DialWay(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <param name="face">False when the face is already drawn (see <see cref="StacksUnder"/>): only what goes on it is left.</param>
    private void DrawImage(Image image, Button? button, Rectangle box, float s, bool face = true)
    {
        var color = image.Color.ToRaylib();
        if (button is not null && button.Enabled) color = ButtonTint(button, color);
        if (image.Icon is { } icon)
        {
            _icons.Draw(icon, box, color);
            return;
        }
        float radius = image.CornerRadius * s;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = box.Width * image.FillAmount;
                    Shapes.Fill(box with { Width = w }, MathF.Min(radius, w * 0.5f), color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = box.Height * image.FillAmount;
                    Shapes.Fill(new Rectangle(box.X, box.Y + box.Height - h, box.Width, h), MathF.Min(radius, h * 0.5f), color);
                    break;
                }
            case FillMethod.Dial:
                DrawDial(box, image.FillAmount, color, s);
                break;
            default:
                if (face) Shapes.Fill(box, radius, color);
                break;
        }
        if (image.Gloss && color.A > 0)
        {
            float inset = MathF.Max(1f, 3f * s);
            var shine = new Rectangle(box.X + inset, box.Y + inset, box.Width - inset * 2, box.Height * 0.46f - inset);
            Shapes.Fill(shine, MathF.Max(0, radius - inset), new Color((byte)255, (byte)255, (byte)255, (byte)(color.A * 0.22f)));
        }
        if (image.BorderWidth > 0 && image.BorderColor.A > 0)
            Shapes.Stroke(box, radius, MathF.Max(1f, image.BorderWidth * s), image.BorderColor.ToRaylib());
    }

    /// <summary>Darker while pressed, lighter under the pointer, grey when it cannot be pressed.</summary>
    private static Color ButtonTint(Button button, Color color)
    {
        // The order sets the priority: not interactable beats pressed, and pressed beats hovered.
        if (!button.Interactable) return Palette.Greyed(color);
        if (button.Pressed) return Palette.Scale(color, 0.75f);
        if (button.Hovered) return Palette.Lerp(color, new Color(255, 255, 255, (int)color.A), 0.18f);
        return color;
    }

    private void DrawLabel(UiRect rect, Label label, Rectangle box, float s)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || label.Color.A == 0) return;
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(label, layout);
        }
        _text.Layout(layout, text, label.FontSize * s, box.Width, label.Wrap, label.ShrinkToFit);
        float px = layout.FontPx;
        ShapedTexture? shaped = null;
        Rectangle block;
        if (layout.NeedsShaping && _shaped is not null)
        {
            shaped = _shaped.Get(text, px, box.Width, label.Wrap, label.Align);
            block = TextPainter.Block(box, shaped.TextWidth, shaped.TextHeight, label.Align, label.VerticalAlign);
        }
        else
        {
            block = TextPainter.Block(layout, box, label.Align, label.VerticalAlign);
        }
        if (label.Backdrop.A != 0 && block.Width > 0)
        {
            var backdrop = Backdrop(block, px);
            ShapeAt(rect, backdrop, s);
            bool turned = rect.IsTurned;
            if (turned) BeginTurn(rect, s);
            Shapes.Fill(backdrop, px * 0.45f, label.Backdrop.ToRaylib());
            if (turned) Rlgl.PopMatrix();
        }
        // A shadow keeps text readable over the moving world; on a solid face it only adds pixels.
        bool shadow = label.Shadow && !OnSolidFace(label.Owner, block, s);
        HoldText(rect, layout, shaped, box, block, label.Align, label.VerticalAlign, label.Color.ToRaylib(), shadow, s);
    }

    /// <summary>
    /// True when the text sits wholly on its own or its parent's box and that box is near opaque
    /// (a button face, a solid card): nothing of the 3D view shows behind the letters.
    /// </summary>
    private static bool OnSolidFace(SceneObject owner, Rectangle text, float s)
    {
        for (var obj = owner; obj is not null; obj = obj == owner ? owner.Parent : null)
        {
            if (obj.GetComponent<Image>() is not { Enabled: true, Icon: null, FillMethod: FillMethod.None } image) continue;
            if (obj.GetComponent<UiRect>() is not { } rect) continue;
            var color = image.Color.ToRaylib();
            if (obj.GetComponent<Button>() is { Enabled: true } button) color = ButtonTint(button, color);
            if (color.A < SolidFaceAlpha) continue;
            var face = Pixels(rect.Resolved, s);
            if (text.X >= face.X && text.Y >= face.Y && text.X + text.Width <= face.X + face.Width && text.Y + text.Height <= face.Y + face.Height)
                return true;
        }
        return false;
    }

    /// <summary>A face at least this opaque hides the world behind its text well enough to need no shadow.</summary>
    private const byte SolidFaceAlpha = 200;

    /// <summary>The label's backdrop, a rounded box fitted round its text.</summary>
    private static Rectangle Backdrop(Rectangle text, float px) =>
        new(text.X - px * 0.6f, text.Y - px * 0.3f, text.Width + px * 1.2f, text.Height + px * 0.6f);
}
