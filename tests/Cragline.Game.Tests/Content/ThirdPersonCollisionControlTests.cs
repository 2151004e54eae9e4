/*
 * Checks the on-foot character: which outfit it wears, and how stepping into a vehicle's zone
 * turns walking into driving. Board moves the character into a zone and returns the game time, and
 * RunTo measures from that moment. A cover goes up at once, the switch follows about two seconds
 * later, and the checkpoints come just after that. Some vehicles also request an interstitial at
 * the switch, and the switch does not wait for it.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Rendering;
using Cragline.Engine.Vehicles;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

public sealed class ThirdPersonCollisionControlTests : LevelTest
{
    private OnFootRig _foot = null!;

    private void StartOnFoot(int level = 1)
    {
        StartLevel((scene, rig) => _foot = OnFootRig.Build(scene, rig), level: level);
        Driver.Frame();
    }

    private double Board(int vehicle)
    {
        // Vehicles are numbered from 1, while the zones and jeeps are indexed from 0.
        MoveInto(_foot.Character.Owner, _foot.Zones[vehicle - 1]);
        return Clock.Time;
    }

    private void RunTo(double from, double seconds) => Driver.RunUntil(() => Clock.Time >= from + seconds, seconds + 1);

    [Theory]
    [InlineData("", "", "", "scene")]
    [InlineData("1", "", "", "c2")]
    [InlineData("", "2", "", "c3")]
    [InlineData("1", "", "3", "c4")]
    [InlineData("1", "2", "", "c3")]
    [InlineData("1", "2", "3", "c4")]
    [InlineData("2", "3", "1", "scene")]
    public void The_outfit_is_the_last_character_bought(string text1, string text2, string text3, string outfit)
    {
        Prefs.SetString("CharacterText1", text1);
        Prefs.SetString("CharacterText2", text2);
        Prefs.SetString("CharacterText3", text3);
        // The preferences must be stored first, because the outfit is chosen as the level starts.
        StartOnFoot();

        Assert.All(_foot.Outfit, part => Assert.Equal(outfit, part.Material.Texture?.Name));
    }

    [Fact]
    public void The_parked_vehicles_start_untagged_whatever_the_scene_gave_them()
    {
        StartOnFoot();

        Assert.All(_foot.Jeeps, j => Assert.Equal("Untagged", j.Tag));
    }

    [Fact]
    public void Boarding_vehicle_1_switches_to_driving_after_the_cover_without_an_ad()
    {
        StartOnFoot(level: 2);
        var resources = Rig.Resources;

        double entered = Board(1);
        Assert.False(_foot.Character.VirtualButtons.ActiveSelf);
        Assert.True(resources.LoadingWait.ActiveSelf);

        // At two seconds nothing has switched yet: the jeep is untagged and the walking objects
        // are still active.
        RunTo(entered, 2.0);
        var jeep = _foot.Jeeps[0];
        Assert.Equal("Untagged", jeep.Tag);
        Assert.True(resources.ThirdPersonComponents.ActiveSelf);

        // The tag serves as the signal that the switch has happened. It must come within a tenth
        // of a second, and the next line narrows that to 2.01 to 2.05 s after boarding.
        Assert.True(Driver.RunUntil(() => jeep.Tag == "Player", 0.1));
        Assert.InRange(Clock.Time - entered, 2.01, 2.05);
        var car = jeep.GetComponent<CarController>()!;
        Assert.True(car.Enabled);
        Assert.True(car.EngineRunning);
        Assert.Equal(0.01f, jeep.GetComponent<Engine.Physics.Rigidbody>()!.Drag);
        Assert.False(_foot.Zones[0].ActiveSelf);
        // Only the boarded vehicle remains, and the other four are switched off.
        Assert.Equal([true, false, false, false, false], _foot.Jeeps.Select(j => j.ActiveSelf));
        Assert.False(resources.LoadingWait.ActiveSelf);
        Assert.False(resources.ThirdPersonComponents.ActiveSelf);
        Assert.True(resources.VehicleComponents.ActiveSelf);
        Assert.True(resources.VehicleCamera.GetComponent<Camera>()!.Enabled);
        Assert.True(resources.VehicleCamera.GetComponent<AudioListener>()!.Enabled);
        Assert.Equal(0, Requests("showInterstitialWithLoading"));
        // Level 2 uses the checkpoint group at index 1, which is still off on the frame of the
        // switch.
        Assert.False(_foot.Character.Checkpoints[1].ActiveSelf);

        // The level's checkpoints and the driving objects follow a hundredth of a second later.
        Driver.Frame();
        Assert.Equal([false, true, false, false, false], _foot.Character.Checkpoints.Select(c => c.ActiveSelf));
        Assert.True(_foot.Character.required[0].ActiveSelf);
    }

    [Fact]
    public void Boarding_vehicle_4_asks_for_an_interstitial_and_switches_without_waiting_for_it()
    {
        StartOnFoot(level: 3);

        double entered = Board(4);
        RunTo(entered, 2.0);
        // The request belongs to the switch, not to the moment of entering the zone.
        Assert.Equal(0, Requests("showInterstitialWithLoading"));

        RunTo(entered, 2.02);
        Assert.Equal(1, Requests("showInterstitialWithLoading"));
        Assert.Equal("Player", _foot.Jeeps[3].Tag);
        Assert.Equal([false, false, false, true, false], _foot.Jeeps.Select(j => j.ActiveSelf));
        Assert.True(Rig.Resources.VehicleComponents.ActiveSelf);
        Assert.False(Rig.Resources.ThirdPersonComponents.ActiveSelf);
    }

    [Fact]
    public void Boarding_offline_still_asks_for_its_interstitial_but_no_ad_covers_the_drive()
    {
        // Set before the level starts. A one-second countdown would be over well within the three
        // seconds watched below.
        AdSettings = new Engine.Platform.AdSettings { LoadingCountdownSeconds = 1 };
        StartOnFoot(level: 3);
        Network.Reachable = false;

        double entered = Board(4);
        RunTo(entered, 2.02);
        Assert.Equal(1, Requests("showInterstitialWithLoading"));

        var shownAd = false;
        Driver.RunUntil(() =>
        {
            // The predicate keeps returning false so that the whole three seconds run. It notes an
            // interstitial on any frame, even one that has gone again by the end.
            shownAd |= Services.Ads!.Overlay.Kind is Engine.Platform.AdOverlayKind.Interstitial;
            return false;
        }, 3);
        Assert.False(shownAd);
        Assert.Equal(Engine.Platform.AdOverlayKind.None, Services.Ads!.Overlay.Kind);
        // The drive has begun although no ad was shown.
        Assert.Equal("Player", _foot.Jeeps[3].Tag);
    }
}
