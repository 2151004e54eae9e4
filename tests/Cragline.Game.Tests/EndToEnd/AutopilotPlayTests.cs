/*
 * Plays the game from its boot scene and checks what a run leaves behind. StartGame boots it, an
 * AutopilotPlayer decides what to press, and an AutopilotRun advances the frames, either to the
 * end with ToEnd or up to a chosen moment with Until. The tests then compare the run's summary
 * with the state the game itself holds: saved preferences, open panels, sent events and the active
 * scene. Tests that stop partway look at the scene, or disturb it, before the drive goes on.
 */
using System.Numerics;
using Cragline.Game.Autopilot;
using Cragline.Game.Level;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.World;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>The whole game from the boot scene, played by the autopilot through the menu's buttons and the keys.</summary>
public sealed class AutopilotPlayTests : GameTest
{
    /// <summary>
    /// Goes both to StartGame and to AutopilotRun, so the game and the run that drives it agree on
    /// the length of a frame.
    /// </summary>
    private const float FrameSeconds = 1f / 30f;

    [Fact]
    public void Level_1_played_from_the_boot_scene_is_completed_unlocks_level_2_and_pays_2000()
    {
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1));
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);

        var summary = run.ToEnd();

        Assert.True(summary.Completed, summary.ToJson());
        // The summary is the autopilot's own account, so the panels and the saved values are
        // checked separately from it.
        Assert.True(Gameplay_Cragline.Instance!.levelCompletePanel.ActiveInHierarchy);
        Assert.False(Gameplay_Cragline.Instance.levelFailPanel.ActiveInHierarchy);
        Assert.Equal(2, Prefs.GetInt(PrefsKeys.Levels));
        Assert.Equal(2000, Prefs.GetInt(PrefsKeys.Coins));
        Assert.Equal((2, 2000), (summary.Levels, summary.Coins));
        // It got there through the menu, as a player does: the level mode, level 1, every checkpoint.
        Assert.Equal((1, 1), (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));
        Assert.Contains("ModeOne", SentEvents);
        Assert.Equal(LevelLayouts.Of(1).Checkpoints.Length, summary.Checkpoints);
        Assert.InRange(summary.Seconds, 20, 200);
    }

    /// <summary>Won, then back to the menu by its button: the menu shows what the win saved.</summary>
    [Fact]
    public void After_a_win_the_menu_reached_from_the_complete_panel_shows_the_coins_and_the_next_level_open()
    {
        // Set before StartGame so that the game boots with these settings; no ad is ever filled in
        // this run.
        AdSettings = new Engine.Platform.AdSettings { Fill = Engine.Platform.AdFill.Never, CountdownTimeScale = 1f };
        StartGame(FrameSeconds);
        var run = new AutopilotRun(Runtime, new AutopilotPlayer(Runtime, new AutopilotOptions(1)), FrameSeconds);
        Assert.True(run.ToEnd().Completed);

        var driver = Driver;
        Assert.True(driver.ClickWithPointer("Panels/LevelCompletePanel/Card/Menu"), "MENU could not be pressed");
        Assert.True(driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == CraglineGame.MenuScene, 2), "the menu never came back");
        driver.Advance(3);
        Assert.Equal("2000$", driver.Find("MainMenu/Home/CoinBadge/Coins").GetComponent<Engine.Ui.Label>()!.Text);
        // The order matters: each button sits on the panel that the press before it brings up,
        // ending at the level list.
        foreach (var press in new[] { "Home/Play", "ModePanel/LevelMode", "GaragePanel/Start" })
            Assert.True(driver.ClickWithPointer("MainMenu/" + press), $"{press} could not be pressed");
        driver.Frame();

        // The win saved 2 as the level reached, so buttons 1 and 2 can be pressed and 3 to 5 stay
        // locked.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(1, 5)
            .Select(n => driver.Find($"MainMenu/LevelPanel/LevelModeLevels/Level{n}").GetComponent<Engine.Ui.Button>()!.Interactable));
    }

    /// <summary>A locked level with no ad to open it: the run says so soon, instead of waiting out the clock in the menu.</summary>
    [Theory]
    [InlineData(false, "offline")]
    [InlineData(true, "no ad")]
    public void A_locked_level_no_ad_can_open_is_given_up_on_and_named(bool online, string why)
    {
        // Ads are never filled in either case; only the network differs, and the note must tell
        // the two reasons apart.
        Network.Reachable = online;
        AdSettings = new Engine.Platform.AdSettings { Fill = Engine.Platform.AdFill.Never };
        StartGame(FrameSeconds);
        // Level 3 is locked because nothing has been saved yet.
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(3));
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);

        var summary = run.ToEnd();

        Assert.Equal(AutopilotResult.GaveUp, summary.Result);
        Assert.Contains("level 3 is locked", summary.Note, StringComparison.Ordinal);
        Assert.Contains(why, summary.Note, StringComparison.Ordinal);
        Assert.True(Runtime.Clock.RealTime < 200, $"gave up only after {Runtime.Clock.RealTime:0} s");
        // Stricter than the free ride's check: not a single key may have been written, not even
        // the control setting.
        Assert.Empty(Prefs.Snapshot().Keys);
    }

    [Fact]
    public void The_free_ride_played_from_the_boot_scene_roams_red_canyon_as_built_and_parks_recording_nothing()
    {
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1) { Mode = AutopilotOptions.FreeRide });
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);
        // Stops once the player is on foot in the level, while the scene can still be inspected.
        // The run is not over, so the failure message asks the autopilot for its summary so far.
        Assert.True(run.Until(() => autopilot.Phase == AutopilotPhase.Walking),
            autopilot.Summary().ToJson());

        // What the free-ride panel offered is what came up: Red Canyon, its title, its menu.
        Assert.Equal((2, 1), (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));
        Assert.True(Runtime.Scenes.ActiveScene!.Find("Level1")!.ActiveSelf);
        // Only the land it drives is built.
        Assert.Empty(Runtime.Scenes.ActiveScene.Find("Level2/Terrain")!.Children);
        // Single also asserts that the scene holds exactly one title card; none or two would
        // throw.
        var titleCard = Runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<Game.Behaviours.Gameplay.LevelTitleCard>())
            .OfType<Game.Behaviours.Gameplay.LevelTitleCard>().Single();
        Assert.Equal("FREE RIDE", titleCard.Title.Text);
        // The free ride swaps the pause button: its own is active and the level mode's is not.
        Assert.True(Runtime.Scenes.ActiveScene.Find("CanvasMain/Hud/TopBar/FreeRidePause")!.ActiveSelf);
        Assert.False(Runtime.Scenes.ActiveScene.Find("CanvasMain/Hud/TopBar/Pause")!.ActiveSelf);

        var summary = run.ToEnd();

        Assert.True(summary.Completed, summary.ToJson());
        Assert.Equal(LevelLayouts.Of(1).Checkpoints.Length, summary.Checkpoints);
        Assert.Contains("ModeTwo", SentEvents);
        // The control setting is the one key allowed to be saved; progress or coins would show up
        // here as an extra key.
        Assert.Empty(Prefs.Snapshot().Keys.Except([PrefsKeys.Control]));
        // Pins the names and order of the leading JSON fields, not just their values, so
        // reordering them breaks this test.
        Assert.StartsWith("{\"mode\":2,\"level\":1,\"result\":\"complete\"", summary.ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_language_picked_on_the_profile_screen_before_play_is_the_one_the_level_briefs_in()
    {
        StartGame(FrameSeconds);
        // The language is chosen by number, and the same 3 must come back from the profile screen
        // and select the voice clip below.
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1) { Language = 3 });
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);

        Assert.True(run.Until(() => autopilot.Phase == AutopilotPhase.Walking),
            autopilot.Summary().ToJson());

        Assert.Equal(3, ProfileSelection.Instance!.flagCunt);
        // Compares by reference: the sound source must hold the very clip the catalogue returns
        // for language 3, level 1, so a catalogue that built a new clip per call would fail.
        Assert.Same(Game.Audio.VoiceOverCatalog.Clip(3, 1), Game.Content.ResourcesProject.Instance!.GPSound.Clip);
    }

    [Fact]
    public void A_locked_level_is_opened_by_the_rewarded_ad_and_started_without_saving_progress()
    {
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(3));
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);

        Assert.True(run.Until(() => autopilot.Phase == AutopilotPhase.Walking),
            autopilot.Summary().ToJson());

        Assert.Equal(CraglineGame.GameplayScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal((1, 3), (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));
        Assert.Contains("showRewardedInterstitialWithLoading", Ads.Calls);
        Assert.Contains("UnlockedLevelWithAd", SentEvents);
        // The ad opens the level for this play only; the saved level still reads 0, where a win on
        // level 1 writes 2.
        Assert.Equal(0, Prefs.GetInt(PrefsKeys.Levels));
    }

    [Theory]
    [InlineData("on its roof", 1)]
    [InlineData("facing back the way it came", 0)]
    public void A_vehicle_thrown_off_its_line_gets_going_again_and_the_level_still_ends_parked(string upset, int minimumResets)
    {
        StartGame(FrameSeconds);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1));
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);
        // Waits until the car is well under way, past 150 along the route, so that the upset
        // happens in mid-drive.
        Assert.True(run.Until(
            () => autopilot.Phase == AutopilotPhase.Driving && autopilot.Along > 150f), autopilot.Summary().ToJson());

        // A crash: the vehicle comes to rest upset where it was.
        var vehicle = autopilot.Car!.Vehicle!.Transform;
        // Half a turn about the car's own forward axis puts it on its roof with its heading kept;
        // about the vertical it stays upright and faces backwards.
        var axis = upset == "on its roof" ? vehicle.Forward : Vector3.UnitY;
        // The half turn is multiplied on the left, so it applies after the current rotation and
        // about a world-space axis, which is what Forward and UnitY are.
        vehicle.Rotation = Quaternion.CreateFromAxisAngle(axis, MathF.PI) * vehicle.Rotation;
        // Lifted 1.5 m so that the overturned body drops onto the road instead of starting inside
        // it.
        vehicle.Position += new Vector3(0, 1.5f, 0);
        // Otherwise the car would carry on at its old speed, which for the one turned round means
        // rolling backwards along the route.
        autopilot.Car.Body!.Velocity = Vector3.Zero;

        var summary = run.ToEnd();

        Assert.True(summary.Completed, summary.ToJson());
        // On its roof it needs at least one reset; facing backwards it may manage with none. More
        // than three fails either case.
        Assert.InRange(autopilot.Resets, minimumResets, 3);
    }

    [Fact]
    public void Driving_into_a_failure_zone_fails_the_level_and_saves_nothing()
    {
        StartGame(FrameSeconds);
        // The goal is the only change from a normal level 1 run; it sends the autopilot to a
        // failure zone instead of the finish.
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1) { Goal = AutopilotGoal.FailZone });
        var run = new AutopilotRun(Runtime, autopilot, FrameSeconds);

        var summary = run.ToEnd();

        Assert.Equal(AutopilotResult.Failed, summary.Result);
        var level = Gameplay_Cragline.Instance!;
        Assert.True(level.levelFailPanel.ActiveInHierarchy);
        Assert.False(level.levelCompletePanel.ActiveInHierarchy);
        // Failed well before the clock could have run out: the zone did it.
        Assert.InRange(summary.Seconds, 1, 200);
        Assert.Equal(0, Prefs.GetInt(PrefsKeys.Levels));
        Assert.Equal(0, Prefs.GetInt(PrefsKeys.Coins));
    }
}
