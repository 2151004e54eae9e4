/*
 * Checks what the menu does with the command words passed to MenuSelection, from panel moves to
 * sound, driving scheme, level choice, quitting and web links. Each test first calls StartMenu,
 * which builds the rig's scene and runs its first frame, then sends words and reads the outcome.
 * Panels are named by their child index under the root, so Rig.Showing() is compared with index
 * lists. Some outcomes land in static menu fields or in runtime services, not in the panels.
 */
using Cragline.Engine.Platform;
using Cragline.Engine.Vehicles;
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.Menu;

/// <summary>The command words of the menu's buttons, on the bare menu: which of the root's children show afterwards.</summary>
public sealed class MenuSelectionTests : MenuTest
{
    /// <summary>
    /// Columns are the children showing before, the word, and the children showing after. The play
    /// rows show that case and surrounding spaces are ignored but the whole word must match:
    /// "play2" and the empty word leave [0, 1] as it was. "setting" swaps panel 1 for 4, while
    /// "missions" adds 4 and keeps 1.
    /// </summary>
    public static TheoryData<int[], string, int[]> Moves => new()
    {
        { [0, 1], "play", [0, 6] },
        { [0, 1], "  Play ", [0, 6] },
        { [0, 1], "PLAY", [0, 6] },
        { [0, 1], "play2", [0, 1] },
        { [0, 1], "", [0, 1] },
        { [0, 1], "setting", [0, 4] },
        { [0, 4], "cont", [0, 1] },
        { [0, 4], "tilt", [0, 1] },
        { [0, 4], "agree", [0, 1] },
        { [0, 1], "missions", [0, 1, 4] },
        { [0, 1], "exit", [0, 3] },
        { [0, 4], "exit", [0, 4] }, // the exit question opens only over the home panel
        { [0, 1, 4], "EXIT", [0, 3, 4] },
        { [0, 3], "no", [0, 1] },
        { [0, 6], "touch", [0, 1] },
        { [0, 6], "steer", [0, 1] },
        { [0, 5], "backfrommode", [0, 6] },
        { [0, 5], "backfromselection", [0, 6] },
        { [0, 2, 5], "backfromlevel", [0, 5] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_word_moves_between_the_panels(int[] showing, string word, int[] expected)
    {
        StartMenu();
        // Overrides whatever the first frame left showing, so the result depends on the row alone.
        for (int i = 0; i < Rig.Root.ChildCount; i++) Rig.Child(i).SetActive(showing.Contains(i));

        Rig.Menu.MenuSelection(word);

        Assert.Equal(expected, Rig.Showing());
    }

    [Fact]
    public void Back_from_the_levels_hides_every_mode_panel_even_if_only_one_was_shown()
    {
        StartMenu();
        // Shows one panel by hand; the check below covers the whole array, so the word must leave
        // the other panels hidden too.
        Rig.Menu.LevelsPanel[1].SetActive(true);

        Rig.Menu.MenuSelection("backfromlevel");

        Assert.All(Rig.Menu.LevelsPanel, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Level_words_only_choose_the_level()
    {
        StartMenu();

        Rig.Menu.MenuSelection("level3");
        // The leading space and capital are deliberate. The later word wins, so levelNo goes from
        // 3 to 5, and no panel opens on the way.
        Rig.Menu.MenuSelection(" Level5");

        Assert.Equal(5, MainMenu_Cragline.levelNo);
        Assert.Equal([0, 1], Rig.Showing());
        Assert.All(Rig.Menu.LevelsPanel, p => Assert.False(p.ActiveSelf));
    }

    [Theory]
    [InlineData("soundon", 0f, "soundON")]
    [InlineData("soundoff", 1f, "soundOFF")]
    public void Sound_words_set_the_master_volume(string word, float volume, string line)
    {
        StartMenu();
        // Starts at a value that neither word sets, so both 0 and 1 can come only from the word.
        Runtime.Audio.MasterVolume = 0.4f;

        Rig.Menu.MenuSelection(word);

        Assert.Equal(volume, Runtime.Audio.MasterVolume);
        Assert.True(Logged(LogLevel.Info, line));
    }

    [Theory]
    [InlineData("touch", ControlMode.TouchButtons)]
    [InlineData("steer", ControlMode.SteeringWheel)]
    public void Touch_and_steer_also_pick_the_driving_scheme(string word, ControlMode mode)
    {
        StartMenu();
        // Tilt is neither expected mode, so a word that did nothing would fail the check.
        Runtime.Vehicles.setControlMode(ControlMode.Tilt);

        Rig.Menu.MenuSelection(word);

        Assert.Equal(mode, Runtime.Vehicles.CurrentMode);
        Assert.Empty(Prefs.GetString("Controls")); // the level start decides from the saved choice
    }

    [Fact]
    public void Yes_quits_and_only_yes_does()
    {
        StartMenu();
        // Sends the other words one after another to the same menu, so they also run from whatever
        // panels the earlier ones left. A word added to CommandWords is covered without a change
        // here.
        foreach (var word in MainMenu_Cragline.CommandWords.Where(w => w != "yes")) Rig.Menu.MenuSelection(word);
        Assert.False(Services.Device.QuitRequested);

        Rig.Menu.MenuSelection("yes");

        Assert.True(Services.Device.QuitRequested);
    }

    [Fact]
    public void Outside_links_open_their_own_web_addresses()
    {
        StartMenu();
        var menu = Rig.Menu;
        var links = menu.Links;

        menu.MenuSelection("more");
        menu.MenuSelection("rateus");
        menu.MenuSelection("policy");
        menu.CustomDownloadLink();
        menu.CustomDownloadLink_Monster();
        menu.CustomDownloadLink_Jeep();
        menu.CustomDownloadLink_Helicopter();

        // OpenedUrls is compared in call order, so this list must follow the order of the seven
        // calls above.
        Assert.Equal(
            [links.DeveloperPage, links.StorePage, links.PrivacyPolicy, links.SandRally, links.MonsterRidge, links.TrailFourByFour, links.CanyonRescue],
            Services.Device.OpenedUrls);
        // The list comparison would still pass if two link properties held the same address;
        // counting distinct ones catches that.
        Assert.Equal(7, Services.Device.OpenedUrls.Distinct().Count());
    }
}
