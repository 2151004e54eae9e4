using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The lucky spin over the level-complete panel: the spinning multiplier, the run's points it
/// multiplies, TAKE IT and NO THANKS; and the badge beside the complete panel that keeps the
/// multiplied points on show afterwards. Points are this run's only: coins and saved progress
/// stay exactly as the completion left them.
/// </summary>
internal static class SpinPanelBuilder
{
    private const float Width = 560;
    private const float Height = 450;

    /// <summary>Seconds after the complete panel opens: its counters have run by then.</summary>
    public const float OpenDelay = 2.5f;

    public static DoubleRewards Build(SceneObject canvas, EndPanel complete)
    {
        var host = Ui.Group(canvas, "RewardSpin", Box.Fill());
        var spin = host.AddComponent<DoubleRewards>();

        var (scrim, card) = PanelWidgets.Modal(canvas, "RewardPanel", "LUCKY SPIN", Width, Height, "star", Style.Gold);
        var body = Ui.Text(card, "Body", "Spin a multiplier for this run's points. Your coins stay as they are.",
            Box.Top(92, Width - 80, 56), Style.SmallSize, Style.TextMuted);
        body.Wrap = true;
        var wheel = Ui.Panel(card, "Wheel", Box.Top(156, 240, 124), Style.TealDeep, 62);
        var image = wheel.GetComponent<Image>()!;
        image.BorderColor = Style.Gold;
        image.BorderWidth = 5f;
        var multiplier = Ui.Text(wheel, "Multiplier", "", Box.Fill(), 84, Style.Gold);
        multiplier.Shadow = true;
        var score = Ui.Text(card, "Score", "", Box.Top(292, Width - 80, 36), Style.BodySize, Style.Text);
        var take = Ui.Button(card, "TakeIt", "TAKE IT", Box.At(0.5f, 0, -128, 354, 230, 72), Style.Primary with { FontSize = Style.BodySize + 6 });
        var decline = Ui.Button(card, "NoThanks", "NO THANKS", Box.At(0.5f, 0, 128, 354, 230, 72), Style.Ghost);

        var badge = HudWidgets.Badge(canvas, "SpinResult", Box.At(1, 0.5f, -20, -150, 250, 116)).Hidden();
        Ui.Text(badge, "Caption", "LUCKY SPIN", Box.Top(10, 230, 30), Style.SmallSize, Style.TextMuted);
        var result = Ui.Text(badge, "Result", "", Box.Top(40, 230, 66), Style.SmallSize + 2, Style.Gold);
        result.Wrap = true;

        spin.watchAdButton = take;
        spin.noThanksButton = decline;
        spin.rewardPanel = scrim;
        spin.rewardText = multiplier;

        var run = host.AddComponent(new SpinForRunScore
        {
            Spin = spin, CompletePanel = complete.Panel, Counters = [complete.Earning, complete.Bonus, complete.Reward, complete.TimeReward],
            ScoreText = score, Badge = badge, ResultText = result, OpenDelay = OpenDelay,
        });
        // Wired here, ahead of the spin's own grant (added on its first frame): the points take the
        // multiplier on show before the panel closes.
        take.Call(run.TakeMultiplier);
        return spin;
    }
}
