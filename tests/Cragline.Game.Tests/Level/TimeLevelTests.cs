/*
 * Checks the level's countdown: where its limit comes from, what the label shows and what happens
 * at zero. StartTimed adds a timer with its two labels to the level rig, and the tests then run
 * frames or set the remaining time by hand. The default frame of 0.25 s is an exact binary
 * fraction, so a test can compare the remaining time without a tolerance.
 */
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Level;

namespace Cragline.Game.Tests.Level;

public sealed class TimeLevelTests : LevelTest
{
    private TimeLevel _timer = null!;

    private void StartTimed(int level = 3, string sceneText = "", float frameSeconds = 0.25f) =>
        StartLevel((scene, _) =>
        {
            var obj = scene.CreateRoot("Timer");
            _timer = obj.AddComponent(new TimeLevel());
            _timer.levelTime = obj.CreateChild("Time").AddComponent(new Label { Text = sceneText });
            _timer.levelNo = obj.CreateChild("LevelNo").AddComponent(new Label { Text = "L" });
        }, level: level, frameSeconds: frameSeconds);

    [Fact]
    public void A_level_starts_at_five_minutes_and_shows_the_first_frame_already_counted()
    {
        StartTimed(level: 3);
        Driver.Frame();

        Assert.Equal("04:59", _timer.levelTime.Text);
        Assert.Equal(" 3", _timer.levelNo.Text);
        // One frame has been taken off: 300 - 0.25 = 299.75, and the label drops the fraction to
        // give 04:59.
        Assert.Equal(299.75f, _timer.timer);
        Assert.True(_timer.isTimer);
    }

    /// <summary>
    /// One 0.25 s frame is taken off before the label is read: 60.75 becomes 60.5 and shows 01:00,
    /// while 60.15 becomes about 59.9 and shows 00:59.
    /// </summary>
    [Theory]
    [InlineData(60.75f, "01:00")]
    [InlineData(60.15f, "00:59")]
    [InlineData(0.5f, "00:00")]
    public void The_label_shows_whole_minutes_and_seconds_left(float before, string shown)
    {
        StartTimed();
        Driver.Frame();
        _timer.timer = before;

        Driver.Frame();

        Assert.Equal(shown, _timer.levelTime.Text);
    }

    [Fact]
    public void Running_out_stops_game_time_and_fails_the_level_once()
    {
        StartTimed();
        Driver.Frame();
        // The next frame brings this to exactly 0, which already counts as run out.
        _timer.timer = 0.25f;

        Driver.Frame();
        Assert.Equal("00:00", _timer.levelTime.Text);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.False(_timer.isTimer);

        // Frames still run at time scale 0, and by the end of this one the fail panel must be up.
        Driver.Frame();
        Assert.True(Rig.Level.levelFailPanel.ActiveSelf);

        // The latch holds: with time running again and the clock below zero, no second failure.
        Rig.Level.levelFailPanel.SetActive(false);
        Clock.TimeScale = 1f;
        Driver.Advance(2);
        Assert.False(Rig.Level.levelFailPanel.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal("00:00", _timer.levelTime.Text);
    }

    [Fact]
    public void A_level_outside_the_five_counts_from_the_scene_text()
    {
        // Level 0 takes its limit from the label's own text: 90 s less one frame is 89.75, shown
        // as 01:29.
        StartTimed(level: 0, sceneText: "90");
        Driver.Frame();

        Assert.Equal("01:29", _timer.levelTime.Text);
        Assert.True(_timer.isTimer);
    }

    [Fact]
    public void A_scene_text_that_is_no_whole_number_leaves_the_level_without_a_limit()
    {
        // The colon keeps the text from being read as a whole number, so the timer stays off, the
        // level label keeps its "L" and a warning is logged.
        StartTimed(level: 0, sceneText: "1:30");
        Driver.Advance(1);

        Assert.False(_timer.isTimer);
        Assert.Equal("L", _timer.levelNo.Text);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(Rig.Level.levelFailPanel.ActiveSelf);
        Assert.True(Logged(LogLevel.Warning, "not a whole number of seconds"));
    }
}
