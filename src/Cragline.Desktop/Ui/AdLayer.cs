using System.Numerics;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Ui;

/// <summary>
/// The simulated ad network's pictures, over everything: banner slots and the full-window overlay
/// (loading countdown, interstitial, rewarded) with its close button. While the overlay is up the
/// host feeds the game no presses; this layer takes them instead.
/// </summary>
internal sealed partial class AdLayer
{
    private const string BannerText = "AD · Simulated banner";
    private const string AdTitle = "Simulated ad";
    private const string InterstitialLine = "An advertisement would play here.";
    private const string RewardedLine = "Watch to the end to earn the reward.";
    private const string CloseNoReward = "Close now: no reward";
    private const float CloseRadius = 34f;

    private static readonly Color Dim = new(0, 0, 0, 175);
    private static readonly Color PanelColor = new(22, 28, 40, 240);
    private static readonly Color White = new(255, 255, 255, 255);

    private readonly TextPainter _text;
    private readonly CountdownTexts _startingIn = new("Ad starting in ");
    private readonly CountdownTexts _endsIn = new("Ad ends in ", " s");
    private readonly CountdownTexts _rewardIn = new("Reward in ", " s");
    private readonly TextLayout _bannerLayout = new();
    private readonly TextLayout _tagLayout = new();
    private readonly TextLayout _titleLayout = new();
    private readonly TextLayout _lineLayout = new();
    private readonly TextLayout _countLayout = new();
    private readonly TextLayout _closeLayout = new();
    private readonly AdCloseGrace _closeGrace = new();

    /// <summary>Real seconds between two looks at the network: asking the machine is not free.</summary>
    private const double NetworkLookSeconds = 1.0;

    private double _networkLookedAt = double.NegativeInfinity;
    private bool _bannersLoad = true;

    public AdLayer(TextPainter text) => _text = text;

    public static bool IsUp(IAdService ads) => ads.Overlay.Kind != AdOverlayKind.None;

    /// <summary>
    /// Before the frame: a click on the close button, or Esc, Enter, Space, pad A or B, closes an ad
    /// that can be closed. Returns true when the overlay took the input this frame (also a click
    /// just after an ad went, meant for its close button).
    /// </summary>
    public bool HandleInput(IAdService ads, UiSystem ui, Input.KeyTaps taps, double realTime)
    {
        var overlay = ads.Overlay;
        bool up = overlay.Kind != AdOverlayKind.None;
        if (_closeGrace.Swallows(up, taps.Clicked, realTime)) return true;
        if (!up) return false;
        if (!overlay.CanClose) return true;
        bool close = taps.Clicked && OverClose(ui, Raylib.GetMousePosition());
        close |= taps.WasTapped(KeyboardKey.Escape) || taps.WasTapped(KeyboardKey.Enter)
            || taps.WasTapped(KeyboardKey.KpEnter) || taps.WasTapped(KeyboardKey.Space);
        for (int pad = 0; pad < 4 && !close; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            close = Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown)
                || Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight);
        }
        if (close) ads.CloseOverlay();
        return true;
    }

    public void Draw(IAdService ads, INetworkReachability network, UiSystem ui, BannerLayout layout, int width, int height, double realTime)
    {
        float s = ui.Scale;
        bool bannersLoad = BannersLoad(network, realTime);
        for (int slot = 0; slot < BannerSlots.Count; slot++)
        {
            if (!bannersLoad || !ads.IsBannerVisible(slot)) continue;
            var r = BannerSlots.Slot(slot, layout, ui.CanvasWidth, ui.CanvasHeight);
            Banner(UiRenderer.Pixels(r, s), s, realTime);
        }

        var overlay = ads.Overlay;
        switch (overlay.Kind)
        {
            case AdOverlayKind.LoadingCountdown:
                Loading(overlay, s, width, height);
                break;
            case AdOverlayKind.Interstitial:
            case AdOverlayKind.Rewarded:
                FullAd(overlay, ui, width, height, realTime);
                break;
        }
    }

    /// <summary>
    /// A banner needs the network to load: without it the slot stays empty, whatever the game asked
    /// for, and fills again once the network is back (as "Play offline" or --offline show).
    /// </summary>
    private bool BannersLoad(INetworkReachability network, double realTime)
    {
        if (realTime - _networkLookedAt >= NetworkLookSeconds || realTime < _networkLookedAt)
        {
            _networkLookedAt = realTime;
            _bannersLoad = network.IsReachable;
        }
        return _bannersLoad;
    }

    /// <summary>The close button's centre and radius in window pixels.</summary>
    private static (Vector2 Centre, float Radius) CloseButton(UiSystem ui) =>
        (new Vector2((ui.CanvasWidth - 64) * ui.Scale, 64 * ui.Scale), CloseRadius * ui.Scale);

    private static bool OverClose(UiSystem ui, Vector2 pointer)
    {
        var (centre, radius) = CloseButton(ui);
        return Vector2.DistanceSquared(pointer, centre) <= radius * radius * 1.2f;
    }

    private void Banner(Rectangle r, float s, double time)
    {
        float t = (float)time * 0.6f;
        Raylib.DrawRectangleGradientEx(r, Hue(t), Hue(t + 0.25f), Hue(t + 0.5f), Hue(t + 0.75f));
        Shapes.Stroke(r, 0, MathF.Max(1, 2 * s), new Color(255, 255, 255, 200));
        // Small banners get small print, in proportion to their height.
        float k = Math.Min(1f, r.Height / (80f * s));
        var tag = new Rectangle(r.X + 8 * s * k, r.Y + 8 * s * k, 34 * s * k, 20 * s * k);
        Shapes.Fill(tag, 4 * s * k, new Color(255, 214, 0, 255));
        _text.Layout(_tagLayout, "AD", 14 * s * k, tag.Width, false);
        _text.Draw(_tagLayout, tag, TextAlign.Center, TextAlign.Center, new Color(20, 20, 20, 255), false);
        _text.Layout(_bannerLayout, BannerText, 26 * s * MathF.Max(k, 0.75f), r.Width, true);
        _text.Draw(_bannerLayout, r, TextAlign.Center, TextAlign.Center, White, true);
    }

    private void Loading(AdOverlayState overlay, float s, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Dim);
        var panel = new Rectangle(width * 0.5f - 280 * s, height * 0.5f - 90 * s, 560 * s, 180 * s);
        Shapes.Fill(panel, 22 * s, PanelColor);
        Shapes.Stroke(panel, 22 * s, MathF.Max(1, 3 * s), new Color(255, 214, 0, 255));
        _text.Layout(_countLayout, _startingIn.For(overlay.SecondsLeft), 44 * s, panel.Width, false);
        _text.Draw(_countLayout, panel, TextAlign.Center, TextAlign.Center, White, true);
    }

    private static Color Hue(float t)
    {
        t -= MathF.Floor(t);
        float r = 0.5f + 0.5f * MathF.Cos(MathF.Tau * t);
        float g = 0.5f + 0.5f * MathF.Cos(MathF.Tau * (t - 0.33f));
        float b = 0.5f + 0.5f * MathF.Cos(MathF.Tau * (t - 0.67f));
        return new Color((byte)(60 + 180 * r), (byte)(40 + 160 * g), (byte)(90 + 150 * b), (byte)255);
    }
}
