/*
 * Builds the display screen as a hidden child of the settings panel, so going back only has to
 * hide it and the settings beneath show again.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Scenes.Display;

namespace Cragline.Game.Scenes.Menu;

/// <summary>The display screen over the menu's settings: its header's back arrow (and Esc) returns to them.</summary>
public static class DisplayScreenMenu
{
    public static SceneObject Build(SceneObject settings)
    {
        var screen = Ui.Group(settings, "DisplayScreen", Box.Fill()).Hidden();
        Widgets.Scrim(screen);
        Wire.Hide(Widgets.Header(screen, "DISPLAY"), screen);
        // The extra 110 of height makes room for the note below the controls, which takes 56 plus
        // a 20 margin.
        var card = Widgets.Sheet(screen, "Card", Box.Center(0, 4, DisplayScreenBuilder.Width + 40, DisplayScreenBuilder.Height + 110));
        DisplayScreenBuilder.Build(card, 24);
        var note = Ui.Text(card, "Graphics", "Graphics start at the level that suits this machine's memory; the settings can change it.",
            Box.Bottom(20, DisplayScreenBuilder.Width - 20, 56), Style.SmallSize - 2, Style.TextMuted, TextAlign.Left);
        // The sentence is too long for one line at this width, so it has to wrap within its box.
        note.Wrap = true;
        return screen;
    }
}
