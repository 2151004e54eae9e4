/*
 * Checks what happens when the player's vehicle enters each kind of tagged zone: checkpoint,
 * cactus, accident, mid-level cut scene, parking and failure. StartWithZones starts a level with
 * the zones a test names and sets a known state. Enter then drives the vehicle into a zone and
 * returns the clock time, and RunTo moves on to a moment measured from that time. Timed effects
 * are checked shortly before and shortly after they are due, which pins their length from both
 * sides.
 */
using System.Numerics;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.State;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

public sealed class PlayerCollisionSystemTests : LevelTest
{
    /// <summary>
    /// Keyed by the name a test gives the zone, which is separate from the tag that decides its
    /// effect.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _zones = [];

    private SceneObject LevelCameraObject => Rig.Level.Camera;
    private Camera LevelCamera => Rig.Level.Camera.GetComponent<Camera>()!;

    private void StartWithZones(int level, params (string Name, string Tag, string[] Children)[] zones)
    {
        StartLevel((scene, _) =>
        {
            // Zones lie along z at 20, 40 and so on, so entering one does not touch the next.
            for (int i = 0; i < zones.Length; i++)
                _zones[zones[i].Name] = LevelRig.Zone(scene, zones[i].Tag, new Vector3(0, 0, 20 * (i + 1)), zones[i].Children);
        }, level: level);
        Driver.Frame();
        // Set after the first frame so that the zones find exactly this state. The volume of 0.5
        // is the value the later checks expect to be restored.
        Rig.Resources.VehicleComponents.SetActive(true);
        Rig.Level.Camera.GetComponent<AudioListener>()!.Enabled = true;
        Rig.Resources.GPSound.Volume = 0.5f;
    }

    /// <summary>
    /// The returned time is read after the move and is the zero point for RunTo.
    /// </summary>
    private double Enter(string zone)
    {
        MoveInto(Rig.Vehicle, _zones[zone]);
        return Clock.Time;
    }

    /// <summary>
    /// Counts from the entry and not from the previous call: after RunTo(hit, 0.65), RunTo(hit,
    /// 0.72) runs only about 0.07 seconds more. The last argument limits the wait, so a stuck clock
    /// cannot hang the test.
    /// </summary>
    private void RunTo(double entered, double seconds) => Driver.RunUntil(() => Clock.Time >= entered + seconds, seconds + 1);

