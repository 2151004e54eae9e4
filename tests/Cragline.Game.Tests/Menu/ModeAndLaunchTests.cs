/*
 * Follows a player's path from choosing a mode to launching a level. The chosen mode and level
 * live in static fields of MainMenu_Cragline, which the tests set or read directly, while the
 * panels are read through the rig. Selection turns the stored mode into a visible level panel, and
 * Start_Loading shows the loading panel before the scene changes on a later frame.
 */
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.Menu;

/// <summary>Choosing a mode, showing its levels, and launching the level behind the loading screen.</summary>
public sealed class ModeAndLaunchTests : MenuTest
{
    [Theory]
    [InlineData(1, true, "ModeOne")]
    [InlineData(2, true, "ModeTwo")]
    [InlineData(1, false, null)]
    public void A_mode_is_recorded_and_reported_only_while_online(int mode, bool online, string? analyticsEvent)
    {
        StartMenu();
        Network.Reachable = online;

        if (mode == 1) Rig.Menu.ModeOne();
        else Rig.Menu.ModeTwo();

        // Holds in the offline row too: the mode is stored whatever the network state, and only
        // the analytics event depends on it.
        Assert.Equal(mode, MainMenu_Cragline.mode);
        Assert.Equal(analyticsEvent is null ? [] : [analyticsEvent], SentEvents);
        Assert.Equal([0, 1], Rig.Showing()); // the scene moves between panels, not the mode
    }

    /// <summary>
    /// Mode n shows panel n - 1 and hides the other two. Modes 0 and 7 match no panel, and their
    /// expected [false, true, true] is just the state set up below, left untouched.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { false, true, false })]
    [InlineData(3, new[] { false, false, true })]
    [InlineData(0, new[] { false, true, true })]
    [InlineData(7, new[] { false, true, true })]
    public void Selection_shows_the_level_panel_of_the_chosen_mode_alone(int mode, bool[] shown)
    {
        StartMenu();
        // Two panels start visible so that a matching mode has to hide something as well as show
        // its own.
        Rig.Menu.LevelsPanel[1].SetActive(true);
        Rig.Menu.LevelsPanel[2].SetActive(true);
        MainMenu_Cragline.mode = mode;

        Rig.Menu.Selection();

        Assert.Equal(shown, Rig.Menu.LevelsPanel.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Select_mode_and_back_move_between_home_and_the_mode_panel()
    {
        StartMenu();

        Rig.Menu.SelectMode();
        Assert.Equal([0, 6], Rig.Showing());

        Rig.Menu.BackFromMode();
        Assert.Equal([0, 1], Rig.Showing());
    }

    [Fact]
    public void Launch_without_a_choice_still_goes_through_the_loading_screen_to_the_level()
    {
        StartMenu();
        Rig.Child(1).SetActive(false);
        Rig.Child(2).SetActive(true);

        Rig.Menu.Start_Loading();

        Assert.False(Rig.Child(2).ActiveSelf);
        Assert.True(Rig.Menu.LoadingPanel.ActiveSelf);
        // The menu is still the active scene straight after the call; the level arrives only as
        // further frames run.
        Assert.Equal(CraglineGame.MenuScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == MenuRig.LoadedScene, 1), "the level never loaded");
        // Both values are still 0, which proves that the launch neither needs a choice nor fills
        // one in.
        Assert.Equal((0, 0), (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));
    }
}
