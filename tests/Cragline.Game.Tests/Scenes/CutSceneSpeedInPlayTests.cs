/*
 * Presses a cut-scene's speed button and checks the handover by sampling just before and just
 * after the shortened end, once for a mid-level scene and once for the opening fly-over.
 */
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Scenes;

namespace Cragline.Game.Tests.Scenes;

/// <summary>A cut-scene sped up by its button hands the game back when its pictures end.</summary>
public sealed class CutSceneSpeedInPlayTests : GameplaySceneTest
{
    [Fact]
    public void A_fast_mid_level_cut_scene_ends_its_hold_with_its_last_picture()
    {
        StartLevel(2);
        SkipOpening();
        var jeep = Board(2);
        var zone = Find("Level2/MidCutScene");
        DriveInto(jeep, zone);
        string button = zone.GetChild(0).Path + "/SpeedControl/Speed";
        Driver.Frame();
        // The label names what the next press will do, so it changes once the button has been
        // clicked.
        Assert.Equal(CutSceneSpeedLabel.SpeedUp, Get<Label>(button + "/Text").Text);
        Assert.True(Driver.Click(button));
        Driver.Frame();
        Assert.Equal(CutSceneSpeedLabel.Normal, Get<Label>(button + "/Text").Text);

        var camera = zone.GetChild(0).GetComponentInChildren<Camera>();
        // 8.28 s of timeline at 1.5 is 5.52 s of play.
        RunFor(5.3);
        // The two samples, at 5.3 s and 5.8 s, stand on either side of 5.52 s; at normal speed the
        // second would still find the cut-scene's camera.
        Assert.Same(camera, Drawing);
        RunFor(0.5);
        Assert.Same(Get<Camera>("VehicleCamera"), Drawing);
        Assert.Equal(0.01f, jeep.GetComponent<Engine.Physics.Rigidbody>()!.Drag);
    }

    [Fact]
    public void A_fast_opening_fly_over_hands_over_to_play_when_it_has_flown()
    {
        StartLevel(1);
        Driver.Frames(2);
        Assert.True(Driver.Click("OpeningCutScene/Flyover_1/SpeedControl/Speed"));
        double fast = GameplaySceneBuilder.OpeningSeconds / 1.5;
        // Stops 0.4 s before the shortened end, and the next run goes 0.2 s past it.
        RunFor(fast - 0.4);
        Assert.False(Find("ThirdPersonComponents").ActiveSelf);
        RunFor(0.6);
        Assert.True(Find("ThirdPersonComponents").ActiveSelf);
    }
}
