/*
 * Fills the exit panel with a scrim and one card on top of it: two answer buttons, then a row of
 * four tiles. The answers both go to the menu's MenuSelection with a word, while each tile calls a
 * link method of its own. Build only lays things out and wires presses; it keeps no state.
 */
using Cragline.Game.Behaviours.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The exit question (child 3): stay or leave, and the publisher's other games to try before
/// going. Esc answers "no".
/// </summary>
public static class ExitPanelBuilder
{
    public static void Build(MenuContext c)
    {
        var panel = c.Panels.Exit;
        var menu = c.Menu;
        Widgets.Scrim(panel);
        var card = Widgets.Glass(panel, "Card", Box.Center(0, 0, 600, 430));
        Ui.Text(card, "Heading", "LEAVE THE CANYON?", Box.Top(24, 560, 48), Style.HeadingSize, Style.Text).Shadow = true;
        Ui.Text(card, "Body", "Your coins and progress are saved.", Box.Top(76, 560, 30), Style.SmallSize, Style.TextMuted);

        var yes = Ui.Button(card, "Yes", "QUIT", Box.At(0.5f, 0, -120, 124, 210, 64), Style.Danger);
        // Both answers use the same method and differ only in the word passed, so "yes" and "no"
        // must stay as the menu expects them.
        yes.Call(menu.MenuSelection, "yes");
        var no = Ui.Button(card, "No", "STAY", Box.At(0.5f, 0, 120, 124, 210, 64), Style.Confirm);
        no.Call(menu.MenuSelection, "no");
        no.Owner.AddComponent<EscapeTarget>();

        Ui.Text(card, "MoreHeading", "MORE FROM US", Box.Top(222, 560, 28), Style.SmallSize - 2, Style.Orange);
        (string Name, string Icon, string Title, Action Open)[] games =
        [
            ("SandRally", "timer", "SAND RALLY", menu.CustomDownloadLink),
            ("MonsterRidge", "car", "MONSTER RIDGE", menu.CustomDownloadLink_Monster),
            ("Trail4x4", "trophy", "TRAIL 4X4", menu.CustomDownloadLink_Jeep),
            ("CanyonRescue", "star", "CANYON RESCUE", menu.CustomDownloadLink_Helicopter),
        ];
        // Centres sit at -204, -68, 68 and 204: the 1.5 centres four tiles, and a step of 136
        // leaves 12 between tiles 124 wide. Another entry needs a new offset and narrower tiles to
        // stay within the 600 card.
        for (int i = 0; i < games.Length; i++)
        {
            var (name, icon, title, open) = games[i];
            var tile = Ui.Button(card, name, "", Box.At(0.5f, 0, (i - 1.5f) * 136, 262, 124, 136), Style.Secondary);
            // The button comes with a "Text" child; the icon and title below take its place.
            tile.Owner.Find("Text")!.Destroy();
            Ui.Icon(tile.Owner, "Icon", icon, Box.Top(14, 58, 58), Style.Sand);
            var label = Ui.Text(tile.Owner, "Title", title, Box.Bottom(10, 116, 52), Style.SmallSize - 5, Style.Text);
            label.Wrap = true;
            tile.Call(open);
        }
    }
}
