using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The home panel (child 1): the title, the way to play and to every screen on the left, the
/// coins and settings top right, free coins bottom right, and the outside links and exit bottom
/// left. The middle is left to the vehicle on its turntable; the banner slots stay clear.
/// </summary>
public static class HomePanelBuilder
{
    /// <summary>
    /// Left edge and width shared by the column of buttons; the key hint and the links row line up
    /// on the same edge. The rows are placed by hand: PLAY runs from 140 to 236, GARAGE from 254 to
    /// 318, DRIVERS from 330 to 394, so a taller button means moving those below it.
    /// </summary>
    private const float ColumnX = 28;
    private const float ColumnWidth = 340;

    /// <summary>Builds the panel; returns its coin label.</summary>
    public static Label Build(MenuContext c)
    {
        var home = c.Panels.Home;
        var menu = c.Menu;

        var logo = Widgets.Glass(home, "Logo", Box.TopLeft(16, 12, 292, 112));
        Ui.Text(logo, "Title", "CRAGLINE", Box.TopLeft(16, 8, 270, 62), 48, Style.Sand, TextAlign.Left).Shadow = true;
        Ui.Text(logo, "Subtitle", "OFF-ROAD", Box.TopLeft(19, 66, 270, 34), Style.SubtitleSize - 12, Style.Orange, TextAlign.Left).Shadow = true;

        var coins = Widgets.CoinBadge(home);
        var settings = Widgets.IconButton(home, "Settings", "settings", Box.TopRight(236, 20, 64, 64), Style.Ghost);
        settings.Call(menu.MenuSelection, "setting");

        var play = Widgets.IconTextButton(home, "Play", "play", "PLAY", Box.TopLeft(ColumnX, 140, ColumnWidth, 96), Style.Primary);
        play.Call(menu.MenuSelection, "play");

        var garage = Widgets.IconTextButton(home, "Garage", "car", "GARAGE", Box.TopLeft(ColumnX, 254, ColumnWidth, 64), Style.Secondary);
        garage.Call(menu.Garage);
        garage.Call(menu.Vehciele_1stText);
        garage.Call(menu.MoveIN);

        var drivers = Widgets.IconTextButton(home, "Characters", "person", "DRIVERS", Box.TopLeft(ColumnX, 330, ColumnWidth, 64), Style.Secondary);
        Wire.Hide(drivers, home);
        Wire.Show(drivers, c.Panels.Characters);
        drivers.Call(menu.MoveToCharacters);

        var profile = Widgets.IconTextButton(home, "Profile", "flag_en", "PROFILE", Box.TopLeft(ColumnX, 406, ColumnWidth, 64), Style.Secondary);
        Wire.Hide(profile, home);
        Wire.Show(profile, c.Panels.Profile);
        profile.Owner.AddComponent(new ProfileFlagIcon { Icon = profile.Owner.Find("Icon")!.GetComponent<Image>()!, Flags = ProfilePanelBuilder.FlagIcons });

        // How to get round the menu without the mouse, named for the keyboard or the pad in hand.
        var keys = Ui.Text(home, "MenuKeys", "", Box.TopLeft(ColumnX + 4, 482, ColumnWidth - 8, 52), Style.SmallSize - 4, Style.Text, TextAlign.Left);
        keys.Wrap = true;
        keys.Shadow = true;
        home.AddComponent(new Behaviours.Controls.DevicePrompt
        {
            Text = keys,
            Keyboard = "Arrows or Tab to move, Enter to choose, Esc to go back",
            Gamepad = "D-pad to move, A to choose, B to go back",
        });

        BuildLinks(home, menu);
        BuildFreeCoins(home, menu);
        // On the menu's root, which stays on: it must still see the network come back while home is hidden.
        menu.Owner.AddComponent(new BannerWithPanel { Menu = menu, Home = home });
        return coins;
    }

    private static void BuildLinks(SceneObject home, MainMenu_Cragline menu)
    {
        var links = Ui.Group(home, "Links", Box.BottomLeft(ColumnX, 18, 290, 92));
        (string Name, string Icon, string Caption, string Word)[] items =
        [
            ("MoreGames", "play", "GAMES", "more"),
            ("RateUs", "star", "RATE", "rateus"),
            ("Privacy", "lock", "PRIVACY", "policy"),
            ("Exit", "close", "EXIT", "exit"),
        ];
        for (int i = 0; i < items.Length; i++)
        {
            var (name, icon, caption, word) = items[i];
            var button = Widgets.CaptionedIcon(links, name, icon, caption, Box.TopLeft(i * 74, 0, 62, 92), Style.Ghost);
            button.Call(menu.MenuSelection, word);
            if (word == "exit") button.Owner.AddComponent<EscapeTarget>();
        }
    }

    private static void BuildFreeCoins(SceneObject home, MainMenu_Cragline menu)
    {
        Ui.Text(home, "FreeCoinsHint", "Watch a short ad for 1000 coins", Box.BottomRight(24, 112, 290, 28), Style.SmallSize - 2, Style.Text)
            .Shadow = true;
        var button = Widgets.IconTextButton(home, "FreeCoins", "coin", "FREE COINS", Box.BottomRight(24, 22, 290, 84), Style.Accent, Style.Gold);
        button.Call(menu.WatchAddGetFreeCoins);
    }
}
