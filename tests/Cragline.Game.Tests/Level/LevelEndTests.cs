/*
 * Checks what happens when a level is completed or failed: saved progress, coins, panels and the
 * counting figures. Each test writes its saved values first, starts the level through the
 * LevelTest base, runs one frame, and then calls LevelComplete or LevelFail on the rig. Some
 * effects come at once and the panels follow a frame later, so the asserts are placed on either
 * side of Driver.Frame.
 */
using Cragline.Engine.Vehicles;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Level;

public sealed class LevelEndTests : LevelTest
{
    /// <summary>
    /// In mode 1 a payment goes with a rise of the saved value to the completed level plus one: 3
    /// saved and level 5 completed gives 6 and 2,000 coins. Replaying a level below the saved one
    /// changes nothing, and neither does level 5 with 5 saved. Mode 2 leaves both values alone.
    /// </summary>
    [Theory]
    // mode, saved "levels" (null: never written), level completed, "levels" after, coins paid
    [InlineData(1, null, 1, 2, 2000)]
    [InlineData(1, 2, 1, 2, 0)]
    [InlineData(1, 2, 2, 3, 2000)]
    [InlineData(1, 4, 4, 5, 2000)]
    [InlineData(1, 5, 5, 5, 0)]
    [InlineData(1, 4, 5, 6, 2000)]
    [InlineData(1, 3, 5, 6, 2000)]
    [InlineData(1, 2, 4, 5, 2000)]
    [InlineData(1, 6, 5, 6, 0)]
    [InlineData(2, null, 3, null, 0)]
    [InlineData(2, 1, 1, 1, 0)]
    public void Completion_unlocks_the_next_level_and_pays_only_the_first_time(
        int mode, int? levelsBefore, int level, int? levelsAfter, int paid)
    {
        if (levelsBefore is int saved) Prefs.SetInt(PrefsKeys.Levels, saved);
        Prefs.SetInt(PrefsKeys.Coins, 150);
        StartLevel(level: level, mode: mode);
        Driver.Frame();

        Rig.Level.LevelComplete();
        Driver.Frame();

        // Null means the key must be absent, so the snapshot is searched instead of reading a
        // number.
        if (levelsAfter is int expected) Assert.Equal(expected, Prefs.GetInt(PrefsKeys.Levels));
        else Assert.False(Services.Prefs.Snapshot().ContainsKey(PrefsKeys.Levels));
        Assert.Equal(150 + paid, Prefs.GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void Completion_shows_its_panel_on_the_next_frame_and_counts_up_over_two_seconds()
    {
        StartLevel();
        Driver.Frame();
        // Set above zero first, so the later check for 0 proves that completion muted the sound.
        Rig.Resources.GPSound.Volume = 0.5f;

        Rig.Level.LevelComplete();
        // These hold straight after the call, before any frame: driving input is off, the camera's
        // listener is on and the panel is still hidden.
        Assert.False(Rig.Level.GetComponent<DrivingInput>()!.Enabled);
        Assert.True(Rig.Level.Camera.GetComponent<Engine.Audio.AudioListener>()!.Enabled);
        Assert.Equal(0f, Rig.Resources.GPSound.Volume);
        Assert.False(Rig.Level.levelCompletePanel.ActiveSelf);

        Driver.Frame();
        Assert.True(Rig.Level.levelCompletePanel.ActiveSelf);
        Assert.False(Rig.Level.CongratulationsPanel.ActiveSelf);
        Assert.False(Rig.Level.BGMusic.ActiveSelf);
        Assert.True(Rig.Level.VehicleCamera.ActiveSelf);
        Assert.False(Rig.Vehicle.ActiveSelf);

        // Slightly more than the two seconds of counting, so the labels have reached their end
        // values.
        Driver.Advance(2.1);
        Assert.Equal(
            ["2,000", "500", "1,000", "500"],
            new[] { Rig.Level.Earning, Rig.Level.Bonus, Rig.Level.Reward, Rig.Level.TimeReward }.Select(l => l.Text));
    }

    [Fact]
    public void Failure_with_game_time_stopped_still_opens_its_panel_and_saves_nothing()
    {
        Prefs.SetInt(PrefsKeys.Coins, 70);
        StartLevel(level: 2);
        Driver.Frame();
        // Time is stopped before the failure, so the panel and the countdown must both work
        // without game time.
        Clock.TimeScale = 0f;

        Rig.Level.LevelFail();
        Driver.Frame();

        Assert.True(Rig.Level.levelFailPanel.ActiveSelf);
        Assert.False(Rig.Level.levelCompletePanel.ActiveSelf);
        Assert.False(Rig.Vehicle.ActiveSelf);
        // Counting down from 1,000 and 2,000, in real seconds although game time stands still.
        Assert.InRange(int.Parse(Rig.Level.EarningF.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture), 950, 1000);
        // Both ranges allow a drop of 5%, so the labels must still be near their starting figures
        // after one frame.
        Assert.InRange(int.Parse(Rig.Level.RewardF.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture), 1900, 2000);

        Driver.Advance(2.1);
        Assert.Equal(
            ["0", "0", "0", "0"],
            new[] { Rig.Level.EarningF, Rig.Level.BonusF, Rig.Level.RewardF, Rig.Level.TimeRewardF }.Select(l => l.Text));
        // The 70 coins put in beforehand are unchanged, and no progress key has been created.
        Assert.Equal(70, Prefs.GetInt(PrefsKeys.Coins));
        Assert.False(Services.Prefs.Snapshot().ContainsKey(PrefsKeys.Levels));
    }
}
