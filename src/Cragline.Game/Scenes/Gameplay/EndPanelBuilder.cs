using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The two end panels. Each counts four scores of the run up or down (points, shown without a
/// coin so they never read as money paid); the complete panel then shows the coins the level
/// really paid, and the failed panel what ended the run. Ways on: next level, restart or menu
/// when parked; restart, menu or an ad-backed skip when failed. Next and skip only show in the
/// level mode.
/// </summary>
internal static class EndPanelBuilder
{
    private const float Width = 700;
    private const float RowHeight = 44;
    private const float RowStep = 50;

    // The rows are named after the counters they show; the captions are what the player reads.
    private static readonly (string Name, string Caption)[] s_rows =
        [("Earning", "DRIVING"), ("Bonus", "BONUS"), ("Reward", "REWARD"), ("TimeReward", "TIME BONUS")];

    public static EndPanel Complete(SceneObject canvas, Gameplay_Cragline level, SceneObject controller)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "LevelCompletePanel", "LEVEL COMPLETE", Width, 590, "trophy", Style.Sand);
        var labels = Counters(card, 88);
        var earned = EarnedRow(card, 88 + 4 * RowStep + 30);
        controller.AddComponent(new CoinsEarned { Panel = scrim, Count = earned.Count, Note = earned.Note });

        var next = Ui.Button(card, "Next", "NEXT LEVEL", Box.Top(426, 420, 72), Style.Primary, level.Next);
        HudWidgets.IconTextButton(card, "Restart", "restart", "RESTART", Box.At(0.5f, 0, -110, 512, 200, 58), Style.Secondary, level.Restart);
        HudWidgets.IconTextButton(card, "Menu", "home", "MENU", Box.At(0.5f, 0, 110, 512, 200, 58), Style.Secondary, level.Menu);
        scrim.AddComponent(new EndPanelButtons { Next = next.Owner, NextCaption = next.Owner.Find("Text")!.GetComponent<Label>() });
        return new EndPanel(scrim, labels[0], labels[1], labels[2], labels[3]);
    }

    public static EndPanel Fail(SceneObject canvas, Gameplay_Cragline level, TimeLevel timer)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "LevelFailPanel", "LEVEL FAILED", Width, 560, "close", Style.Warning);
        var reason = Ui.Text(card, "Reason", "", Box.Top(84, Width - 60, 44), Style.HeadingSize, Style.Text);
        reason.Shadow = true;
        var hint = Ui.Text(card, "Hint", "", Box.Top(128, Width - 60, 30), Style.SmallSize, Style.TextMuted);
        scrim.AddComponent(new FailCause { Timer = timer, Reason = reason, Hint = hint });
        var labels = Counters(card, 174);

        Ui.Button(card, "Restart", "TRY AGAIN", Box.Top(400, 420, 72), Style.Primary, level.Restart);
        HudWidgets.IconTextButton(card, "Menu", "home", "MENU", Box.At(0.5f, 0, -110, 486, 200, 58), Style.Secondary, level.Menu);
        var skip = HudWidgets.IconTextButton(card, "Skip", "ad", "SKIP", Box.At(0.5f, 0, 110, 486, 200, 58), Style.Accent, level.SkipLevel);
        scrim.AddComponent(new EndPanelButtons { Skip = skip.Owner });
        return new EndPanel(scrim, labels[0], labels[1], labels[2], labels[3]);
    }

    /// <summary>The four score rows from <paramref name="top"/>: caption on the left, points on the right.</summary>
    private static Label[] Counters(SceneObject card, float top)
    {
        var labels = new Label[s_rows.Length];
        for (int i = 0; i < s_rows.Length; i++)
        {
            var (name, caption) = s_rows[i];
            var row = Ui.Panel(card, "Row_" + name, Box.Top(top + i * RowStep, Width - 120, RowHeight), Style.TealDeep, Style.ButtonCorner);
            Ui.Text(row, "Caption", caption, Box.At(0, 0.5f, 20, 0, 300, 36), Style.BodySize, Style.TextMuted, TextAlign.Left);
            labels[i] = Ui.Text(row, "Count", "0", Box.At(1, 0.5f, -76, 0, 180, 40), Style.HeadingSize - 4, Style.Text, TextAlign.Right);
            Ui.Text(row, "Unit", "PTS", Box.At(1, 0.5f, -18, 2, 52, 30), Style.SmallSize, Style.TextMuted, TextAlign.Left);
        }
        return labels;
    }

    /// <summary>The coins the level paid, set apart from the scores in the coin's own gold.</summary>
    private static (Label Count, Label Note) EarnedRow(SceneObject card, float top)
    {
        var row = Ui.Panel(card, "CoinsEarned", Box.Top(top, Width - 120, 56), Style.Night, Style.ButtonCorner);
        var image = row.GetComponent<Image>()!;
        image.BorderColor = Style.Gold;
        image.BorderWidth = 2f;
        Ui.Icon(row, "Coin", "coin", Box.At(0, 0.5f, 18, 0, 36, 36), Style.Orange);
        Ui.Text(row, "Caption", "COINS EARNED", Box.At(0, 0.5f, 66, 0, 260, 40), Style.BodySize, Style.Gold, TextAlign.Left);
        var count = Ui.Text(row, "Count", "+0", Box.At(1, 0.5f, -20, 0, 220, 44), Style.HeadingSize, Style.Gold, TextAlign.Right);
        var note = Ui.Text(card, "EarnedNote", "", Box.Top(top + 60, Width - 120, 26), Style.SmallSize, Style.TextMuted);
        return (count, note);
    }
}
