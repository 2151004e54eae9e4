using Cragline.Engine.Core;
using Cragline.Game.Scenes.Controls;

namespace Cragline.Game.Scenes.Menu;

/// <summary>The controls screen over the menu's settings: its header's back arrow (and Esc) returns to them.</summary>
public static class ControlsScreenMenu
{
    public static SceneObject Build(SceneObject settings)
    {
        var screen = Ui.Group(settings, "ControlsScreen", Box.Fill()).Hidden();
        Widgets.Scrim(screen);
        Wire.Hide(Widgets.Header(screen, "CONTROLS"), screen);
        var card = Widgets.Sheet(screen, "Card", Box.Center(0, 8, ControlsScreenBuilder.Width, ControlsScreenBuilder.Height + 32));
        ControlsScreenBuilder.Build(card, 16);
        return screen;
    }
}
