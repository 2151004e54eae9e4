using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The free ride's one start: the gameplay scene as it was built, which is Red Canyon with the
/// driver and the five vehicles at its start. Nothing is moved into place in the free ride, so
/// this is the only start it can keep its word on; START chooses it (level 1) and goes.
/// </summary>
public static class FreeRideChoiceBuilder
{
    /// <summary>The level the scene is built showing, and so the one the free ride drives.</summary>
    public const int BuiltLevel = 1;

    private const float CardWidth = 560;
    private const float CardHeight = 256;

    public static SceneObject Build(SceneObject levelPanel, MainMenu_Cragline menu)
    {
        var group = Ui.Group(levelPanel, "FreeRideLevels", Box.Fill()).Hidden();
        LevelChoiceBuilder.HeadingPlate(group, "FREE RIDE", "Nothing is recorded here: the clock and the gates are there if you want them.");

        var plan = LevelPlans.All[BuiltLevel - 1];
        var card = Ui.Button(group, "Level1", "", Box.Center(0, 6, CardWidth, CardHeight), Style.Secondary);
        var obj = card.Owner;
        obj.Find("Text")!.Destroy();
        var look = plan.Look;
        var strip = Ui.Panel(obj, "Land", Box.Top(12, CardWidth - 24, 92), look.High, Style.ButtonCorner - 4);
        strip.GetComponent<UiRect>()!.BlocksPointer = false;
        Band(strip, "Mid", look.Mid, 58);
        Band(strip, "Low", look.Low, 28);
        Ui.Text(obj, "Name", plan.Name.ToUpperInvariant(), Box.Top(118, CardWidth - 40, 52), Style.HeadingSize + 6, Style.Text).Shadow = true;
        var about = Ui.Text(obj, "About", "The whole canyon to roam, five vehicles parked at the start. Park on the glowing pad whenever you are done.",
            Box.Top(176, CardWidth - 60, 64), Style.SmallSize - 1, Style.Sand);
        about.Wrap = true;
        card.Call(menu.MenuSelection, "level1");
        // The one start is always the one chosen.
        Ui.Highlight(obj, "Chosen", Box.Fill(-7), Style.ButtonCorner + 6).SetActive(true);

        var start = Widgets.IconTextButton(group, "Start", "play", "START", Box.Bottom(96, 300, 72), Style.Confirm);
        start.Call(menu.MenuSelection, "level1");
        start.Call(menu.Start_Loading);
        return group;
    }

    private static void Band(SceneObject strip, string name, ColorRgba color, float height)
    {
        var band = Ui.Panel(strip, name, Box.Bottom(0, CardWidth - 24, height), color, Style.ButtonCorner - 4);
        band.GetComponent<UiRect>()!.BlocksPointer = false;
    }
}
