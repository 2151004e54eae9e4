/*
 * Paints the full-window picture for interstitial and rewarded ads, called from Draw on each frame
 * such an ad is up. It works from back to front: a moving gradient, a play symbol, three rows of
 * text, then the close button once the overlay allows closing. Nothing here reacts to input;
 * HandleInput does that, using the same button geometry.
 */
using System.Numerics;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

internal sealed partial class AdLayer
{
    private void FullAd(AdOverlayState overlay, UiSystem ui, int width, int height, double time)
    {
        float s = ui.Scale;
        // Hue repeats after each whole unit of t, so the colours come round every 4 seconds; the
        // offsets below keep the four corners at different points of that cycle.
        float t = (float)time * 0.25f;
        Raylib.DrawRectangleGradientEx(new Rectangle(0, 0, width, height), Hue(t), Hue(t + 0.3f), Hue(t + 0.55f), Hue(t + 0.8f));
        Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, 60));

        bool rewarded = overlay.Kind == AdOverlayKind.Rewarded;
        var centre = new Rectangle(0, height * 0.5f - 150 * s, width, 300 * s);
        var play = new Vector2(width * 0.5f, centre.Y + 20 * s);
        Raylib.DrawCircleV(play, 46 * s, new Color(255, 255, 255, 220));
        // Raylib wants triangle corners counter-clockwise, here top left, bottom left, then the
        // right tip; in the opposite order the triangle would be culled.
        Raylib.DrawTriangle(play + new Vector2(-14 * s, -22 * s), play + new Vector2(-14 * s, 22 * s), play + new Vector2(24 * s, 0), new Color(40, 30, 70, 255));

        _text.Layout(_titleLayout, AdTitle, 64 * s, width, false);
        _text.Draw(_titleLayout, new Rectangle(0, centre.Y + 80 * s, width, 80 * s), TextAlign.Center, TextAlign.Center, White, true);
        _text.Layout(_lineLayout, rewarded ? RewardedLine : InterstitialLine, 30 * s, width * 0.9f, true);
        _text.Draw(_lineLayout, new Rectangle(width * 0.05f, centre.Y + 160 * s, width * 0.9f, 50 * s), TextAlign.Center, TextAlign.Center, White, true);
        // Seconds are rounded up, so 4.2 left reads 5. _countLayout is shared with Loading, which
        // Draw never runs in the same frame.
        var count = rewarded ? _rewardIn.For(overlay.SecondsLeft) : _endsIn.For(overlay.SecondsLeft);
        _text.Layout(_countLayout, count, 34 * s, width, false);
        _text.Draw(_countLayout, new Rectangle(0, centre.Y + 220 * s, width, 50 * s), TextAlign.Center, TextAlign.Center, new Color(255, 230, 120, 255), true);

        // HandleInput ignores presses under the same condition, so the button appears just when it
        // starts to work.
        if (!overlay.CanClose) return;
        var (c, r) = CloseButton(ui);
        bool hover = OverClose(ui, Raylib.GetMousePosition());
        // The sine keeps alpha between 145 and 255, pulsing about every 1.26 seconds.
        Raylib.DrawCircleV(c, r + 4 * s, new Color(255, 224, 102, (int)(200 + 55 * MathF.Sin((float)time * 5f))));
        Raylib.DrawCircleV(c, r, hover ? new Color(70, 70, 90, 255) : new Color(25, 25, 35, 255));
        float half = r * 0.36f, thick = MathF.Max(2, r * 0.16f);
        Raylib.DrawLineEx(c + new Vector2(-half, -half), c + new Vector2(half, half), thick, White);
        Raylib.DrawLineEx(c + new Vector2(-half, half), c + new Vector2(half, -half), thick, White);
        if (rewarded && overlay.SecondsLeft > 0)
        {
            _text.Layout(_closeLayout, CloseNoReward, 24 * s, 400 * s, false);
            // The label's right edge lies 20 scaled units left of the button (420 - 400), and the
            // text is aligned to that edge.
            var label = new Rectangle(c.X - r - 420 * s, c.Y - 20 * s, 400 * s, 40 * s);
            _text.Draw(_closeLayout, label, TextAlign.Right, TextAlign.Center, White, true);
        }
    }
}
