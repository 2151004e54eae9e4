/*
 * Draws a slider's track, fill and knob, and the focus ring, as flat shapes between BeginShapes
 * and EndShapes. Draw calls the slider code per entry, after flushing overlapped held text and
 * applying any turn; the ring comes once, after the whole list, and does its own flush.
 */
using System.Numerics;
using Cragline.Engine.Ui;
using Raylib_cs;
using Image = Cragline.Engine.Ui.Image;

namespace Cragline.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private static readonly Color Track = new(0, 0, 0, 110);
    private static readonly Color TrackFill = new(79, 195, 247, 255);
    private static readonly Color Knob = new(250, 250, 250, 255);
    private static readonly Color KnobRim = new(40, 60, 80, 255);

    private static void DrawSlider(Slider slider, Rectangle box, float s)
    {
        float h = MathF.Max(4f * s, box.Height * 0.34f);
        var track = new Rectangle(box.X, box.Y + (box.Height - h) * 0.5f, box.Width, h);
        float t = slider.NormalizedValue;
        var fill = slider.Interactable ? TrackFill : Palette.Greyed(TrackFill);
        Shapes.Fill(track, h * 0.5f, Track);
        Shapes.Fill(track with { Width = track.Width * t }, h * 0.5f, fill);
        var knob = new Vector2(box.X + box.Width * t, box.Y + box.Height * 0.5f);
        // At most 0.58 of the height, within the 0.6 reach Draw passes to ShapeAt; a bigger knob
        // could end up under text held earlier.
        float r = box.Height * (slider.Dragging ? 0.58f : 0.5f);
        Shapes.Circle(knob, r, slider.Interactable ? KnobRim : Palette.Greyed(KnobRim));
        Shapes.Circle(knob, r - MathF.Max(1.5f, 2.5f * s), slider.Interactable ? Knob : Palette.Greyed(Knob));
    }

    /// <summary>One visible focus: a pulsing ring around the focused button or slider.</summary>
    private void DrawFocus(UiSystem ui, float s, double realTime)
    {
        var focused = ui.Focused;
        if (focused is null || !focused.IsActiveAndEnabled || focused.Owner.GetComponent<UiRect>() is not { } rect) return;
        var box = Pixels(rect.Resolved, s);
        float radius = (focused.Owner.GetComponent<Image>() is { } image ? image.CornerRadius : 8f) * s;
        float gap = 5f * s;
        // Swings between 0.5 and 1 about every 1.26 seconds, so the ring never fades out.
        float pulse = 0.75f + 0.25f * MathF.Sin((float)(realTime * 5.0));
        var ring = Shapes.Inflate(box, gap + 3f * s);
        // Held text the ring overlaps must be drawn first, or EndShapes would paint it over the
        // ring.
        ShapeAt(ring);
        Shapes.Stroke(ring, radius + gap + 3f * s, MathF.Max(2f, 3.5f * s), Palette.WithAlpha(Palette.FocusRing, pulse));
    }
}
