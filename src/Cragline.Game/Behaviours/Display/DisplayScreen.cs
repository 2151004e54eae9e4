/*
 * Shows the display settings and passes the player's choices to Runtime.Display as requests. The
 * button methods change no label themselves: Refresh, run on enable and on each update, reads the
 * requests back and redraws. The _shown fields hold what was last drawn, so an unchanged state
 * returns early.
 */
using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Display;

/// <summary>
/// Windowed or fullscreen, and the window's size in steps that fit the screen. The window itself
/// changes between frames (the host applies it) and remembers all of it for the next run.
/// </summary>
public sealed class DisplayScreen : Behaviour
{
    public SceneObject WindowedChosen = null!;
    public SceneObject FullscreenChosen = null!;
    public Label Size = null!;
    public Button Smaller = null!;
    public Button Larger = null!;
    public Label Note = null!;

    private bool _shownFullscreen;
    private int _shownWidth = -1;
    private int _shownHeight = -1;
    private bool _shownWindow;

    protected override void OnEnable()
    {
        // No real width is -1, so the comparison in Refresh fails and everything is drawn again on
        // enable.
        _shownWidth = -1;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    public void Windowed() => Runtime.Display.RequestFullscreen(false);

    public void Fullscreen() => Runtime.Display.RequestFullscreen(true);

    public void SmallerWindow() => Step(-1);

    public void LargerWindow() => Step(1);

    private void Step(int step)
    {
        var display = Runtime.Display;
        if (display.Fullscreen) return;
        // NextSize gives null when there is no further step that way, and then nothing is
        // requested.
        if (display.NextSize(step) is { } size) display.RequestSize(size.Width, size.Height);
    }

    private void Refresh()
    {
        var d = Runtime.Display;
        // A pending request wins over the current state, so a press shows before the host applies
        // it.
        bool fullscreen = d.RequestedFullscreen ?? d.Fullscreen;
        var (w, h) = d.RequestedSize ?? (d.Width, d.Height);
        if (fullscreen == _shownFullscreen && w == _shownWidth && h == _shownHeight && d.HasWindow == _shownWindow) return;
        (_shownFullscreen, _shownWidth, _shownHeight, _shownWindow) = (fullscreen, w, h, d.HasWindow);

        WindowedChosen.SetActive(!fullscreen);
        FullscreenChosen.SetActive(fullscreen);
        Size.Text = fullscreen
            ? string.Create(CultureInfo.InvariantCulture, $"{d.ScreenWidth} × {d.ScreenHeight}")
            : string.Create(CultureInfo.InvariantCulture, $"{w} × {h}");
        // Tests the same NextSize as Step, so a button greys out where its press would do nothing.
        Smaller.Interactable = !fullscreen && d.NextSize(-1) is not null;
        Larger.Interactable = !fullscreen && d.NextSize(1) is not null;
        Note.Text = d.HasWindow
            ? "The window keeps its size, place and mode for the next time. F11 or Alt+Enter also switch to fullscreen."
            : "There is no window in this run: these settings apply when the game runs in one.";
    }
}
