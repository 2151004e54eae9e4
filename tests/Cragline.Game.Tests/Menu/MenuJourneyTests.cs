/*
 * Plays through the menu of the running game as a user would. StartMenu boots the game, Press
 * clicks objects by their path below the menu root, and the assertions read what followed from
 * active panels, label texts, saved preferences, the ad overlay or the active scene. Saved coins,
 * progress and ad settings that a test depends on are put in place before StartMenu. Where a
 * change shows up with a later frame or after a delay, the test runs Driver.Frame, WatchAd or
 * RunUntil before it looks.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Input;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Menu;
using Cragline.Game.Scenes;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>
/// The game's own menu from a fresh start, pressed with the pointer the way a player presses it:
/// a press that lands on anything but its button (something drawn over it) fails the test.
/// </summary>
public sealed class MenuJourneyTests : GameTest
{
    private const string Root = "MainMenu";

    /// <summary>
    /// The ad settings are in place before StartGame, so the game comes up with them. The default
    /// is an ad of a quarter of a second and no loading countdown, which keeps the tests that watch
    /// ads short; a test about ad timing or missing ads passes its own.
    /// </summary>
    private void StartMenu(AdSettings? ads = null)
    {
        AdSettings = ads ?? new AdSettings { AdLengthSeconds = 0.25, LoadingCountdownSeconds = 0 };
        StartGame();
        Driver.Frame();
        Driver.Advance(3); // past the camera's sweep in
    }

    /// <summary>
    /// The path is taken below the menu root. Objects outside it, such as the connectivity popup,
    /// have to be clicked through Driver with their full path.
    /// </summary>
    private void Press(string path) => Assert.True(Driver.ClickWithPointer(Root + "/" + path), $"{path} could not be pressed");

    /// <summary>
    /// Reads the object's own flag, not that of its parents: a child of a hidden panel still counts
    /// as showing while its own flag is on.
    /// </summary>
    private bool Showing(string panel) => Driver.Find(Root + "/" + panel).ActiveSelf;

    /// <summary>
    /// Child 0 of the root is left out because it is active alongside Home. Comparing the result
    /// with a single name therefore proves two things at once: that panel is open and the other
    /// seven are closed.
    /// </summary>
    private string[] Panels() =>
        [.. Enumerable.Range(1, 8).Select(i => Driver.Find(Root).GetChild(i)).Where(p => p.ActiveSelf).Select(p => p.Name)];

    /// <summary>
    /// Waits up to 10 seconds for the overlay to be empty. An overlay that was empty from the start
    /// satisfies this too, so callers also check the reward the ad should bring.
    /// </summary>
    private void WatchAd() => Assert.True(Driver.RunUntil(() => Ads.Overlay.Kind == AdOverlayKind.None, 10), "the ad never ended");

    /// <summary>
    /// A row holds the button on Home, the panel it opens, the button that leaves that panel, and
    /// the panel showing afterwards. The garage row ends on ModePanel, not Home, because the
    /// garage's Back leads to the mode choice.
    /// </summary>
    [Theory]
    [InlineData("Home/Garage", "GaragePanel", "GaragePanel/Header/Back", "ModePanel")]
    [InlineData("Home/Characters", "CharactersPanel", "CharactersPanel/Header/Back", "Home")]
    [InlineData("Home/Profile", "ProfilePanel", "ProfilePanel/Header/Back", "Home")]
    [InlineData("Home/Settings", "SettingsPanel", "SettingsPanel/Header/Back", "Home")]
    [InlineData("Home/Play", "ModePanel", "ModePanel/Header/Back", "Home")]
    [InlineData("Home/Links/Exit/Button", "ExitPanel", "ExitPanel/Card/No", "Home")]
    public void Every_screen_opens_from_home_and_its_way_back_works_by_pointer_and_by_Esc(string open, string panel, string back, string after)
    {
        StartMenu();

        Press(open);
        Assert.Equal([panel], Panels());
        Press(back);
        Assert.Equal([after], Panels());

        // The second round has to begin on Home again. After the garage row the menu stands on
        // ModePanel, so it needs one more step back before the opening button can be reached.
        if (after != "Home") Press("ModePanel/Header/Back");
        Press(open);
        Driver.PressKey(Key.Escape);
        Driver.Frame();
        Assert.Equal([after], Panels());
    }

    /// <summary>
    /// Two presses of Back lie between the garage and Home, with ModePanel in the middle, so the
    /// banner is expected again only after the second.
    /// </summary>
    [Fact]
    public void The_rectangle_banner_stands_beside_the_home_panel_alone()
    {
        StartMenu();
        Assert.True(Ads.IsBannerVisible(2));

        Press("Home/Garage");
        Assert.False(Ads.IsBannerVisible(2));
        Press("GaragePanel/Header/Back");
        Press("ModePanel/Header/Back");
        Assert.True(Ads.IsBannerVisible(2));
    }

    /// <summary>Offline the banner calls do nothing; once the network is back the banner catches up with the panel on show.</summary>
    [Fact]
    public void The_rectangle_banner_catches_up_with_the_home_panel_when_the_network_comes_back()
    {
        // In this first half the menu comes up on Home and leaves it while offline. When the
        // network returns, Settings is on show, so catching up must not bring out the banner that
        // Home would have had.
        Network.Reachable = false;
        StartMenu();
        Press("Home/Settings");
        Network.Reachable = true;
        Driver.Frame();
        Assert.False(Ads.IsBannerVisible(2));

        // The other way round: Home returns while offline, so the banner stays hidden until the
        // network is back and a frame has run.
        Network.Reachable = false;
        Press("SettingsPanel/Header/Back");
        Assert.False(Ads.IsBannerVisible(2));
        Network.Reachable = true;
        Driver.Frame();
        Assert.True(Ads.IsBannerVisible(2));
    }

    /// <summary>
    /// QuitRequested is read twice, with the question open and after Yes, so that Esc by itself
    /// cannot pass for quitting.
    /// </summary>
    [Fact]
    public void Esc_on_home_asks_before_quitting_and_yes_quits()
    {
        StartMenu();

        Driver.PressKey(Key.Escape);
        Driver.Frame();
        Assert.Equal(["ExitPanel"], Panels());
        Assert.False(Services.Device.QuitRequested);

        Press("ExitPanel/Card/Yes");
        Assert.True(Services.Device.QuitRequested);
    }

    /// <summary>
    /// On a new save four ads bring the balance to 4000, exactly the price of the second vehicle,
    /// so the purchase leaves 0 coins. Vehicles count from 1 but their saved keys from 0: vehicle 2
    /// is one press of the arrow away and is stored as car1.
    /// </summary>
    [Fact]
    public void Four_free_coin_ads_buy_vehicle_2()
    {
        StartMenu();
        for (int i = 0; i < 4; i++)
        {
            Press("Home/FreeCoins");
            WatchAd();
        }
        Driver.Frame();
        Assert.Equal("4000$", Driver.Find(Root + "/Home/CoinBadge/Coins").GetComponent<Label>()!.Text);

        Press("Home/Garage");
        Press("GaragePanel/ArrowRight");
        Press("GaragePanel/Buy");

        Assert.Equal((0, 1), (Prefs.GetInt(PrefsKeys.Coins), Prefs.GetInt("car1")));
        Assert.True(Showing("GaragePanel/SuccessMsg"));
        Assert.True(Showing("GaragePanel/Start"));
        Driver.Frame();
        // Owned at once, without browsing away and back.
        Assert.Equal((true, false), (Showing("GaragePanel/Status/Owned"), Showing("GaragePanel/Status/Coin")));
    }

    [Fact]
    public void Unlocking_vehicle_4_with_an_ad_takes_no_coins()
    {
        // The balance is far below the 12000 that the fourth vehicle costs, so coins could not
        // have paid for it, and 700 must still be there afterwards. Three presses of the arrow
        // lead from vehicle 1 to vehicle 4, whose key is car3.
        Prefs.SetInt(PrefsKeys.Coins, 700);
        StartMenu();
        Press("Home/Garage");
        for (int i = 0; i < 3; i++) Press("GaragePanel/ArrowRight");

        Press("GaragePanel/UnlockWithAd");
        WatchAd();

        Assert.Equal((700, 1), (Prefs.GetInt(PrefsKeys.Coins), Prefs.GetInt("car3")));
        Assert.False(Showing("GaragePanel/UnlockWithAd"));
    }

    [Fact]
    public void The_locks_follow_saved_progress_and_a_locked_level_opens_for_an_ad_and_launches()
    {
        // Saved progress of 3 means that levels 1 to 3 are open, which leaves 4 and 5 locked in
        // the check below.
        Prefs.SetInt(PrefsKeys.Levels, 3);
        StartMenu();
        Press("Home/Play");
        Press("ModePanel/LevelMode");
        Press("GaragePanel/Start");
        const string levels = "LevelPanel/LevelModeLevels/";
        Driver.Frame();
        Assert.Equal([true, true, true, false, false],
            Enumerable.Range(1, 5).Select(n => Driver.Find($"{Root}/{levels}Level{n}").GetComponent<Button>()!.Interactable));
        Assert.False(Driver.Find($"{Root}/{levels}Start").GetComponent<Button>()!.Interactable); // no level chosen yet
        Assert.True(Showing(levels + "StartHint"));

        // Pressing the lock already chooses the level: levelNo becomes 4 and the card's heading
        // names it before the ad is watched.
        Press(levels + "Level4/Lock");
        Assert.Equal(4, MainMenu_Cragline.levelNo);
        Assert.Equal("LEVEL 4 IS LOCKED", Driver.Find($"{Root}/{levels}UnlockBase/Card/Heading").GetComponent<Label>()!.Text);
        Press(levels + "UnlockBase/Card/WatchAd");
        WatchAd();

        Assert.True(Driver.Find($"{Root}/{levels}Level4").GetComponent<Button>()!.Interactable);
        Driver.Frame();
        Assert.False(Showing(levels + "StartHint"));
        // No key besides the progress one may exist now, so opening a level with an ad leaves no
        // saved entry of its own.
        Assert.Empty(Prefs.Snapshot().Keys.Except([PrefsKeys.Levels]));
        // Level4 itself is never pressed. The choice made through its lock stands after the ad,
        // which is why Start is usable and the launch carries mode 1 and level 4.
        Press(levels + "Start");
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == CraglineGame.GameplayScene, 5), "the level never loaded");
        Assert.Equal((1, 4), (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));
    }

    /// <summary>The launch's ad outlasts the loading bar: the level waits for it, so its title card and fly-over are seen whole.</summary>
    [Fact]
    public void A_level_starts_once_the_ad_shown_at_its_launch_is_over()
    {
        // These settings keep the default ad length instead of the quarter second StartMenu would
        // use, as the ad has to last longer than the loading.
        StartMenu(new AdSettings { Fill = AdFill.Always });
        Press("Home/Play");
        Press("ModePanel/LevelMode");
        Press("GaragePanel/Start");
        Press("LevelPanel/LevelModeLevels/Level1");
        Press("LevelPanel/LevelModeLevels/Start");
        Assert.True(Driver.RunUntil(() => Ads.Overlay.Kind == AdOverlayKind.Interstitial, 5), "no ad at the launch");

        // RunUntil returns when the gameplay scene has become active, so an empty overlay at that
        // moment shows that the ad ended before the level began.
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == CraglineGame.GameplayScene, 15), "the level never loaded");
        Assert.Equal(AdOverlayKind.None, Ads.Overlay.Kind);
        Driver.Frame();
        // timr runs down from OpeningSeconds. After one frame it may have lost at most 0.1
        // seconds; a level that had been running beneath the ad would have lost more.
        Assert.InRange(Game.Content.RequiredObjects.instance!.timr, GameplaySceneBuilder.OpeningSeconds - 0.1f, GameplaySceneBuilder.OpeningSeconds);
        Assert.True(Driver.Find("CutSceneUi/TitleCard").ActiveInHierarchy);
    }

    /// <summary>What a new player reads walking both shops with the next arrow: the prices the shops charge.</summary>
    [Fact]
    public void The_shops_show_each_price_on_a_new_save()
    {
        StartMenu();
        var menu = MainMenu_Cragline.Instance!;
        Press("Home/Garage");
        // Six entries for five vehicles, and below five for four characters, because Walk also
        // records the return to the first one.
        Assert.Equal(["Free $", "4000$", "8000$", "12000$", "14000$", "Free $"], Walk(menu.CoinsCars, menu.right.Path));
        Press("GaragePanel/Header/Back");
        Press("ModePanel/Header/Back");

        Press("Home/Characters");
        var shop = WeaponSelectionAndGuns.instance!;
        Assert.Equal(["Free $", "4000$", "8000$", "12000$", "Free $"], Walk(shop.CoinsCharacters, shop.right.Path));
    }

    /// <summary>The status label as shown, then again after each press of the arrow, round to the start.</summary>
    private List<string> Walk(Label status, string arrow)
    {
        var seen = new List<string>();
        // The walk ends when the first text comes round again, so that text must not occur
        // elsewhere in the shop. If it never returns, the sixth press ends the loop with seven
        // entries, and the caller's comparison fails instead of the test hanging.
        for (int press = 0; ; press++)
        {
            // A label's text can be read while it is hidden, so its visibility is checked before
            // each reading.
            Assert.True(status.Owner.ActiveInHierarchy, $"{status.Owner.Path} is not on screen");
            seen.Add(status.Text);
            if ((press > 0 && status.Text == seen[0]) || press == 6) return seen;
            Assert.True(Driver.ClickWithPointer(arrow), "the next arrow could not be pressed");
        }
    }

    [Fact]
    public void The_free_ride_goes_through_the_garage_to_its_one_start()
    {
        MainMenu_Cragline.levelNo = 4; // left from an earlier level-mode run
        StartMenu();
        Press("Home/Play");
        Press("ModePanel/FreeRide");
        Press("GaragePanel/Start");

        Assert.True(Showing("LevelPanel/FreeRideLevels"));
        Assert.False(Showing("LevelPanel/LevelModeLevels"));
        // Among the children whose names begin with Level, none but Level1 may exist here, since
        // the free ride has a single start.
        Assert.DoesNotContain(Driver.Find(Root + "/LevelPanel/FreeRideLevels").Children,
            c => c.Name.StartsWith("Level", StringComparison.Ordinal) && c.Name != "Level1");
        Press("LevelPanel/FreeRideLevels/Start");
        Assert.True(Driver.Find("LoadingScreen").ActiveSelf);
        // Mode 2 is the free ride. The level must be 1, which proves that the 4 set at the top was
        // replaced rather than carried into the launch.
        Assert.Equal((2, 1), (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));
    }

    /// <summary>
    /// Entering the garage straight from Home passes over the mode choice, so its Start leads to
    /// the level panel's NoModeYet page, whose button goes on to ModePanel.
    /// </summary>
    [Fact]
    public void The_garage_before_any_mode_points_the_player_to_the_mode_choice()
    {
        StartMenu();
        Press("Home/Garage");
        Press("GaragePanel/Start");

        Assert.True(Showing("LevelPanel/NoModeYet"));
        Press("LevelPanel/NoModeYet/ChooseMode");
        Assert.Equal(["ModePanel"], Panels());
    }

    [Fact]
    public void A_flag_chooses_the_briefing_language_and_plays_its_sample()
    {
        StartMenu();
        // The sound is turned off first so that the 1 read after opening the profile can only come
        // from opening it.
        Runtime.Audio.MasterVolume = 0f;
        Press("Home/Profile");
        Assert.Equal(1f, Runtime.Audio.MasterVolume);

        Press("ProfilePanel/Language/Flag2");

        var sample = Driver.Find(Root + "/ProfilePanel/Sample").GetComponent<AudioSource>()!;
        // Flag 2 stands for Arabic, so the sample must be the very clip the catalog holds under 2,
        // and Home's profile icon ends up as flag_ar.
        Assert.Same(VoiceOverCatalog.Sample(2), sample.Clip);
        Assert.True(sample.IsPlaying);
        Assert.Equal(2, ProfileSelection.Instance!.flagCunt);
        Assert.True(Showing("ProfilePanel/Language/Flag2/Chosen"));
        Assert.False(Showing("ProfilePanel/Language/Flag1/Chosen"));
        Press("ProfilePanel/Age/Plus");
        Assert.Equal("17", Driver.Find(Root + "/ProfilePanel/Age/AgeText").GetComponent<Label>()!.Text);

        Press("ProfilePanel/Header/Back");
        Driver.Frame();
        Assert.Equal("flag_ar", Driver.Find(Root + "/Home/Profile/Icon").GetComponent<Image>()!.Icon);
    }

    [Fact]
    public void The_subtitles_switch_starts_on_and_saves_each_press()
    {
        StartMenu();
        Press("Home/Settings");
        // The label is fetched once and read after each press. Its text is paired with the saved
        // setting so the two cannot drift apart, and a new save reads as on.
        var state = Driver.Find(Root + "/SettingsPanel/Card/Subtitles/Switch/Text").GetComponent<Label>()!;
        Assert.Equal("ON", state.Text);

        Press("SettingsPanel/Card/Subtitles/Switch");
        Assert.Equal(("OFF", false), (state.Text, SubtitlesSetting.IsOn(Prefs)));
        Press("SettingsPanel/Card/Subtitles/Switch");
        Assert.Equal(("ON", true), (state.Text, SubtitlesSetting.IsOn(Prefs)));
    }

    /// <summary>
    /// The button on show names the present state, not what pressing it does: SoundOn shows while
    /// there is sound, and pressing it mutes. One frame later SoundOff has taken its place.
    /// </summary>
    [Fact]
    public void The_sound_switch_shows_the_state_the_sound_is_in()
    {
        StartMenu();
        Press("Home/Settings");
        Assert.True(Showing("SettingsPanel/Card/SoundOn"));

        Press("SettingsPanel/Card/SoundOn");
        Assert.Equal(0f, Runtime.Audio.MasterVolume);
        Driver.Frame();
        Assert.Equal((false, true), (Showing("SettingsPanel/Card/SoundOn"), Showing("SettingsPanel/Card/SoundOff")));

        Press("SettingsPanel/Card/SoundOff");
        Driver.Frame();
        Assert.Equal(1f, Runtime.Audio.MasterVolume);
        Assert.True(Showing("SettingsPanel/Card/SoundOn"));
    }

    [Fact]
    public void Settings_set_the_quality_the_controls_and_the_volumes()
    {
        StartMenu();
        Press("Home/Settings");

        Press("SettingsPanel/Card/Graphics/Low");
        Press("SettingsPanel/Card/Controls/Tilt");
        // Setting the slider's value must by itself carry the volume through to the audio. The
        // volumes are read before the next frame runs, while the Chosen marks are looked at after
        // it.
        Driver.Find(Root + "/SettingsPanel/Card/MusicVolume").GetComponent<Slider>()!.Value = 0.2f;
        Driver.Find(Root + "/SettingsPanel/Card/MasterVolume").GetComponent<Slider>()!.Value = 0.5f;

        Assert.Equal(0, Runtime.Quality.Level);
        Assert.Equal("Tilt", Prefs.GetString(PrefsKeys.Controls));
        Assert.Equal(0.2f, Driver.Find("Sounds/Music").GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0.5f, Runtime.Audio.MasterVolume);
        Driver.Frame();
        Assert.True(Showing("SettingsPanel/Card/Graphics/Low/Chosen"));
        Assert.True(Showing("SettingsPanel/Card/Controls/Tilt/Chosen"));
    }

    [Fact]
    public void Tab_and_Enter_press_buttons_without_the_pointer()
    {
        StartMenu();

        Driver.PressKey(Key.Tab);
        // The focused button is kept before Enter is pressed, because Enter leaves Home. The test
        // does not fix which button Tab reaches, only that it calls MenuSelection and that Home
        // closes.
        var focused = Assert.IsType<Button>(Runtime.Ui.Focused);
        Driver.PressKey(Key.Enter);
        Driver.Frame();

        Assert.False(Showing("Home"));
        Assert.Contains(focused.Calls, c => c.Operation == nameof(MainMenu_Cragline.MenuSelection));
    }

    /// <summary>
    /// Each entry gives a name for the failure message, the presses that end in asking for an ad,
    /// and how many seconds the refusal message stays up: 6 for coins and vehicles, 1 for
    /// characters and levels.
    /// </summary>
    public static TheoryData<string, string[], float> Offers => new()
    {
        { "free coins", ["Home/FreeCoins"], 6f },
        { "vehicle", ["Home/Garage", "GaragePanel/ArrowRight", "GaragePanel/UnlockWithAd"], 6f },
        { "character", ["Home/Characters", "CharactersPanel/ArrowRight", "CharactersPanel/UnlockWithAd"], 1f },
        { "level", ["Home/Play", "ModePanel/LevelMode", "GaragePanel/Start", "LevelPanel/LevelModeLevels/Level2/Lock",
            "LevelPanel/LevelModeLevels/UnlockBase/Card/WatchAd"], 1f },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Offline_every_offer_shows_no_connection_for_its_delay_and_grants_nothing(string offer, string[] presses, float delay)
    {
        Network.Reachable = false;
        StartMenu();
        var panel = MainMenu_Cragline.Instance!.internetpanel;
        var before = Prefs.Snapshot();

        foreach (var path in presses) Press(path);
        Assert.True(panel.ActiveSelf, offer);
        double shownAt = Clock.Time;
        Assert.True(Driver.RunUntil(() => !panel.ActiveSelf, 10));

        // The message must last its delay to within 0.05 seconds; for free coins that means
        // between 5.95 and 6.05. Equal snapshots then show that nothing was granted, and the call
        // list that no rewarded ad was asked for.
        Assert.InRange(Clock.Time - shownAt, delay - 0.05, delay + 0.05);
        Assert.Equal(before, Prefs.Snapshot());
        Assert.DoesNotContain(Ads.Calls, c => c.StartsWith("showRewarded", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void With_no_ads_every_offer_shows_ad_not_available_and_grants_nothing(string offer, string[] presses, float delay)
    {
        StartMenu(new AdSettings { Fill = AdFill.Never, LoadingCountdownSeconds = 0 });
        var panel = MainMenu_Cragline.Instance!.adnotavailpanel;
        var before = Prefs.Snapshot();

        foreach (var path in presses) Press(path);
        // Here the message has up to a second to appear after the last press. Its stay is bounded
        // from above alone, for example 7 seconds for free coins.
        Assert.True(Driver.RunUntil(() => panel.ActiveSelf, 1), offer);
        Assert.True(Driver.RunUntil(() => !panel.ActiveSelf, delay + 1));

        Assert.Equal(before, Prefs.Snapshot());
    }

    [Fact]
    public void Play_offline_brings_up_the_connectivity_popup_within_5_seconds_and_OK_closes_it_once_back_online()
    {
        StartMenu();
        var popup = Driver.Find("ConnectivityPopup/NoInternetPopup");
        Press("Home/Settings");
        Press("SettingsPanel/Card/PlayOffline/Switch");
        Assert.True(Network.ForcedOffline);
        Assert.Equal("ON", Driver.Find(Root + "/SettingsPanel/Card/PlayOffline/Switch/Text").GetComponent<Label>()!.Text);

        double offlineAt = Clock.Time;
        // The extra 0.1 second is a margin on the five seconds promised.
        Assert.True(Driver.RunUntil(() => popup.ActiveSelf, 5.1), "no popup within 5 s of going offline");
        Assert.InRange(Clock.Time - offlineAt, 0, 5.1);
        Assert.True(Driver.ClickWithPointer("ConnectivityPopup/NoInternetPopup/OK"));
        // OK pressed while still offline leaves the popup standing. It closes on the second press,
        // after the switch beneath it has put the game back online.
        Assert.True(popup.ActiveSelf);

        Press("SettingsPanel/Card/PlayOffline/Switch");
        Assert.True(Driver.ClickWithPointer("ConnectivityPopup/NoInternetPopup/OK"));
        Assert.False(popup.ActiveSelf);
    }

    /// <summary>Offline the popup stays up until the network is back, so nothing a player presses may sit under it.</summary>
    [Theory]
    [InlineData("Home/Settings")]
    [InlineData("Home/Settings", "SettingsPanel/Card/Controls_Screen")]
    [InlineData("Home/Settings", "SettingsPanel/Card/Display_Screen")]
    [InlineData("Home/Garage")]
    [InlineData("Home/Characters")]
    [InlineData("Home/Profile")]
    [InlineData("Home/Play", "ModePanel/LevelMode", "GaragePanel/Start")]
    public void With_the_connectivity_popup_up_every_button_shown_can_still_be_pressed(params string[] presses)
    {
        Network.Reachable = false;
        StartMenu();
        var popup = Driver.Find("ConnectivityPopup/NoInternetPopup");
        Assert.True(popup.ActiveSelf);
        foreach (var path in presses) Press(path);
        Driver.Frame();

        var buttons = new List<Button>();
        Driver.Find(Root).GetComponentsInChildren(buttons);
        var shown = buttons.Where(b => b.Owner.ActiveInHierarchy).ToList();
        // Counts a button as reachable if a hit test at its centre finds that button and not
        // another. The layout is worked out anew on each call because the popup is switched off
        // between the two.
        string[] Reachable()
        {
            Runtime.Ui.Layout();
            return [.. shown.Where(b =>
            {
                var r = b.Owner.GetComponent<UiRect>()!.Resolved;
                return Runtime.Ui.ButtonAt(new(r.CenterX, r.CenterY)) == b;
            }).Select(b => b.Owner.Name)];
        }
        var withPopup = Reachable();
        popup.SetActive(false);
        var withoutPopup = Reachable();
        Assert.NotEmpty(withoutPopup);
        // Taking the difference leaves out buttons that something else covers, as they are missing
        // from both lists, so what remains is covered by the popup alone. The check above makes
        // sure there was something to compare.
        var covered = withoutPopup.Except(withPopup);
        Assert.Empty(covered);
    }

    /// <summary>
    /// Each row leaves the panel that raised the message before its one second is over. The message
    /// must still go away in time, so its removal may not depend on that panel staying open.
    /// </summary>
    [Theory]
    [InlineData("Home/Play", "ModePanel/LevelMode", "GaragePanel/Start", "LevelPanel/LevelModeLevels/Level2/Lock",
        "LevelPanel/LevelModeLevels/UnlockBase/Card/WatchAd", "LevelPanel/LevelModeLevels/UnlockBase/Card/NotNow", "LevelPanel/Header/Back")]
    [InlineData("Home/Characters", "CharactersPanel/ArrowRight", "CharactersPanel/UnlockWithAd", "CharactersPanel/Header/Back")]
    public void An_offline_unlock_followed_at_once_by_Back_still_takes_the_message_down(params string[] presses)
    {
        Network.Reachable = false;
        StartMenu();
        var panel = MainMenu_Cragline.Instance!.internetpanel;

        foreach (var path in presses) Press(path);

        Assert.True(panel.ActiveSelf);
        Assert.True(Driver.RunUntil(() => !panel.ActiveSelf, 1.1), "the no-connection message stayed up");
    }
}
