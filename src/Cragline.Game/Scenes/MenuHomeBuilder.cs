/*
 * Builds the home panel under the menu root and hands back the panel, coin label and two buttons,
 * so a caller can update the balance without searching the tree by name.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes;

/// <summary>The menu's child 1, the home panel: title, coin balance, PLAY and the free-coins offer.</summary>
public static class MenuHomeBuilder
{
    public static MenuHome Build(SceneObject menuRoot, MainMenu_Cragline menu, Action play)
    {
        var home = Ui.Group(menuRoot, "Home", Box.Fill());

        Ui.Text(home, "Title", "CRAGLINE", Box.Top(70, 1000, 120), Style.TitleSize, Style.Sand).Shadow = true;
        Ui.Text(home, "Subtitle", "OFF-ROAD", Box.Top(182, 600, 50), Style.SubtitleSize, Style.Orange).Shadow = true;

        var badge = Ui.Panel(home, "CoinBadge", Box.TopRight(28, 24, 200, 64), Style.Sand, Style.CardCorner);
        Ui.Icon(badge, "Icon", "coin", Box.At(0, 0.5f, 12, 0, 44, 44), Style.OrangeDeep);
        // Right-aligned 18 in from the badge's edge, it spans 62 to 182 of the 200 width, clear of
        // the icon ending at 12 + 44 = 56.
        var coins = Ui.Text(badge, "Coins", "0$", Box.At(1, 0.5f, -18, 0, 120, 48), Style.HeadingSize, Style.TextOnSand, TextAlign.Right);

        // Both buttons get their listener here, so adding the same one to the returned button
        // would run it twice per press.
        var playButton = Ui.Button(home, "Play", "PLAY", Box.Center(0, 60, 380, 112), Style.Primary, play);
        var freeCoins = Ui.Button(home, "FreeCoins", "FREE COINS", Box.Center(0, 200, 320, 72), Style.Secondary, menu.WatchAddGetFreeCoins);
        Ui.Text(home, "FreeCoinsHint", "Watch a short ad for 1000 coins", Box.Center(0, 262, 600, 32), Style.SmallSize, Style.TextOnSand);

        return new MenuHome(home, coins, playButton, freeCoins);
    }
}
