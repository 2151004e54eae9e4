/*
 * Wraps the shared controls and display contents in in-level modals, each sized from its content's
 * constants. The PanelSwitch put on each scrim closes it through DONE, and the settings panel
 * fetches the same component to open it.
 */
using Cragline.Engine.Core;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Scenes.Controls;
using Cragline.Game.Scenes.Display;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The level's controls and display screens, opened over its settings; "DONE" (or Esc) goes back to them.</summary>
internal static class SettingsScreensBuilder
{
    public static SceneObject Controls(SceneObject canvas)
    {
        float width = ControlsScreenBuilder.Width + 40;
        var (scrim, card) = PanelWidgets.Modal(canvas, "ControlsPanel", "CONTROLS", width, ControlsScreenBuilder.Height + 84, "settings");
        ControlsScreenBuilder.Build(card, 78);
        var back = scrim.AddComponent<PanelSwitch>();
        // The content ends at 78 + Height, and so does this button, which covers the last 46 units
        // at the right; that corner must stay free.
        Ui.Button(card, "Done", "DONE", Box.At(1, 0, -40, 78 + ControlsScreenBuilder.Height - 46, 240, 46), Style.Primary with { FontSize = 30 }, back.Hide);
        return scrim;
    }

    public static SceneObject Display(SceneObject canvas)
    {
        float width = DisplayScreenBuilder.Width + 40;
        var (scrim, card) = PanelWidgets.Modal(canvas, "DisplayPanel", "DISPLAY", width, DisplayScreenBuilder.Height + 176, "screen");
        DisplayScreenBuilder.Build(card, 92);
        var back = scrim.AddComponent<PanelSwitch>();
        // The extra 176 is 92 above the content, 64 for this button and 20 below it, so the two
        // just meet.
        Ui.Button(card, "Done", "DONE", Box.Bottom(20, 300, 64), Style.Primary, back.Hide);
        return scrim;
    }
}
