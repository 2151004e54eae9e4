/*
 * Checks the button that toggles a cut scene between normal speed and one and a half times that
 * speed. StartCutScene builds a player with one animated actor, a button and the controller
 * joining them. Clicks go through the driver, and the tests read the resulting speed from the
 * player and the actor.
 */
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Content;

public sealed class CutsceneSpeedTests : GameTest
{
    private CutsceneSpeedController _speed = null!;
    private CutScenePlayer _player = null!;
    private Animator _actor = null!;
    private Button _button = null!;

    private void StartCutScene(bool withButton = true) =>
        Start(0, Frame, 0, scene =>
        {
            var root = scene.CreateRoot("CutScene");
            _actor = root.CreateChild("Actor").AddComponent(new Animator());
            // Both keys hold the same pose, as only the animator's speed matters here, not any
            // movement.
            _actor.AddState(new KeyframeClip("move", loop: true, new TransformKey(0f, default, System.Numerics.Quaternion.Identity),
                new TransformKey(1f, default, System.Numerics.Quaternion.Identity)));
            // Ten seconds is long enough that the timeline cannot end while its speed is being
            // measured.
            _player = root.AddComponent(new CutScenePlayer { Length = 10f, Animators = [_actor], States = ["move"] });
            _button = root.CreateChild("Speed").AddComponent(new Button());
            // Without a button, the scene still contains one but the controller is not given it,
            // so the test can check that nothing was attached.
            _speed = root.AddComponent(new CutsceneSpeedController { timeline = _player, speedUpButton = withButton ? _button : null! });
        });

    [Fact]
    public void Three_presses_run_the_cut_scene_fast_normal_fast()
    {
        StartCutScene();
        Driver.Frame();

        var speeds = new List<float>();
        for (int press = 0; press < 3; press++)
        {
            Assert.True(Driver.Click("CutScene/Speed"));
            speeds.Add(_player.Speed);
        }
        Assert.Equal([1.5f, 1f, 1.5f], speeds);
        Assert.True(_speed.isSpeedIncreased);
        // The player passes its speed on to its animators, so the actors keep pace with the
        // timeline.
        Assert.Equal(1.5f, _actor.Speed);

        // The timeline, and with it the cues and the hold that waits on it, runs half as fast again.
        float before = _player.Elapsed;
        Driver.Advance(1.0);
        // One second at speed 1.5 should move the timeline by 1.5 s. The 0.02 allows for the
        // advance ending on a whole frame.
        Assert.Equal(1.5f, _player.Elapsed - before, 0.02f);
    }

    [Fact]
    public void Without_a_button_the_controller_does_nothing()
    {
        StartCutScene(withButton: false);
        Driver.Frame();
        Assert.Empty(_button.Listeners);
        Assert.Equal(1f, _player.Speed);
    }
}
