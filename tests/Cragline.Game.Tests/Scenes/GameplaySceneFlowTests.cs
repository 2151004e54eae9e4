/*
 * Plays levels in the running gameplay scene and judges them by what a player would meet: which
 * objects are active, which camera draws, what the labels say. Most tests follow one order from
 * the base class: StartLevel, SkipOpening, Board, then DriveInto a zone, each step relying on the
 * one before. Preferences, mode and ads must be set before or with StartLevel. Waits are given in
 * seconds, either as a fixed run with RunFor or as an upper limit to RunUntil, whose result tells
 * whether the condition came true. Where that result must be false, the limit is the length of
 * time watched.
 */
using System.Globalization;
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Platform;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Tests.Scenes;

/// <summary>A level of the real gameplay scene played through its wiring: opening, boarding, gates, holds and ends.</summary>
public sealed class GameplaySceneFlowTests : GameplaySceneTest
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_level_opens_on_its_own_flyover_and_hands_over_to_the_driver_on_foot(int level)
    {
        // Written before the level starts so that it is there to be read. The value "2" leads to
        // outfit 3, which is asserted after the opening.
        Prefs.SetString("CharacterText2", "2");
        StartLevel(level);
        Driver.Frames(2);

        var flyover = Find($"OpeningCutScene/Flyover_{level}");
        Assert.True(flyover.ActiveInHierarchy);
        // Counts active children, so a flyover of another level left on would fail here even if
        // the right one is showing.
        Assert.Equal(1, Find("OpeningCutScene").Children.Count(c => c.ActiveSelf));
        Assert.Same(flyover.GetComponentInChildren<Camera>(), Drawing);
        Assert.Equal(1f, Drawing!.Letterbox);
        Assert.Equal($"LEVEL {level}", Get<Label>("CutSceneUi/TitleCard/Title").Text);

        SkipOpening();
        Assert.False(Find("OpeningCutScene").ActiveSelf);
        Assert.False(Find("CutSceneUi").ActiveSelf);
        Assert.True(Find("CanvasMain/Hud").ActiveSelf);
        Assert.Same(Get<Camera>("ThirdPersonComponents/ThirdPersonCamera"), Drawing);

        // Expected positions come from the level's layout data, so moving a start there needs no
        // change here. The driver may be half a unit off, the vehicles' spawn only a hundredth.
        var layout = LevelLayouts.Of(level);
        var driver = Find("ThirdPersonComponents/ThirdPerson");
        Assert.True(Vector3.Distance(driver.Transform.Position, layout.CharacterStart) < 0.5f, "the driver is not at the level's start");
        Assert.True(Vector3.Distance(Find("SpawnVehicles").Transform.Position, layout.VehiclesStart) < 0.01f);
        Assert.Equal(3, Get<OutfitLook>("ThirdPersonComponents/ThirdPerson/Cowboy").Outfit);

        RunFor(1.5);
        // Any reading from 04:50 to 04:59 passes, so the test does not depend on the exact frame
        // the clock began on.
        Assert.Matches(@"^04:5\d$", Get<Label>("CanvasMain/Hud/TopBar/TimeBadge/Time").Text);
        // The leading space is part of the label's text.
        Assert.Equal($" {level}", Get<Label>("CanvasMain/Hud/TopBar/LevelBadge/Number").Text);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("2", 3)]
    public void The_driver_on_foot_wears_the_chosen_outfit_and_the_free_one_is_the_body_as_loaded(string bought, int outfit)
    {
        if (bought.Length > 0) Prefs.SetString("CharacterText2", bought);
        StartLevel(1);
        var look = Get<OutfitLook>("ThirdPersonComponents/ThirdPerson/Cowboy");
        // Taken before the opening is skipped, to record the meshes as the scene loaded them.
        // Taken later, it could no longer show whether an outfit had been put on.
        var loaded = look.Parts.Select(p => p.Mesh).ToArray();

        SkipOpening();

        Assert.Equal(outfit, look.Outfit);
        var worn = look.Parts.Select(p => p.Mesh).ToArray();
        // Outfits count from 1 and the mesh sets from 0, so outfit 3 is compared with Meshes[2].
        Assert.Equal(look.Meshes[outfit - 1], worn);
        // What the renderer uploaded with the scene is what the free outfit shows: nothing new mid-level.
        if (outfit == 1) Assert.True(loaded.Zip(worn).All(pair => ReferenceEquals(pair.First, pair.Second)));
        else Assert.False(loaded.Zip(worn).All(pair => ReferenceEquals(pair.First, pair.Second)));
    }

    [Fact]
    public void Boarding_brings_up_the_driving_view_and_the_guide_leads_gate_by_gate_to_the_parking_spot()
    {
        StartLevel(1);
        SkipOpening();
        var jeep = Board(3);

        Assert.Equal(VehicleKit.PlayerTag, jeep.Tag);
        // Vehicle 3 was boarded, so vehicle 1 has to be gone from the spawn.
        Assert.False(Find("SpawnVehicles/Jeep_1").ActiveSelf);
        Assert.Same(Get<Camera>("VehicleCamera"), Drawing);
        Assert.True(Find("Level1/Checkpoints").ActiveSelf);
        Assert.True(Get<DashboardDisplay>("CanvasMain").Enabled);
        Assert.Same(jeep, PlayerCollisionSystem.Instance!.Player);

        var guide = Get<GuideMarker>("CanvasMain/VehicleComponents");
        // Copied to a list in child order, which is also the order the guide must follow.
        var gates = Find("Level1/Checkpoints").Children.ToList();
        var coins = Get<Label>("CanvasMain/Hud/TopBar/CoinBadge/Coins");
        for (int i = 0; i < gates.Count; i++)
        {
            // The guide gets a frame to pick its next target after the previous gate is switched
            // off.
            Driver.Frame();
            Assert.False(guide.TargetIsParking);
            Assert.Equal(gates[i].Transform.Position, guide.TargetPosition);
            DriveInto(jeep, gates[i]);
            Assert.False(gates[i].ActiveSelf);
            // Each gate pays 10 coins: the first (i = 0) must show 10, the third 30.
            Assert.Equal(((i + 1) * 10).ToString(CultureInfo.InvariantCulture), coins.Text);
        }
        Driver.Frame();
        Assert.True(guide.TargetIsParking);
        Assert.Equal(Find("Level1/Parking").Transform.Position, guide.TargetPosition);
    }

    /// <summary>
    /// The cut-scene's path is a parameter because level 5 keeps its finale outside the parking
    /// zone, while level 2 has its cut-scene as a child of it.
    /// </summary>
    [Theory]
    [InlineData(2, "Level2/Parking/ParkingCutScene")]
    [InlineData(5, "Level5/FinaleSpot/Finale")]
    public void Parking_plays_its_cut_scene_then_the_complete_panel_counts_up(int level, string cutScene)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(1);
        DriveInto(jeep, Find($"Level{level}/Parking"));

        var scene = Find(cutScene);
        Assert.True(scene.ActiveInHierarchy);
        Assert.Same(scene.GetComponentInChildren<Camera>(), Drawing);
        Assert.False(Find("CanvasMain/VehicleComponents").ActiveSelf);
        Assert.False(Find($"Level{level}/Parking/Beacon").ActiveSelf);
        RunFor(1);
        Assert.True(Find("Panels/CongratulationsPanel").ActiveSelf);
        Assert.False(Find("CanvasMain/Hud/TopBar").ActiveSelf);
        if (level == 5) Assert.StartsWith("Sunrise", Scene.Render.Sky.Name);

        // One second has already run, so the complete panel must be up within 12.5 s of parking.
        Assert.True(Driver.RunUntil(() => Find("Panels/LevelCompletePanel").ActiveSelf, 11.5));
        Assert.False(scene.ActiveSelf);
        Assert.False(Find("Panels/CongratulationsPanel").ActiveSelf);
        // The counters climb to their totals, so they are read only after 2.2 s; reading at once
        // could catch them on the way.
        RunFor(2.2);
        Assert.Equal(["2,000", "500", "1,000", "500"], CompleteCounters());
        Assert.True(Find("Panels/LevelCompletePanel/Card/Next").ActiveSelf);
        Assert.Equal(level == 5 ? "FINISH" : "NEXT LEVEL", Get<Label>("Panels/LevelCompletePanel/Card/Next/Text").Text);
    }

    /// <summary>
    /// The seconds are how long the hold lasts. The camera is checked 0.5 s before that and again
    /// 0.3 s after it, so for 8.28 the release must come between 7.78 and 8.58 s after DriveInto
    /// returns. Changing a cut-scene's length means changing its row.
    /// </summary>
    [Theory]
    [InlineData(2, "Level2/MidCutScene", 8.28)]
    [InlineData(4, "Level4/Accident", 13.98)]
    public void A_cut_scene_zone_holds_the_vehicle_then_gives_the_road_back(int level, string zonePath, double seconds)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(2);
        var zone = Find(zonePath);
        DriveInto(jeep, zone);

        var camera = zone.GetChild(0).GetComponentInChildren<Camera>();
        Assert.Same(camera, Drawing);
        // The vehicle is held by raising its drag to 100. The check for 0.01 at the end matters as
        // much, since a drag left high would keep it from driving on.
        Assert.Equal(100f, jeep.GetComponent<Engine.Physics.Rigidbody>()!.Drag);
        RunFor(seconds - 0.5);
        Assert.Same(camera, Drawing);
        RunFor(0.8);
        Assert.Same(Get<Camera>("VehicleCamera"), Drawing);
        Assert.True(Find("CanvasMain/VehicleComponents").ActiveSelf);
        Assert.True(Find("CanvasMain/Hud/TopBar").ActiveSelf);
        Assert.Equal(0.01f, jeep.GetComponent<Engine.Physics.Rigidbody>()!.Drag);
        // Level 4's accident leaves its rubble standing after the road is given back.
        if (level == 4) Assert.True(zone.Find("Rubble")!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_failure_zone_opens_the_failed_panel_and_skipping_is_offered_in_the_level_mode_only(int mode, bool skipShown)
    {
        StartLevel(3, mode);
        SkipOpening();
        var jeep = Board(1);
        // The second mode plays the scene as built: level 1's land.
        int shown = mode == 1 ? 3 : 1;
        // The fail zone is taken from the level whose land is built: for mode 2 that is level 1,
        // although level 3 was asked for.
        DriveInto(jeep, Find($"Level{shown}/FailZones").GetChild(0));

        Assert.True(Driver.RunUntil(() => Find("Panels/LevelFailPanel").ActiveSelf, 1));
        RunFor(2.2);
        Assert.Equal("0", Get<Label>("Panels/LevelFailPanel/Card/Row_Earning/Count").Text);
        Assert.Equal(skipShown, Find("Panels/LevelFailPanel/Card/Skip").ActiveSelf);
    }

    [Fact]
    public void A_cactus_hit_by_the_vehicle_breaks_into_chunks_and_is_cleared_later()
    {
        StartLevel(1);
        SkipOpening();
        var jeep = Board(1);
        var cactus = Find("Level1/Cacti").GetChild(0);
        DriveInto(jeep, cactus);

        Assert.False(cactus.Find("Whole")!.ActiveSelf);
        Assert.True(cactus.Find("CactusPieces")!.ActiveSelf);
        RunFor(1);
        // Losing the tag comes before being cleared: after 1 s the chunks are still there but the
        // object no longer answers to "cactus", and within 6 s more the whole object is switched
        // off.
        Assert.Equal("Untagged", cactus.Tag);
        Assert.True(Driver.RunUntil(() => !cactus.ActiveSelf, 6), "the broken cactus was never cleared");
    }

    [Fact]
    public void Escape_during_a_mid_level_cut_scene_pauses_nothing_then_or_after()
    {
        StartLevel(2);
        SkipOpening();
        var jeep = Board(2);
        DriveInto(jeep, Find("Level2/MidCutScene"));
        Driver.Frame();

        Driver.PressKey(Key.Escape);
        // Watches for 20 s, well past the 8.28 s this cut-scene takes, so a key press remembered
        // and acted on after the hold would be caught too.
        var pausedAt = Driver.RunUntil(() => Find("Panels/PausePanel").ActiveSelf, 20);
        Assert.False(pausedAt, "Esc pressed while the cut-scene played opened the pause panel later on");
        Assert.True(jeep.ActiveSelf);
    }

    [Fact]
    public void Losing_focus_while_driving_pauses_and_escape_resumes()
    {
        StartLevel(1);
        SkipOpening();
        var jeep = Board(4);

        Runtime.AppFocused = false;
        // The panel does not have to open in the same frame; 0.7 s leaves room for the delay.
        RunFor(0.7);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
        // Pausing switches the vehicle object off, so its active flag tells paused from driving
        // here and in the tests below.
        Assert.False(jeep.ActiveSelf);
        Assert.True(Runtime.Ui.KeyboardNavigation);

        Runtime.AppFocused = true;
        Driver.PressKey(Key.Escape);
        Assert.False(Find("Panels/PausePanel").ActiveSelf);
        Assert.True(jeep.ActiveSelf);
        Assert.False(Runtime.Ui.KeyboardNavigation);

        // A second press must pause again, which shows that losing and regaining focus left the
        // key working.
        Driver.PressKey(Key.Escape);
        RunFor(0.7);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
    }

    /// <summary>Boarding vehicles 2 to 5 brings an ad: the driving hint's seconds on screen start once it is gone.</summary>
    [Fact]
    public void The_driving_hint_is_not_spent_under_the_boarding_ad()
    {
        StartLevel(1, ads: new AdSettings { Fill = AdFill.Always });
        Driver.Frame();
        Assert.True(Driver.Click("CutSceneUi/Skip"));
        // Waits until play has begun and no overlay is left, so that the ad awaited after boarding
        // cannot be one left over from the opening.
        Assert.True(Driver.RunUntil(() => Find("ThirdPersonComponents").ActiveSelf && Ads.Overlay.Kind == AdOverlayKind.None, 20), "play never began");
        var jeep = Board(3);
        var hint = Find("CanvasMain/Hud/TopBar/DriveHint");

        Assert.True(Driver.RunUntil(() => Ads.Overlay.Kind == AdOverlayKind.Interstitial, 5), "boarding vehicle 3 brought no ad");
        Assert.True(Driver.RunUntil(() => Ads.Overlay.Kind == AdOverlayKind.None, 10), "the ad never ended");
        Assert.True(hint.ActiveInHierarchy, "the driving hint was gone when the ad ended");
        // Together the two waits bracket the hint's time: still shown 6 s after the ad ends, gone
        // by 7.5 s. Had its time run during the ad, the first check would fail.
        RunFor(6);
        Assert.True(hint.ActiveInHierarchy);
        RunFor(1.5);
        Assert.False(hint.ActiveInHierarchy);
        Assert.True(jeep.ActiveSelf);
    }

    /// <summary>An alt-tab while a cut-scene holds the vehicle: no pause over the cut-scene, and none over the end panel.</summary>
    [Theory]
    [InlineData(2, "Level2/MidCutScene", true)]
    [InlineData(2, "Level2/Parking", false)]
    [InlineData(5, "Level5/Parking", false)]
    public void Losing_focus_during_a_cut_scene_pauses_only_once_the_road_is_given_back(int level, string zone, bool roadComesBack)
    {
        StartLevel(level);
        SkipOpening();
        var jeep = Board(1);
        DriveInto(jeep, Find(zone));
        RunFor(1);

        Runtime.AppFocused = false;
        // Focus is lost 1 s in and watched for 3 s. For the mid-level scene of 8.28 s that ends at
        // about 4 s, still inside the hold, so no pause may appear yet.
        bool pausedOverCutScene = Driver.RunUntil(() => Find("Panels/PausePanel").ActiveSelf, 3);
        Assert.False(pausedOverCutScene, "the pause panel came up over the cut-scene");
        Assert.True(jeep.ActiveSelf);

        Assert.True(Driver.RunUntil(() => !Stage.IsPlaying, 20), "the cut-scene never ended");
        RunFor(1);
        // AppFocused stays false to the end, so the two outcomes differ only by what follows the
        // cut-scene: the road or the complete panel.
        if (roadComesBack)
        {
            // Still away from the window when control returns: now the vehicle is not left rolling.
            Assert.True(Find("Panels/PausePanel").ActiveSelf, "the level did not pause once the road was given back");
            Assert.False(jeep.ActiveSelf);
        }
        else
        {
            Assert.True(Find("Panels/LevelCompletePanel").ActiveSelf);
            Assert.False(Find("Panels/PausePanel").ActiveSelf, "a pause panel stands with the complete panel");
        }
    }

    /// <summary>Esc a moment before the pad: the pause it set going must not stand under the complete panel.</summary>
    [Fact]
    public void A_pause_pressed_just_before_parking_does_not_outlast_the_level()
    {
        StartLevel(2);
        SkipOpening();
        var jeep = Board(1);
        Driver.PressKey(Key.Escape);
        // Shorter than the 0.7 s other tests allow for the pause panel, so that the vehicle
        // reaches the parking zone while the pause is still on its way.
        RunFor(0.2);
        DriveInto(jeep, Find("Level2/Parking"));

        // The same 12.5 s in total that the parking test allows from the pad to the complete
        // panel.
        Assert.True(Driver.RunUntil(() => Find("Panels/LevelCompletePanel").ActiveSelf, 12.5), "the level was never completed");
        RunFor(0.5);
        Assert.False(Find("Panels/PausePanel").ActiveSelf, "the pause panel stands under the complete panel");
        // The click has to succeed as well, showing that nothing left from the pause keeps the
        // player from going on.
        Assert.True(Driver.Click("Panels/LevelCompletePanel/Card/Next"));
    }

    /// <summary>
    /// Looked up anew at each use, so inside RunUntil it always asks the scene as it stands.
    /// </summary>
    private Game.Content.CutScenes.CutSceneStage Stage => Get<Game.Content.CutScenes.CutSceneStage>("CutSceneStage");

    [Fact]
    public void Losing_focus_on_foot_does_not_pause()
    {
        StartLevel(1);
        SkipOpening();
        Runtime.AppFocused = false;
        // Longer than the 0.7 s in which the same loss of focus pauses a driver, so a late pause
        // would still be seen.
        RunFor(1);
        Assert.False(Find("Panels/PausePanel").ActiveSelf);
    }

    /// <summary>
    /// The order of the names fixes the order of the expected values: earning, bonus, reward, time
    /// reward.
    /// </summary>
    private string[] CompleteCounters() =>
        new[] { "Earning", "Bonus", "Reward", "TimeReward" }.Select(r => Get<Label>($"Panels/LevelCompletePanel/Card/Row_{r}/Count").Text).ToArray();

    [Fact]
    public void In_the_free_ride_the_bar_and_the_panels_carry_the_free_rides_menu()
    {
        StartLevel(1, mode: 2);
        SkipOpening();
        Board(1);
        Assert.False(Find("CanvasMain/Hud/TopBar/Pause").ActiveSelf);

        Assert.True(Driver.ClickWithPointer("CanvasMain/Hud/TopBar/FreeRidePause"));
        RunFor(0.6);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
        Assert.False(Find("Panels/PausePanel/Card/Resume").ActiveSelf);
        Assert.True(Driver.ClickWithPointer("Panels/PausePanel/Card/FreeRide/Resume"));
        Assert.False(Find("Panels/PausePanel").ActiveSelf);

        Assert.True(Driver.ClickWithPointer("CanvasMain/Hud/TopBar/FreeRideSettings"));
        Assert.True(Driver.ClickWithPointer("Panels/SettingPanel/Card/FreeRide/Tilt"));
        // The choice is stored at once while the running control mode stays as it was; both halves
        // are checked because applying it right away would also be a change in behaviour.
        Assert.Equal("Tilt", Prefs.GetString(Game.State.PrefsKeys.Controls));
        Assert.NotEqual(Engine.Vehicles.ControlMode.Tilt, Runtime.Vehicles.CurrentMode); // from the next start
        RunFor(0.6);
        Driver.PressKey(Key.Escape);
        Assert.False(Find("Panels/SettingPanel").ActiveSelf);
        // Other events are filtered out, but among these three both order and number count: a
        // second "Paused" would fail.
        Assert.Equal(["Paused", "resume", "SettingPanel"], SentEvents.Where(e => e is "Paused" or "resume" or "SettingPanel"));
    }

    [Fact]
    public void Play_offline_in_the_level_settings_brings_up_the_connectivity_popup_within_5_seconds()
    {
        StartLevel(1);
        SkipOpening();
        var popup = Find("ConnectivityPopup/NoInternetPopup");
        var hint = Get<UiRect>("CanvasMain/Hud/TopBar/DriveHint");
        // Read before the switch is used, as the place from which the hint's shift is measured.
        float hintAt = hint.AnchoredPosition.Y;
        Assert.True(Driver.ClickWithPointer("CanvasMain/Hud/TopBar/Settings"));
        Assert.True(Driver.ClickWithPointer("Panels/SettingPanel/Card/PlayOffline/Switch"));
        Assert.True(Network.ForcedOffline);

        // The limit is 5 s with a tenth to spare for frame steps.
        Assert.True(Driver.RunUntil(() => popup.ActiveSelf, 5.1), "no popup within 5 s of going offline");
        Assert.Equal(Game.Flow.InternetCheck.NoInternetText, Get<Label>("ConnectivityPopup/NoInternetPopup/StatusText").Text);
        // The driving hint and the ad messages make way beneath it.
        Assert.True(hint.AnchoredPosition.Y >= hintAt + popup.GetComponent<UiRect>()!.SizeDelta.Y);
    }
}
