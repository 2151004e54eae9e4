/*
 * Checks that boarding, cut scene holds, pausing and the settings cannot combine to strand the
 * player. StartOnFoot builds the on-foot rig with an accident zone and a checkpoint, and
 * BoardAndDrive moves the character into a vehicle's zone and waits out the loading cover. The
 * tests then interrupt a hold or a boarding, and AssertDrivingAgain checks that vehicle, camera
 * and controls are back.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Rendering;
using Cragline.Game.Content;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

/// <summary>
/// Ways a level could leave the player with no vehicle to drive, a held vehicle or no camera. The
/// level's events sit on the first vehicle here, the way a scene would naturally put them.
/// </summary>
public sealed class StuckPlayerTests : LevelTest
{
    private OnFootRig _foot = null!;
    private SceneObject _accident = null!;
    private SceneObject _checkpoint = null!;

    /// <summary>
    /// Set in the constructor so that the settings are in place before a test starts its level.
    /// </summary>
    public StuckPlayerTests()
    {
        // Boarding vehicles 2 to 5 asks for an interstitial; let the level run behind its countdown.
        AdSettings = new AdSettings { CountdownTimeScale = 1f };
    }

    private void StartOnFoot(int level = 4)
    {
        StartLevel((scene, rig) =>
        {
            _foot = OnFootRig.Build(scene, rig);
            _accident = LevelRig.Zone(scene, "accident", new Vector3(0, 0, 40), "CutScene");
            _checkpoint = LevelRig.Zone(scene, "checkpoint", new Vector3(0, 0, 80));
        }, level: level, eventsOnVehicle: true);
        Driver.Frame();
    }

    private void BoardAndDrive(int vehicle)
    {
        MoveInto(_foot.Character.Owner, _foot.Zones[vehicle - 1]);
        // The cover lasts about 2.01 seconds, so after 2.2 the chosen vehicle has taken over.
        Driver.Advance(2.2);
    }

    private void AssertDrivingAgain(SceneObject jeep)
    {
        Assert.Equal(0.01f, jeep.GetComponent<Engine.Physics.Rigidbody>()!.Drag);
        Assert.True(Rig.LevelCamera.ActiveSelf);
        Assert.True(Rig.LevelCamera.GetComponent<Camera>()!.Enabled);
        Assert.True(Rig.Resources.VehicleComponents.ActiveSelf);
    }

    /// <summary>
    /// Vehicle 1 carries the level's events itself, while 3 and 5 do not, so the events have to
    /// follow the boarded vehicle in those rows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_zones_follow_whichever_vehicle_was_boarded(int vehicle)
    {
        StartOnFoot();
        BoardAndDrive(vehicle);
        var jeep = _foot.Jeeps[vehicle - 1];

        Assert.Same(jeep, PlayerCollisionSystem.Instance!.Player);
        MoveInto(jeep, _checkpoint);
        Assert.Equal("10", Rig.Events.coinText.Text);

        Rig.Level.Pause();
        Driver.Advance(0.6);
        Assert.False(jeep.ActiveSelf);
        Rig.Level.Resume();
        Assert.True(jeep.ActiveSelf);
    }

    [Fact]
    public void Pausing_during_a_cut_scene_hold_still_releases_the_vehicle_and_brings_the_camera_back()
    {
        StartOnFoot();
        BoardAndDrive(3);
        var jeep = _foot.Jeeps[2];

        MoveInto(jeep, _accident);
        double hit = Clock.Time;
        // Paused right after the entry, so nearly the whole hold passes while the vehicle is
        // inactive.
        Rig.Level.Pause();
        Driver.Advance(1);
        Assert.False(jeep.ActiveSelf);

        // The hold lasts 13.98 seconds, so 14.1 is just past its end. The clock and the hold must
        // go on during the pause, and the release has to reach an inactive vehicle.
        Driver.RunUntil(() => Clock.Time >= hit + 14.1, 20);
        AssertDrivingAgain(jeep);
        Assert.False(_accident.GetChild(0).ActiveSelf);

        Rig.Level.Resume();
        Assert.True(jeep.ActiveSelf);
        // Entering a checkpoint after resuming shows that the zones still respond to this vehicle.
        MoveInto(jeep, _checkpoint);
        Assert.Equal("10", Rig.Events.coinText.Text);
    }

    [Fact]
    public void Opening_the_settings_during_a_cut_scene_hold_still_releases_the_vehicle_and_brings_the_camera_back()
    {
        StartOnFoot();
        // Vehicle 1 also carries the level's events, so opening the settings switches off the very
        // object they sit on while the hold is running.
        BoardAndDrive(1);
        var jeep = _foot.Jeeps[0];

        MoveInto(jeep, _accident);
        double hit = Clock.Time;
        Driver.Advance(3);
        Rig.Level.Setting();
        Assert.False(jeep.ActiveSelf);

        Driver.RunUntil(() => Clock.Time >= hit + 14.1, 20);
        AssertDrivingAgain(jeep);
        Rig.Level.SettingSave();
        Assert.True(jeep.ActiveSelf);
    }

    [Fact]
    public void A_second_boarding_zone_during_the_cover_is_ignored()
    {
        StartOnFoot();

        MoveInto(_foot.Character.Owner, _foot.Zones[1]);
        // One second is still inside the cover, so the next zone is entered before the first
        // boarding has finished.
        Driver.Advance(1);
        MoveInto(_foot.Character.Owner, _foot.Zones[4]);
        // Four seconds have now passed since the first entry, and three since the second, so a
        // second boarding would have had time to finish too.
        Driver.Advance(3);

        Assert.Equal([false, true, false, false, false], _foot.Jeeps.Select(j => j.ActiveSelf));
        Assert.Equal("Player", _foot.Jeeps[1].Tag);
        Assert.Equal("Untagged", _foot.Jeeps[4].Tag);
        // The ignored zone is not used up: a completed boarding would have switched it off.
        Assert.True(_foot.Zones[4].ActiveSelf);
        Assert.Same(_foot.Jeeps[1], PlayerCollisionSystem.Instance!.Player);
    }
}
