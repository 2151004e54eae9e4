/*
 * Checks the reward spin: DoubleRewards draws twenty multipliers a tenth of a second apart, and
 * SpinForRunScore opens it after a completed level and applies the result to the points. StartSpin
 * wires both components to a small set of panels, buttons and labels. Because the runtime's random
 * has a known seed, ExpectedDraws can replay the same sequence and the tests compare the label
 * with it, draw by draw. The clock decides which draw is on show, so tests advance game time to
 * choose one.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Level;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.Gameplay;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Level;

/// <summary>The reward spin on a small panel, with the runtime's seeded random (seed 1234).</summary>
public sealed class RewardSpinTests : GameTest
{
    private DoubleRewards _spin = null!;
    private SpinForRunScore _run = null!;
    private SceneObject _complete = null!;

    /// <summary>
    /// Runs one frame after building. The reward panel is created active and is hidden by the time
    /// this returns.
    /// </summary>
    private void StartSpin()
    {
        Start(0, Frame, 0, scene =>
        {
            var root = scene.CreateRoot("Spin");
            _spin = root.AddComponent<DoubleRewards>();
            _spin.rewardPanel = root.CreateChild("RewardPanel");
            _spin.rewardText = root.CreateChild("RewardText").AddComponent(new Label());
            _spin.watchAdButton = root.CreateChild("Watch").AddComponent(new Button());
            _spin.noThanksButton = root.CreateChild("NoThanks").AddComponent(new Button());
            _complete = root.CreateChild("Complete", active: false);
            var badge = root.CreateChild("Badge", active: false);
            // The four counter texts add up to 4,000 points, the figure that the multiplier is
            // applied to. The completion panel starts inactive, so showing it is what sets off the
            // delayed opening.
            _run = root.AddComponent(new SpinForRunScore
            {
                Spin = _spin, CompletePanel = _complete,
                Counters = [Counter(_complete, "2,000"), Counter(_complete, "500"), Counter(_complete, "1,000"), Counter(_complete, "500")], ScoreText = root.CreateChild("Score").AddComponent(new Label()),
                Badge = badge, ResultText = badge.AddComponent(new Label()), OpenDelay = SpinPanelBuilder.OpenDelay,
            });
            // Only the watch button gets a handler here. The no-thanks button gets none from the
            // test, though a test below relies on it closing the panel.
            _spin.watchAdButton.OnClick(_run.TakeMultiplier);
        });
        Driver.Frame();
    }

    private static Label Counter(SceneObject panel, string shown) => panel.CreateChild("Counter").AddComponent(new Label { Text = shown });

    /// <summary>What the spin will draw: the same seed, twenty draws over the five entries.</summary>
    private static string[] ExpectedDraws()
    {
        // Order matters as well as content, since the random number is an index from 0 to 4. A
        // fresh generator on each call gives the same list every time, and it matches the spin
        // only while nothing else has drawn from the runtime's random first.
        float[] table = [2f, 3f, 5f, 3f, 2f];
        var random = new SeededRandom(1234);
        return [.. Enumerable.Range(0, 20).Select(_ => table[random.Range(0, 5)] + "X")];
    }

    private string Shown => _spin.rewardText.Text;

    [Fact]
    public void The_spin_shows_twenty_seeded_draws_a_tenth_of_a_second_apart_and_keeps_the_last()
    {
        StartSpin();
        Assert.False(_spin.rewardPanel.ActiveSelf);

        _spin.OpenRewardPanel();
        Assert.True(_spin.rewardPanel.ActiveSelf);
        double opened = Clock.Time;
        var seen = new List<string>();
        // Samples fall at 0.05, 0.15 and so on up to 1.95 s after opening, so each reading catches
        // exactly one draw even if a frame lands slightly late.
        for (int step = 0; step < 20; step++)
        {
            // Mid-way between two draws.
            Driver.RunUntil(() => Clock.Time >= opened + step * 0.1 + 0.05, 1);
            seen.Add(Shown);
        }
        // Another second shows that no further draw follows the twentieth.
        Driver.Advance(1);

        Assert.Equal(ExpectedDraws(), seen);
        Assert.Equal(ExpectedDraws()[^1], Shown);
        Assert.Equal(ExpectedDraws()[^1], _spin.Selected + "X");
        Assert.True(_spin.rewardPanel.ActiveSelf);
    }

    /// <summary>
    /// With no time passed, the draw made on opening is taken, index 0. After 3 s all twenty are
    /// done, since the last comes at 1.9 s, so index 19 is taken.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(3.0, 19)]
    public void Taking_it_grants_the_multiplier_on_show_and_closes_the_panel(double after, int draw)
    {
        StartSpin();
        _spin.OpenRewardPanel();
        Driver.Advance(after);

        _spin.watchAdButton.Click();

        string expected = ExpectedDraws()[draw];
        Assert.True(Logged(LogLevel.Info, $"Player received {expected} rewards!"));
        Assert.False(_spin.rewardPanel.ActiveSelf);
        // Taking the multiplier writes nothing to the saved values.
        Assert.Empty(Prefs.Snapshot());
    }

    [Fact]
    public void A_spin_closed_on_the_way_runs_on_to_its_last_draw_behind_the_closed_panel()
    {
        StartSpin();
        _spin.OpenRewardPanel();
        _spin.noThanksButton.Click();
        // Longer than the 1.9 s the draws need, so the hidden spin has had time to finish.
        Driver.Advance(2.5);

        Assert.False(_spin.rewardPanel.ActiveSelf);
        Assert.Equal(ExpectedDraws()[^1], Shown);
        Assert.DoesNotContain(Services.Log.Lines, l => l.Text.StartsWith("Player received", StringComparison.Ordinal));
    }

    [Fact]
    public void At_time_scale_0_the_spin_shows_its_first_draw_and_stands_still()
    {
        StartSpin();
        Clock.TimeScale = 0f;
        _spin.OpenRewardPanel();
        // The first draw comes with the opening itself; the later ones wait on game time, which
        // does not move.
        Driver.Advance(3);
        Assert.Equal(ExpectedDraws()[0], Shown);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void After_a_level_mode_completion_the_spin_opens_and_multiplies_the_points_but_never_the_coins(int mode, bool spins)
    {
        MainMenu_Cragline.mode = mode;
        Prefs.SetInt(PrefsKeys.Coins, 2000);
        StartSpin();
        _complete.SetActive(true);
        // Stops 0.1 s short of the delay. The 0.2 s step further down then ends 0.1 s past it,
        // which brackets the moment of opening.
        Driver.Advance(SpinPanelBuilder.OpenDelay - 0.1);
        Assert.False(_spin.rewardPanel.ActiveSelf);

        Driver.Advance(0.2);
        Assert.Equal(spins, _spin.rewardPanel.ActiveSelf);
        if (!spins) return;
        _spin.watchAdButton.Click();

        float taken = _spin.Selected;
        // With a multiplier of 3 the text reads "4,000 × 3 = 12,000 PTS".
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"4,000 × {taken} = {4000 * taken:N0} PTS"),
            _run.ResultText.Text);
        Assert.True(_run.Badge.ActiveSelf);
        Assert.Equal(2000, Prefs.GetInt(PrefsKeys.Coins));
        // Coins are the only saved key, so the multiplied points are not stored either.
        Assert.Single(Prefs.Snapshot());
    }
}