    [Fact]
    public void Checkpoints_count_ten_coins_each_on_screen_and_disappear()
    {
        Prefs.SetInt(PrefsKeys.Coins, 500);
        StartWithZones(1, ("A", "checkpoint", []), ("B", "checkpoint", []));

        Enter("A");
        Assert.Equal("10", Rig.Events.coinText.Text);
        Assert.False(_zones["A"].ActiveSelf);
        Assert.True(Rig.Events.CHeckpointsound.IsPlaying);
        Assert.True(Rig.Events.CheckpointVfx.IsPlaying);
        Assert.True(Rig.Events.CoinParticle.IsPlaying);

        Enter("B");
        Assert.Equal("20", Rig.Events.coinText.Text);
        // The saved 500 is unchanged: checkpoint coins go to the on-screen count only.
        Assert.Equal(500, Prefs.GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void A_cactus_breaks_at_once_is_harmless_from_0_7_seconds_and_goes_at_5_7()
    {
        StartWithZones(1, ("Cactus", "cactus", []));

        double hit = Enter("Cactus");
        Assert.True(Rig.Events.BrokenSound.IsPlaying);

        RunTo(hit, 0.65);
        // The tag is what the test takes as the danger, so it must last until 0.7 seconds and be
        // gone just after.
        Assert.Equal("cactus", _zones["Cactus"].Tag);
        RunTo(hit, 0.72);
        Assert.Equal("Untagged", _zones["Cactus"].Tag);
        RunTo(hit, 5.65);
        Assert.True(_zones["Cactus"].ActiveSelf);
        RunTo(hit, 5.72);
        Assert.False(_zones["Cactus"].ActiveSelf);
    }

    [Fact]
    public void The_accident_holds_the_vehicle_behind_its_cut_scene_for_13_98_seconds()
    {
        StartWithZones(4, ("Accident", "accident", ["CutScene"]));
        var zone = _zones["Accident"];
        // Made kinematic beforehand so that the check for false after the hold proves the release
        // clears it.
        Rig.Body.IsKinematic = true;

        double hit = Enter("Accident");
        Assert.False(Rig.Events.CheckpointsLevelfour.ActiveSelf);
        // A drag of 100 marks the held vehicle and 0.01 the released one.
        Assert.Equal(100f, Rig.Body.Drag);
        Assert.False(Rig.Resources.VehicleComponents.ActiveSelf);
        // With its collider off the zone cannot be entered again during the hold.
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(zone.GetChild(0).ActiveSelf);
        // Both the camera object and its Camera component are switched off, so both have to be
        // restored after the hold.
        Assert.False(LevelCameraObject.ActiveSelf);
        Assert.False(LevelCamera.Enabled);

        RunTo(hit, 13.9);
        Assert.Equal(100f, Rig.Body.Drag);
        // The interstitial belongs to the end of the hold: none at 13.9 seconds, exactly one at
        // 14.0.
        Assert.Equal(0, Requests("showInterstitialWithLoading"));

        RunTo(hit, 14.0);
        Assert.Equal(0.01f, Rig.Body.Drag);
        Assert.False(Rig.Body.IsKinematic);
        Assert.False(zone.GetChild(0).ActiveSelf);
        Assert.True(LevelCameraObject.ActiveSelf);
        Assert.True(LevelCamera.Enabled);
        Assert.True(LevelCameraObject.GetComponent<AudioListener>()!.Enabled);
        Assert.True(Rig.Resources.VehicleComponents.ActiveSelf);
        Assert.True(Rig.Events.CheckpointsLevelfour.ActiveSelf);
        Assert.Equal(0.5f, Rig.Resources.GPSound.Volume);
        Assert.Equal(1, Requests("showInterstitialWithLoading"));
    }

    /// <summary>
    /// Each level has its own cut scene length, checked 0.05 seconds to either side. For level 2
    /// the scene must still show at 8.23 seconds and be gone at 8.33.
    /// </summary>
    [Theory]
    [InlineData(1, 18.11)]
    [InlineData(2, 8.28)]
    [InlineData(3, 10.33)]
    [InlineData(4, 16.4)]
    [InlineData(5, 18.95)]
    public void A_mid_level_cut_scene_lowers_the_voice_over_for_the_length_of_its_level(int level, double seconds)
    {
        StartWithZones(level, ("Mid", "midcutscene", ["CutScene"]));

        double hit = Enter("Mid");
        Assert.Equal(0.2f, Rig.Resources.GPSound.Volume);
        Assert.Equal(100f, Rig.Body.Drag);
        // Unlike the accident, this zone leaves the checkpoints on, even in level 4.
        Assert.True(Rig.Events.CheckpointsLevelfour.ActiveSelf);

        RunTo(hit, seconds - 0.05);
        Assert.True(_zones["Mid"].GetChild(0).ActiveSelf);
        Assert.Equal(0.2f, Rig.Resources.GPSound.Volume);

        RunTo(hit, seconds + 0.05);
        Assert.False(_zones["Mid"].GetChild(0).ActiveSelf);
        Assert.Equal(0.5f, Rig.Resources.GPSound.Volume);
        Assert.Equal(0.01f, Rig.Body.Drag);
        Assert.Equal(1, Requests("showInterstitialWithLoading"));
    }

    [Fact]
    public void A_mid_level_zone_outside_the_five_levels_does_nothing_and_stays_armed()
    {
        // Level 0 has no cut scene length. The zone must then leave the sound, camera and its own
        // collider alone, because a hold begun here would have no time to end.
        StartWithZones(0, ("Mid", "midcutscene", ["CutScene"]));

        Enter("Mid");
        Assert.Equal(0.5f, Rig.Resources.GPSound.Volume);
        Assert.True(_zones["Mid"].GetComponent<BoxCollider>()!.Enabled);
        Assert.False(_zones["Mid"].GetChild(0).ActiveSelf);
        Assert.True(LevelCameraObject.ActiveSelf);
    }

    [Fact]
    public void Parking_plays_the_zone_cut_scene_for_11_26_seconds_then_completes_once()
    {
        Prefs.SetInt(PrefsKeys.Levels, 2);
        StartWithZones(2, ("Parking", "parking", ["CutScene", "Marker"]));
        var zone = _zones["Parking"];
        // Switched on first, so the later check shows that parking hides this second child while
        // it shows the first.
        zone.GetChild(1).SetActive(true);
        var driving = Rig.Events.VehicleMainCam;
        // The driving camera and its listener are turned on here so that parking has something to
        // turn off.
        driving.GetComponent<Camera>()!.Enabled = true;
        driving.GetComponent<AudioListener>()!.Enabled = true;
        var car = Rig.Vehicle.AddComponent(new CarController(VehicleCatalog.Get(2)) { EngineRunning = true });

        double parked = Enter("Parking");
        Assert.False(car.EngineRunning);
        // Parking mutes the voice-over completely, where a mid-level cut scene only lowers it to
        // 0.2.
        Assert.Equal(0f, Rig.Resources.GPSound.Volume);
        Assert.False(Rig.Resources.VehicleComponents.ActiveSelf);
        Assert.True(zone.GetChild(0).ActiveSelf);
        Assert.False(zone.GetChild(1).ActiveSelf);
        Assert.Equal(100f, Rig.Body.Drag);
        Assert.False(driving.GetComponent<Camera>()!.Enabled);
        Assert.False(driving.GetComponent<AudioListener>()!.Enabled);

        RunTo(parked, 11.2);
        Assert.False(Rig.Level.levelCompletePanel.ActiveSelf);

        RunTo(parked, 11.35);
        Assert.False(zone.GetChild(0).ActiveSelf);
        Assert.True(Rig.Resources.VehicleComponents.ActiveSelf);
        Assert.True(driving.GetComponent<AudioListener>()!.Enabled);
        // Only the listener returns. The camera stays off and the drag stays at 100, since parking
        // ends the level and does not hand the vehicle back.
        Assert.False(driving.GetComponent<Camera>()!.Enabled);
        Assert.True(Rig.Level.levelCompletePanel.ActiveSelf);
        // The stored level moves from 2 to 3. This and the exact coin total are what show that
        // completion ran once.
        Assert.Equal(3, Prefs.GetInt(PrefsKeys.Levels));
        Assert.Equal(2000, Prefs.GetInt(PrefsKeys.Coins));
        Assert.Equal(100f, Rig.Body.Drag);
    }

    [Fact]
    public void Parking_in_the_last_level_plays_the_level_end_scene_instead()
    {
        // This zone has no cut scene child: its first child only carries a listener, and the scene
        // that plays comes from LevelEndScenes.
        StartWithZones(5, ("Parking", "parking", ["Listener"]));
        var zone = _zones["Parking"];
        zone.GetChild(0).SetActive(true);
        var zoneListener = zone.GetChild(0).AddComponent(new AudioListener());
        var endScene = Rig.Resources.LevelEndScenes[0];

        double parked = Enter("Parking");
        Assert.True(endScene.ActiveSelf);

        RunTo(parked, 11.2);
        Assert.True(endScene.ActiveSelf);
        Assert.True(zoneListener.Enabled);

        RunTo(parked, 11.35);
        Assert.False(endScene.ActiveSelf);
        // The zone's listener goes off as the driving camera's comes on, so the sound is handed
        // from one to the other.
        Assert.False(zoneListener.Enabled);
        Assert.True(Rig.Events.VehicleMainCam.GetComponent<AudioListener>()!.Enabled);
        Assert.True(Rig.Level.levelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void A_failure_zone_fails_the_level_at_once()
    {
        StartWithZones(3, ("Cliff", "fail", []));

        Enter("Cliff");
        // The panel and the vehicle are read one frame after the entry.
        Driver.Frame();

        Assert.True(Rig.Level.levelFailPanel.ActiveSelf);
        Assert.False(Rig.Vehicle.ActiveSelf);
    }
}
