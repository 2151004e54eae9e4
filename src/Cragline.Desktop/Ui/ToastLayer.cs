/*
 * Holds one message at a time and draws it as a rounded box that fades in and out. Show stores the
 * text and its start time, and Draw works out the age from the time it is given, so both calls
 * must use the same clock. A new Show replaces the old message and restarts the fade.
 */
using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>A message to the player shown for a few seconds at the top of the window (e.g. saves failing).</summary>
internal sealed class ToastLayer
{
    public const double ShowSeconds = 7.0;

    private readonly TextPainter _text;
    private readonly TextLayout _layout = new();
    private string? _message;
    private double _shownAt;

    public ToastLayer(TextPainter text) => _text = text;

    public bool IsShowing(double realTime) => _message is not null && realTime - _shownAt < ShowSeconds;

    public void Show(string message, double realTime)
    {
        _message = message;
        _shownAt = realTime;
    }

    public void Draw(UiSystem ui, double realTime)
    {
        if (_message is null) return;
        double age = realTime - _shownAt;
        if (age >= ShowSeconds) return;
        // The smaller ramp wins: 0.3 s in, 0.6 s out. At age 0.15 the fade is 0.5, at 3 it is
        // clamped to 1, and at 6.7 it is 0.3 / 0.6 = 0.5.
        float fade = (float)Math.Clamp(Math.Min(age / 0.3, (ShowSeconds - age) / 0.6), 0, 1);
        float s = ui.Scale;
        float w = MathF.Min(820, ui.CanvasWidth - 40) * s;
        _text.Layout(_layout, _message, 26 * s, w - 40 * s, true);
        float h = _layout.LineCount * 26 * s * TextPainter.LineSpacing + 30 * s;
        var box = new Rectangle((ui.CanvasWidth * s - w) * 0.5f, 16 * s, w, h);
        Shapes.Fill(box, 14 * s, Palette.WithAlpha(new Color(120, 28, 28, 235), fade));
        Shapes.Stroke(box, 14 * s, MathF.Max(1, 2 * s), Palette.WithAlpha(new Color(255, 190, 170, 255), fade));
        var inner = new Rectangle(box.X + 20 * s, box.Y, box.Width - 40 * s, box.Height);
        _text.Draw(_layout, inner, TextAlign.Center, TextAlign.Center, Palette.WithAlpha(new Color(255, 255, 255, 255), fade), true);
    }
}
