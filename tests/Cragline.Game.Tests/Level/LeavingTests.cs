/*
 * Leaves a level through Next, the skip reward, Menu and Restart, and watches the loading cover,
 * the time scale, the level number and the count of scene loads. The cover and the time scale
 * change within the call itself, while the scene changes only as later frames run. The tests
 * therefore assert once right after the call and again after moving the clock.
 */
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.Level;

public sealed class LeavingTests : LevelTest
{
    /// <summary>
    /// StartLevel's own load is taken off, so zero means the level has not been left.
    /// </summary>
    private int LoadsSinceStart => Runtime.Scenes.LoadCount - 1;

    /// <summary>
    /// Level 5 is the last: its number stays at 5 and the menu loads, while 4 becomes 5 and
    /// gameplay loads again.
    /// </summary>
    [Theory]
    [InlineData(1, 2, CraglineGame.GameplayScene)]
    [InlineData(4, 5, CraglineGame.GameplayScene)]
    [InlineData(5, 5, CraglineGame.MenuScene)]
    public void Next_in_level_mode_moves_on_a_tenth_of_a_second_after_the_cover(int level, int levelAfter, int sceneLoaded)
    {
        StartLevel(level: level);
        Driver.Frame();

        Rig.Level.Next();
        double pressed = Clock.Time;
        Assert.True(Rig.Level.LoadingPanel.ActiveSelf);
        Assert.Equal(levelAfter, MainMenu_Cragline.levelNo);

        // At 0.08 s the tenth of a second is not yet over; the further 0.05 s carries the clock
        // past it.
        Driver.RunUntil(() => Clock.Time >= pressed + 0.08, 1);
        Assert.Equal(0, LoadsSinceStart);

        Driver.Advance(0.05);
        Assert.Equal(1, LoadsSinceStart);
        Assert.Equal(sceneLoaded, Runtime.Scenes.ActiveSceneIndex);
        // The number went up at the press and must not go up again with the load.
        Assert.Equal(levelAfter, MainMenu_Cragline.levelNo);
    }

    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(0, 3, false)]
    [InlineData(1, 7, false)]
    [InlineData(2, 3, true)]
    public void Next_with_no_next_level_takes_the_cover_down_again_instead_of_leaving_the_player_behind_it(int mode, int level, bool bySkipReward)
    {
        StartLevel(level: level, mode: mode);
        Driver.Frame();
        Rig.Level.levelCompletePanel.SetActive(true);
        Clock.TimeScale = 0f;

        if (bySkipReward) Rig.Level.LevelSkipSkip_Reward();
        else Rig.Level.Next();
        Assert.True(Rig.Level.LoadingPanel.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);

        Driver.Advance(0.2);
        Assert.False(Rig.Level.LoadingPanel.ActiveSelf);
        // The panel underneath is still open, so the player gets its buttons back.
        Assert.True(Rig.Level.levelCompletePanel.ActiveSelf);
        Assert.Equal(0, LoadsSinceStart);
        Assert.Equal(level, MainMenu_Cragline.levelNo);
    }

    [Fact]
    public void Menu_loads_the_boot_scene_at_the_end_of_the_same_frame()
    {
        StartLevel(level: 3);
        Driver.Frame();
        Clock.TimeScale = 0f;

        Rig.Level.Menu();
        Assert.True(Rig.Level.LoadingPanel.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Driver.Frame();

        Assert.Equal(CraglineGame.BootScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(3, MainMenu_Cragline.levelNo);
    }

    [Fact]
    public void Restart_after_the_time_ran_out_reloads_the_same_level()
    {
        StartLevel(level: 2);
        Driver.Frame();
        Clock.TimeScale = 0f;

        Rig.Level.Restart();
        Assert.Equal(1f, Clock.TimeScale);
        Driver.Advance(0.2);

        Assert.Equal(1, LoadsSinceStart);
        Assert.Equal(CraglineGame.GameplayScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(2, MainMenu_Cragline.levelNo);
    }
}
