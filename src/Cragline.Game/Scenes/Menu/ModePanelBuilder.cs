/*
 * Lays out two mode cards side by side and wires each to its own mode method on the menu, followed
 * by the same step into the garage. Card draws the button and GoToGarage adds the shared panel
 * change, so a new mode needs a card, a mode call and that step.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The mode choice (child 6): the level mode and the free ride, each a large card that records
/// the mode and goes on into the garage.
/// </summary>
public static class ModePanelBuilder
{
    /// <summary>
    /// With centres at -226 and 226, the cards' inner edges fall at -16 and 16, leaving a gap of
    /// 32.
    /// </summary>
    private const float CardWidth = 420;
    private const float CardHeight = 360;

    public static void Build(MenuContext c)
    {
        var panel = c.Panels.Mode;
        var menu = c.Menu;
        Widgets.Dim(panel);
        Widgets.Header(panel, "GAME MODE").Call(menu.BackFromMode);

        var levelMode = Card(panel, "LevelMode", -226, "trophy", "LEVEL MODE",
            "Five levels, one after another. Finish a level to open the next and earn 2000 coins.", Style.Primary);
        levelMode.Call(menu.ModeOne);
        GoToGarage(levelMode, c);

        var freeRide = Card(panel, "FreeRide", 226, "car", "FREE RIDE",
            "Roam the canyon as it was built: nothing is moved into place and no progress is recorded.", Style.Secondary);
        freeRide.Call(menu.ModeTwo);
        GoToGarage(freeRide, c);
    }

    /// <summary>
    /// Swaps the panels and starts the menu's own move together; without the hide, the choice would
    /// stay up along with the garage.
    /// </summary>
    private static void GoToGarage(Button button, MenuContext c)
    {
        Wire.Hide(button, c.Panels.Mode);
        Wire.Show(button, c.Panels.Garage);
        button.Call(c.Menu.MoveIN);
    }

    /// <summary>A card-sized button: icon, name and what the mode is.</summary>
    private static Button Card(SceneObject panel, string name, float x, string icon, string heading, string body, ButtonLook look)
    {
        var button = Ui.Button(panel, name, "", Box.Center(x, 10, CardWidth, CardHeight), look);
        var obj = button.Owner;
        // The button is made with an empty caption, whose label is removed because the card draws
        // its own texts.
        obj.Find("Text")!.Destroy();
        Ui.Icon(obj, "Icon", icon, Box.Top(34, 110, 110), look.Text);
        Ui.Text(obj, "Heading", heading, Box.Top(160, CardWidth - 40, 52), Style.HeadingSize + 4, look.Text).Shadow = true;
        // Runs from 222 to 332 inside the 360 high card, below the heading that ends at 212.
        // Longer descriptions must still fit there once wrapped.
        var text = Ui.Text(obj, "Body", body, Box.Top(222, CardWidth - 60, 110), Style.SmallSize + 2, look.Text);
        text.Wrap = true;
        text.VerticalAlign = TextAlign.Left;
        return button;
    }
}
