using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>
/// Lays out the canvases of the active scene at the 1280×720 reference scaled to the window,
/// and turns pointer and keyboard input into hover, press, click and focus. The host only draws
/// what <see cref="DrawList"/> holds, in order.
/// </summary>
public sealed partial class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly Runtime _runtime;
    private readonly List<UiRect> _drawList = new(256);
    private readonly List<Canvas> _canvases = new(8);
    private Button? _pressedButton;
    private Slider? _dragSlider;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    public int ScreenWidth { get; private set; } = (int)ReferenceWidth;
    public int ScreenHeight { get; private set; } = (int)ReferenceHeight;

    /// <summary>Window pixels per canvas unit; the canvas keeps the reference height or width, whichever fits.</summary>
    public float Scale { get; private set; } = 1f;
    public float CanvasWidth => ScreenWidth / Scale;
    public float CanvasHeight => ScreenHeight / Scale;

    /// <summary>Arrow-key and Tab focus moves; the level turns it off while the arrows drive.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    public Component? Focused { get; private set; }

    /// <summary>Elements in draw order (back to front) after the last layout.</summary>
    public IReadOnlyList<UiRect> DrawList => _drawList;

    /// <summary>Raised for every successful click (the game plays its click sound).</summary>
    public event Action<Button>? Clicked;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        Scale = MathF.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);
        if (Scale <= 0) Scale = 1f;
    }

    internal void NotifyClicked(Button b) => Clicked?.Invoke(b);

    internal void Clear()
    {
        _drawList.Clear();
        _canvases.Clear();
        _pressedButton = null;
        _dragSlider = null;
        SetFocus(null);
    }

    /// <summary>Resolves every visible element's rectangle and rebuilds the draw list.</summary>
    public void Layout()
    {
        _drawList.Clear();
        _canvases.Clear();
        var scene = _runtime.Scenes.ActiveScene;
        if (scene is null) return;
        foreach (var root in scene.Roots) CollectCanvases(root);
        // Stable insertion sort by sort order; canvases are few.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
        var full = new RectF(0, 0, CanvasWidth, CanvasHeight);
        foreach (var canvas in _canvases) LayoutTree(canvas.Owner, full, 0f, Vector2.Zero);
    }

    private void CollectCanvases(SceneObject obj)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<Canvas>() is { Enabled: true } canvas) { _canvases.Add(canvas); return; }
        foreach (var c in obj.Children) CollectCanvases(c);
    }

    private void LayoutTree(SceneObject obj, RectF parent, float angle, Vector2 offset)
    {
        if (!obj.ActiveSelf) return;
        var rect = obj.GetComponent<UiRect>();
        var own = parent;
        if (rect is not null)
        {
            own = rect.Resolve(parent);
            rect.Resolved = own;
            if (rect.Rotation != 0f)
            {
                // Turning about its own centre c, inside whatever turn its parents have:
                // p -> R(parent) * (R(own) * (p - c) + c) + offset.
                var c = new Vector2(own.CenterX, own.CenterY);
                float total = angle + rect.Rotation;
                offset = Turn(c - Turn(c, rect.Rotation), angle) + offset;
                angle = total;
            }
            rect.DrawAngle = angle;
            rect.DrawOffset = offset;
            _drawList.Add(rect);
        }
        foreach (var c in obj.Children) LayoutTree(c, own, angle, offset);
    }

    private static Vector2 Turn(Vector2 p, float degrees)
    {
        if (degrees == 0f) return p;
        float r = degrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    /// <summary>The topmost element under a canvas point that takes the pointer, or null.</summary>
    public UiRect? HitTest(Vector2 canvasPoint)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var r = _drawList[i];
            if (!r.BlocksPointer || !r.Resolved.Contains(canvasPoint.X, canvasPoint.Y)) continue;
            if (r.Owner.GetComponent<Button>() is not null || r.Owner.GetComponent<Slider>() is not null) return r;
            if (r.Owner.GetComponent<Image>() is { } img && img.Color.A > 0) return r;
        }
        return null;
    }

    public Vector2 ToCanvas(Vector2 screen) => screen / Scale;

    /// <summary>The button a press at this point would reach (buttons own their children's area).</summary>
    public Button? ButtonAt(Vector2 canvasPoint) =>
        HitTest(canvasPoint)?.Owner.GetComponentInParent<Button>();

    internal void ProcessInput()
    {
        Layout();
        var input = _runtime.Input;
        var p = ToCanvas(input.PointerPosition);
        var hit = HitTest(p);
        var hoverButton = hit?.Owner.GetComponentInParent<Button>();

        foreach (var r in _drawList)
            if (r.Owner.GetComponent<Button>() is { } b) { b.Hovered = b == hoverButton && b.CanClick; b.Pressed = b == _pressedButton && b.Hovered; }

        if (input.PointerPressed)
        {
            _pressedButton = hoverButton is { CanClick: true } ? hoverButton : null;
            if (hit?.Owner.GetComponent<Slider>() is { Interactable: true } slider && slider.IsActiveAndEnabled)
            {
                _dragSlider = slider;
                slider.Dragging = true;
            }
            if (_pressedButton is not null) _pressedButton.Pressed = true;
        }
        if (_dragSlider is not null)
        {
            var rr = _dragSlider.Owner.GetComponent<UiRect>()!.Resolved;
            float t = rr.Width > 0 ? MathUtil.Clamp01((p.X - rr.X) / rr.Width) : 0f;
            _dragSlider.Value = _dragSlider.MinValue + t * (_dragSlider.MaxValue - _dragSlider.MinValue);
        }
        if (input.PointerReleased)
        {
            var pressed = _pressedButton;
            _pressedButton = null;
            if (_dragSlider is not null) { _dragSlider.Dragging = false; _dragSlider = null; }
            if (pressed is not null)
            {
                pressed.Pressed = false;
                if (pressed == hoverButton) pressed.Click();
            }
        }
        ProcessKeyboard(input);
    }
}
