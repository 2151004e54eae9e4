/*
 * Checks how a prompt template becomes text for the current bindings and device. Each test builds
 * fresh bindings, rebinds some actions where needed and compares the whole formatted sentence, so
 * wording, separators and the order of the names are all pinned. No runtime is started, because
 * formatting needs only the template, the bindings and the device.
 */
using Cragline.Engine.Input;
using Cragline.Game.Scenes.Controls;

namespace Cragline.Game.Tests.Scenes;

public sealed class PromptTextTests
{
    private const string Walk = "{Walk} to walk, {Run} to run";

    [Fact]
    public void The_default_keys_read_as_players_know_them()
    {
        var b = new InputBindings();
        Assert.Equal("WASD or arrows to walk, Shift to run", PromptText.Format(Walk, b, InputDevice.KeyboardMouse));
        Assert.Equal("Left stick to walk, LB to run", PromptText.Format(Walk, b, InputDevice.Gamepad));
        Assert.Equal("Left stick steers, Start pause", PromptText.Format("{Steer} steers, {Pause} pause", b, InputDevice.Gamepad));
    }

    [Fact]
    public void Rebound_keys_are_named_one_by_one_unless_they_make_a_known_group()
    {
        var b = new InputBindings();
        b.Rebind(InputAction.WalkForward, BindingSlot.Key, Key.I);
        b.Rebind(InputAction.WalkLeft, BindingSlot.Key, Key.J);
        b.Rebind(InputAction.WalkBack, BindingSlot.Key, Key.K);
        b.Rebind(InputAction.WalkRight, BindingSlot.Key, Key.L);
        // Only the second slot changes, so the first still holds left Shift. With the pair broken
        // up, the short name "Shift" gives way to "L Shift/Space".
        b.Rebind(InputAction.Run, BindingSlot.AltKey, Key.Space);
        Assert.Equal("IJKL or arrows to walk, L Shift/Space to run", PromptText.Format(Walk, b, InputDevice.KeyboardMouse));

        b.Rebind(InputAction.WalkForward, PadButton.DPadUp);
        b.Rebind(InputAction.WalkLeft, PadButton.DPadLeft);
        b.Rebind(InputAction.WalkBack, PadButton.DPadDown);
        b.Rebind(InputAction.WalkRight, PadButton.DPadRight);
        Assert.Equal("D-pad to walk, LB to run", PromptText.Format(Walk, b, InputDevice.Gamepad));
        // One button outside the D-pad breaks the group, and the four are then listed as forward,
        // left, back, right.
        b.Rebind(InputAction.WalkRight, PadButton.X);
        Assert.Equal("D-pad Up/D-pad Left/D-pad Down/X to walk, LB to run", PromptText.Format(Walk, b, InputDevice.Gamepad));
    }

    [Fact]
    public void Unknown_places_and_loose_braces_are_left_as_written()
    {
        var b = new InputBindings();
        // The lone brace must not swallow the placeholder after it: {Reset} still becomes R.
        Assert.Equal("{Jump} to jump, { and R", PromptText.Format("{Jump} to jump, { and {Reset}", b, InputDevice.KeyboardMouse));
    }
}
