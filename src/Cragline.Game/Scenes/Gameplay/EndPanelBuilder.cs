using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The two end panels, each with its four counters (earnings, bonus, reward, time bonus) and
/// the ways on: next level, restart or menu when parked; restart, menu or an ad-backed skip when
/// failed. Next and skip only show in the level mode.
/// </summary>
internal static class EndPanelBuilder
{
    private const float Width = 700;
    private const float Height = 530;
    private static readonly string[] s_rows = ["EARNINGS", "BONUS", "REWARD", "TIME BONUS"];

    public static EndPanel Complete(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "LevelCompletePanel", "LEVEL COMPLETE", Width, Height, "trophy", Style.Sand);
        var labels = Counters(card);
        var next = Ui.Button(card, "Next", "NEXT LEVEL", Box.Top(356, 420, 80), Style.Primary, level.Next);
        HudWidgets.IconTextButton(card, "Restart", "restart", "RESTART", Box.At(0.5f, 0, -110, 452, 200, 60), Style.Secondary, level.Restart);
        HudWidgets.IconTextButton(card, "Menu", "home", "MENU", Box.At(0.5f, 0, 110, 452, 200, 60), Style.Secondary, level.Menu);
        scrim.AddComponent(new EndPanelButtons { Next = next.Owner, NextCaption = next.Owner.Find("Text")!.GetComponent<Label>() });
        return new EndPanel(scrim, labels[0], labels[1], labels[2], labels[3]);
    }

    public static EndPanel Fail(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "LevelFailPanel", "LEVEL FAILED", Width, Height, "close", Style.Warning);
        var labels = Counters(card);
        Ui.Button(card, "Restart", "TRY AGAIN", Box.Top(356, 420, 80), Style.Primary, level.Restart);
        HudWidgets.IconTextButton(card, "Menu", "home", "MENU", Box.At(0.5f, 0, -110, 452, 200, 60), Style.Secondary, level.Menu);
        var skip = HudWidgets.IconTextButton(card, "Skip", "ad", "SKIP", Box.At(0.5f, 0, 110, 452, 200, 60), Style.Accent, level.SkipLevel);
        scrim.AddComponent(new EndPanelButtons { Skip = skip.Owner });
        return new EndPanel(scrim, labels[0], labels[1], labels[2], labels[3]);
    }

    /// <summary>Four rows, caption on the left and a coin count on the right.</summary>
    private static Label[] Counters(SceneObject card)
    {
        var labels = new Label[s_rows.Length];
        for (int i = 0; i < s_rows.Length; i++)
        {
            var row = Ui.Panel(card, "Row_" + s_rows[i].Replace(' ', '_'), Box.Top(96 + i * 62, Width - 120, 52), Style.TealDeep, Style.ButtonCorner);
            Ui.Text(row, "Caption", s_rows[i], Box.At(0, 0.5f, 20, 0, 280, 40), Style.BodySize, Style.TextMuted, TextAlign.Left);
            Ui.Icon(row, "Coin", "coin", Box.At(1, 0.5f, -196, 0, 32, 32), Style.Orange);
            labels[i] = Ui.Text(row, "Count", "0", Box.At(1, 0.5f, -20, 0, 160, 44), Style.HeadingSize, Style.Text, TextAlign.Right);
        }
        return labels;
    }
}
