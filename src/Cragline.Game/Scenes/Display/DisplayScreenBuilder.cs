/*
 * Lays out the window-mode and window-size controls with a note below them, and ties them to a
 * DisplayScreen component. Build attaches that component first, because the buttons take its
 * methods as their click handlers, then hands it the highlights, size buttons and labels. The
 * caller gets the component back.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Display;
using Cragline.Game.Scenes.Menu;

namespace Cragline.Game.Scenes.Display;

/// <summary>The display rows, shared by the menu's settings and the level's: window mode, window size, a note.</summary>
public static class DisplayScreenBuilder
{
    public const float Width = 700;
    public const float Height = 240;

    private const float LabelWidth = 220;

    public static DisplayScreen Build(SceneObject card, float top)
    {
        var rows = Ui.Group(card, "Display", Box.Top(top, Width - 40, Height));
        var screen = rows.AddComponent<DisplayScreen>();

        Caption(rows, "WINDOW", 0);
        // Both control rows end at the same edge, 220 + 222 + 210 = 652 here and 220 + 368 + 64 =
        // 652 below, inside the group's 660.
        var windowed = Ui.Button(rows, "Windowed", "WINDOWED", Box.TopLeft(LabelWidth, 0, 210, 56), Style.Secondary);
        var fullscreen = Ui.Button(rows, "Fullscreen", "FULLSCREEN", Box.TopLeft(LabelWidth + 222, 0, 210, 56), Style.Secondary);
        windowed.Call(screen.Windowed);
        fullscreen.Call(screen.Fullscreen);
        screen.WindowedChosen = Widgets.Highlight(windowed.Owner, "Chosen", Box.Fill(-5));
        screen.FullscreenChosen = Widgets.Highlight(fullscreen.Owner, "Chosen", Box.Fill(-5));

        Caption(rows, "WINDOW SIZE", 76);
        screen.Smaller = Ui.Button(rows, "Smaller", "<", Box.TopLeft(LabelWidth, 76, 64, 56), Style.Secondary).Call(screen.SmallerWindow);
        screen.Size = Ui.Text(rows, "Size", "", Box.TopLeft(LabelWidth + 64, 76, 304, 56), Style.BodySize, Style.Text);
        screen.Larger = Ui.Button(rows, "Larger", ">", Box.TopLeft(LabelWidth + 368, 76, 64, 56), Style.Secondary).Call(screen.LargerWindow);

        screen.Note = Ui.Text(rows, "Note", "", Box.TopLeft(0, 152, Width - 40, 60), Style.SmallSize - 2, Style.TextMuted, TextAlign.Left);
        screen.Note.Wrap = true;
        return screen;
    }

    /// <summary>
    /// Spaces become underscores in the object's name, so "WINDOW SIZE" is named WINDOW_SIZE; the
    /// box stops 12 short of the controls.
    /// </summary>
    private static void Caption(SceneObject rows, string caption, float y) =>
        Ui.Text(rows, caption.Replace(' ', '_'), caption, Box.TopLeft(0, y, LabelWidth - 12, 56), Style.SmallSize, Style.Sand, TextAlign.Left);
}
