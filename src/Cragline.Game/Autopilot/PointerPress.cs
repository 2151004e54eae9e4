using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Autopilot;

/// <summary>
/// A mouse click spread over two frames, as the UI needs it: down over the button's centre on one
/// frame, up on the next. A button the pointer cannot reach is pressed directly instead.
/// </summary>
internal sealed class PointerPress
{
    private Vector2 _at;
    private bool _down;

    /// <summary>Whether the release is still due on the coming frame.</summary>
    public bool Busy => _down;

    /// <summary>Starts a press of <paramref name="button"/>; false when it cannot be pressed at all.</summary>
    public bool Press(Runtime runtime, Button button)
    {
        if (!button.CanClick) return false;
        if (ScreenCentre(runtime, button) is not { } centre) return button.Click();
        _at = centre;
        _down = true;
        runtime.Input.SetPointer(centre, true);
        return true;
    }

    /// <summary>Keeps the pointer where the press left it; releases it on the frame after the press.</summary>
    public void Continue(Runtime runtime)
    {
        runtime.Input.SetPointer(_at, false);
        _down = false;
    }

    /// <summary>Rests the pointer in the window's middle (tilt steering reads where it is).</summary>
    public void Rest(Runtime runtime)
    {
        var ui = runtime.Ui;
        _at = new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.5f);
        runtime.Input.SetPointer(_at, false);
    }

    /// <summary>Where on screen a click lands on this button, or null when something covers it.</summary>
    public static Vector2? ScreenCentre(Runtime runtime, Button button)
    {
        if (button.Owner.GetComponent<UiRect>() is not { } rect) return null;
        var ui = runtime.Ui;
        var centre = new Vector2(rect.Resolved.CenterX, rect.Resolved.CenterY);
        if (ui.ButtonAt(centre) != button) return null;
        return centre * ui.Scale;
    }
}
