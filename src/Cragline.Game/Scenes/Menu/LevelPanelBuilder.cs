using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The level panel (child 2): the level mode's five level buttons with their locks and unlock
/// offer, and the free ride's one start; a notice stands in when no mode has been chosen yet. A
/// third set, for a mode 3 the game does not offer, stays empty and hidden.
/// </summary>
public static class LevelPanelBuilder
{
    /// <summary>Builds the panel and wires the menu's per-mode panels; returns its coin label.</summary>
    public static Label Build(MenuContext c)
    {
        var panel = c.Panels.Levels;
        var menu = c.Menu;
        Widgets.Dim(panel);
        Widgets.Header(panel, "LEVELS").Call(menu.MenuSelection, "backfromlevel");
        var coins = Widgets.CoinBadge(panel);

        BuildModeNotice(panel, c);
        var levelMode = LevelChoiceBuilder.Build(panel, menu, "LevelModeLevels", "LEVEL MODE",
            "Finish a level to open the next one for good.");
        var freeRide = FreeRideChoiceBuilder.Build(panel, menu);
        var thirdMode = Ui.Group(panel, "ThirdModeLevels", Box.Fill()).Hidden();
        menu.LevelsPanel = [levelMode, freeRide, thirdMode];
        return coins;
    }

    private static void BuildModeNotice(SceneObject panel, MenuContext c)
    {
        var notice = Widgets.Glass(panel, "NoModeYet", Box.Center(0, 0, 520, 250));
        Ui.Icon(notice, "Icon", "play", Box.Top(26, 56, 48), Style.Orange);
        Ui.Text(notice, "Heading", "PICK A MODE FIRST", Box.Top(84, 480, 44), Style.HeadingSize - 2, Style.Text);
        Ui.Text(notice, "Body", "The levels you can start depend on the mode.", Box.Top(128, 480, 30), Style.SmallSize, Style.TextMuted);
        var choose = Ui.Button(notice, "ChooseMode", "CHOOSE A MODE", Box.Bottom(24, 340, 60), Style.Primary with { FontSize = Style.BodySize + 4 });
        Wire.Hide(choose, panel);
        Wire.Show(choose, c.Panels.Mode);
        choose.Call(c.Menu.MoveOut);
        panel.AddComponent(new ModeNotice { Notice = notice });
    }
}
