/*
 * Checks what puts out the checkpoint arches: the fire1 input, which reaches every arch at once,
 * and driving through, which affects only the arch entered. StartArches builds a row of arches and
 * a kinematic mover parked well away from them. The tests then feed input or move that body, and
 * judge each arch with Removed and Running.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Game.Content;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Content;

public sealed class CheckpointRemoveTests : GameTest
{
    private readonly List<Checkpoint_Remove> _arches = [];
    private SceneObject _mover = null!;

    private void StartArches(int count) =>
        Start(0, Frame, 0, scene =>
        {
            for (int i = 0; i < count; i++)
            {
                var root = scene.CreateRoot($"Arch_{i + 1}");
                // Thirty units apart with triggers four wide, so the mover can touch only one arch
                // at a time.
                root.Transform.LocalPosition = new Vector3(30 * i, 0, 0);
                root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 2) });
                var effects = root.CreateChild("Effects");
                // The effects loop and play on awake, so one that is silent later was stopped and
                // did not simply run out.
                ParticleEffect Effect(string name) => effects.CreateChild(name).AddComponent(new ParticleEffect { Looping = true, PlayOnAwake = true });
                _arches.Add(root.AddComponent(new Checkpoint_Remove
                {
                    arch = Effect("Arch"), archGlow = Effect("Glow"), archSparksA = Effect("SparksA"), archSparksB = Effect("SparksB"),
                    shrinkingArches = Effect("ShrinkingArches"), shrinkingSparks = Effect("ShrinkingSparks"), archLight = Effect("Light"),
                    VFXStop = effects, portalEndVFX = root.CreateChild("PortalEnd"),
                }));
            }
            _mover = scene.CreateRoot("Mover");
            // Forty units short of the row, outside every trigger, so no arch is entered before a
            // test moves it.
            _mover.Transform.LocalPosition = new Vector3(0, 0, -40);
            // A kinematic body goes where the test puts it, without gravity or collisions pushing
            // it off.
            _mover.AddComponent(new Rigidbody { IsKinematic = true });
            _mover.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        });

    private static ParticleEffect[] Effects(Checkpoint_Remove a) =>
        [a.arch, a.archGlow, a.archSparksA, a.archSparksB, a.shrinkingArches, a.shrinkingSparks, a.archLight];

    /// <summary>
    /// Removed and Running each demand the full set of conditions, so neither is the negation of
    /// the other. An arch with six effects stopped and one still playing fails both, and a
    /// half-done removal cannot pass.
    /// </summary>
    private static bool Removed(Checkpoint_Remove a) =>
        Effects(a).All(e => !e.IsPlaying) && !a.VFXStop.ActiveSelf && a.portalEndVFX.ActiveSelf;

    private static bool Running(Checkpoint_Remove a) =>
        Effects(a).All(e => e.IsPlaying) && a.VFXStop.ActiveSelf && !a.portalEndVFX.ActiveSelf;

    [Fact]
    public void One_fire1_press_puts_out_every_arch_in_the_same_frame()
    {
        StartArches(3);
        Driver.Frame();
        // Proves that the arches were burning before the press, so the later check shows a change.
        Assert.All(_arches, a => Assert.True(Running(a)));

        // PressKey runs the frame that handles the key, so no further frame is needed before the
        // check.
        Driver.PressKey(Key.F);
        Assert.All(_arches, a => Assert.True(Removed(a)));
    }

    [Fact]
    public void The_pad_fire1_is_the_right_bumper()
    {
        StartArches(2);
        Driver.Frame();
        Runtime.Input.SetPad(PadButton.RightBumper, true);
        Driver.Frame();
        Assert.All(_arches, a => Assert.True(Removed(a)));
    }

    [Fact]
    public void Braking_a_click_and_left_ctrl_leave_the_arches_burning()
    {
        StartArches(2);
        Driver.Frame();
        // Pad A stays held for the rest of the test, together with the keys and the click that
        // follow.
        Runtime.Input.SetPad(PadButton.A, true);
        Driver.PressKey(Key.LeftControl);
        Driver.PressKey(Key.Space);
        Runtime.Input.SetPointer(new Vector2(200, 200), true);
        // The pointer is held for one frame and released in the next, which makes a complete
        // click.
        Driver.Frame();
        Runtime.Input.SetPointer(new Vector2(200, 200), false);
        Driver.Frame();
        Assert.All(_arches, a => Assert.True(Running(a)));
    }

    [Fact]
    public void Driving_through_puts_out_that_arch_alone_and_a_second_entry_changes_nothing()
    {
        StartArches(2);
        Driver.Frame();

        _mover.Transform.Position = _arches[0].Owner.Transform.Position;
        Driver.Frame();
        Assert.True(Removed(_arches[0]));
        Assert.True(Running(_arches[1]));

        // The mover has to leave the trigger for a frame, or moving it back would not count as a
        // second entry.
        _mover.Transform.Position = new Vector3(0, 0, -40);
        Driver.Frame();
        _mover.Transform.Position = _arches[0].Owner.Transform.Position;
        Driver.Frame();
        Assert.True(Removed(_arches[0]));
        Assert.True(Running(_arches[1]));
    }
}
