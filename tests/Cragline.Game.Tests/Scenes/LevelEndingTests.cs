/*
 * Each test plays a level to a pause, a failure or a parked finish, then reads the clock and the
 * panels by their scene paths. Most board a vehicle first, then either set the timer by hand or
 * drive the vehicle into a zone, and let RunUntil wait for the panel. The timer value is compared
 * with the label text, so both the count and what the player reads are covered.
 */
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Level;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// The level's clock and its two endings in the real scene: the clock stands still while play is
/// stopped and for good once the level is over, the failed panel says why, and the complete panel
/// sets the coins really paid apart from its scores.
/// </summary>
public sealed class LevelEndingTests : GameplaySceneTest
{
    /// <summary>
    /// Looked up again on each use, and Get throws if the component is missing, so a wrong path
    /// fails the test at once.
    /// </summary>
    private TimeLevel Timer => Get<TimeLevel>("LevelClock/LevelTimer");
    private string ClockText => Get<Label>("CanvasMain/Hud/TopBar/TimeBadge/Time").Text;

    [Theory]
    [InlineData("CanvasMain/Hud/TopBar/Pause", "Panels/PausePanel", "Panels/PausePanel/Card/Resume")]
    [InlineData("CanvasMain/Hud/TopBar/Settings", "Panels/SettingPanel", "Panels/SettingPanel/Card/Done")]
    public void The_clock_stands_still_while_a_panel_stops_play_and_runs_on_after_it(string open, string panel, string close)
    {
        StartLevel(1);
        SkipOpening();
        Board(1);
        Assert.True(Driver.Click(open));
        Assert.True(Driver.RunUntil(() => Find(panel).ActiveSelf, 1));
        // One more frame runs after the panel shows, so the values noted next are those of stopped
        // play.
        Driver.Frame();
        float left = Timer.timer;
        string shown = ClockText;

        // The wait is far longer than a pause needs, so even a slow leak in the clock would show;
        // the comparison after it is exact.
        RunFor(400);
        Assert.Equal(left, Timer.timer);
        Assert.Equal(shown, ClockText);
        Assert.False(Find("Panels/LevelFailPanel").ActiveSelf);

        Assert.True(Driver.Click(close));
        RunFor(2);
        // Two seconds of play should take about two seconds off; the range leaves a few frames of
        // 1/30 s for the panel to close.
        Assert.InRange(left - Timer.timer, 1.8f, 2.1f);
    }

    [Fact]
    public void An_ad_over_the_game_holds_the_clock()
    {
        StartLevel(1);
        SkipOpening();
        Board(1);
        Runtime.Services.Ads.showInterstitialWithLoading();
        Driver.Frame();
        float left = Timer.timer;
        RunFor(1);
        Assert.Equal(left, Timer.timer);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_parked_level_is_never_failed_by_the_clock(int level)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(1);
        // Parked with seconds to spare: the cut-scene outlasts them, and the panel is left up long after.
        Timer.timer = 4f;
        DriveInto(jeep, Find($"Level{level}/Parking"));

        Assert.True(Driver.RunUntil(() => Find("Panels/LevelCompletePanel").ActiveSelf, 12));
        RunFor(320);
        Assert.False(Find("Panels/LevelFailPanel").ActiveSelf);
        Assert.True(Find("Panels/LevelCompletePanel").ActiveSelf);
        // The flag is still set and the time scale is 1, so the clock is held by the level being
        // over and not by either of these.
        Assert.True(Timer.isTimer);
        Assert.Equal(1f, Runtime.Clock.TimeScale);
        // DriveInto runs one frame, taking 4 s to about 3.97 s, which shows as 00:03. A clock that
        // ran on through the cut-scene would show less.
        Assert.Equal("00:03", ClockText);
    }

    [Fact]
    public void Running_out_of_time_fails_the_level_and_says_so()
    {
        StartLevel(1);
        SkipOpening();
        Board(1);
        // Half a second is left so that the failure comes from the clock's own countdown, well
        // inside the two-second wait.
        Timer.timer = 0.5f;

        Assert.True(Driver.RunUntil(() => Find("Panels/LevelFailPanel").ActiveSelf, 2));
        Assert.Equal("TIME IS UP", Get<Label>("Panels/LevelFailPanel/Card/Reason").Text);
        Assert.Contains("00:00", Get<Label>("Panels/LevelFailPanel/Card/Hint").Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Driving_into_a_danger_fails_the_level_and_names_it(int level)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(1);
        var zone = Find($"Level{level}/FailZones").GetChild(0);
        var kind = zone.GetComponent<DangerZone>()!.Kind;
        // Time runs out in the same moment: the danger came first and is what the panel names.
        Timer.timer = 0.01f;
        DriveInto(jeep, zone);

        Assert.True(Driver.RunUntil(() => Find("Panels/LevelFailPanel").ActiveSelf, 1));
        var (reason, hint) = FailCause.ForDanger(kind);
        Assert.Equal(reason, Get<Label>("Panels/LevelFailPanel/Card/Reason").Text);
        Assert.Equal(hint, Get<Label>("Panels/LevelFailPanel/Card/Hint").Text);
        Assert.NotEqual("TIME IS UP", reason);
    }

    [Fact]
    public void Every_danger_kind_has_its_own_reason()
    {
        // Walks the enum itself, so a newly added kind is checked without touching this test; two
        // kinds sharing a reason make the distinct count smaller.
        var reasons = Enum.GetValues<FailZoneKind>().Select(k => FailCause.ForDanger(k).Reason).ToList();
        Assert.Equal(reasons.Count, reasons.Distinct().Count());
        Assert.DoesNotContain("THE RUN IS OVER", reasons);
    }

    /// <summary>
    /// Level 1 pays 2,000 only when it is new and played in mode 1; the other rows break one
    /// condition each and must show +0 with their own note.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "+2,000", "first time")]
    [InlineData(2, 1, "+0", "already completed")]
    [InlineData(0, 2, "+0", "level mode only")]
    public void The_complete_panel_shows_the_coins_really_paid_beside_its_scores(int savedLevels, int mode, string earned, string note)
    {
        Prefs.SetInt("levels", savedLevels);
        // The purse starts at 150 so that a panel showing the balance (2,150) instead of the
        // payment (2,000) would fail. Both values are stored before the scene starts.
        Prefs.SetInt("coins", 150);
        StartLevel(1, mode);
        SkipOpening();
        var jeep = Board(1);
        DriveInto(jeep, Find("Level1/Parking"));

        Assert.True(Driver.RunUntil(() => Find("Panels/LevelCompletePanel").ActiveSelf, 12));
        // RunUntil returns as soon as the panel is up, while the figures are still counting, so
        // time is given for them to finish.
        RunFor(2.2);
        Assert.Equal(earned, Get<Label>("Panels/LevelCompletePanel/Card/CoinsEarned/Count").Text);
        Assert.Contains(note, Get<Label>("Panels/LevelCompletePanel/Card/EarnedNote").Text);
        // The scores count to their full amounts whatever was paid, and carry no coin.
        Assert.Equal("2,000", Get<Label>("Panels/LevelCompletePanel/Card/Row_Earning/Count").Text);
        Assert.Null(Find("Panels/LevelCompletePanel/Card/Row_Earning").Find("Coin"));
        Assert.Equal("PTS", Get<Label>("Panels/LevelCompletePanel/Card/Row_Earning/Unit").Text);
    }
}
