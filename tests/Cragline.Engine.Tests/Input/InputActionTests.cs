/*
 * Feeds raw key, pad, trigger, stick and pointer states into an InputState and checks what game
 * actions read from it. WasPressed covers a press made in the current frame, IsHeld the present
 * state, and EndFrame separates the frames. Listening mode, used to pick a new binding, captures
 * the next press and hides input from the game until StopListening.
 */
using System.Numerics;
using Cragline.Engine.Input;

namespace Cragline.Engine.Tests.Input;

public sealed class InputActionTests
{
    private readonly InputState _input = new();

    [Fact]
    public void Actions_follow_a_rebind_at_once()
    {
        _input.Bindings.Rebind(InputAction.Horn, BindingSlot.Key, Key.J);
        _input.SetKey(Key.J, true);
        Assert.True(_input.WasPressed(InputAction.Horn));
        // Ends the frame in which J went down, so J's press cannot satisfy the checks on H.
        _input.EndFrame();
        _input.SetKey(Key.J, false);
        _input.SetKey(Key.H, true);
        Assert.False(_input.WasPressed(InputAction.Horn));
        Assert.False(_input.IsHeld(InputAction.Horn));
    }

    [Fact]
    public void Triggers_and_stick_directions_are_pad_controls_with_an_amount()
    {
        // A trigger reports its raw amount, but counts as held only past a threshold between 0.3
        // and 0.9.
        _input.RightTrigger = 0.3f;
        Assert.Equal(0.3f, _input.Amount(InputAction.Accelerate), 3);
        Assert.False(_input.IsHeld(InputAction.Accelerate));
        _input.RightTrigger = 0.9f;
        Assert.True(_input.WasPressed(InputAction.Accelerate));
        Assert.Equal(InputDevice.Gamepad, _input.LastDevice);

        // Up is negative Y. The -0.1 sideways drift reads as 0, while 0.7 comes through without
        // rescaling.
        _input.LeftStick = new Vector2(-0.1f, -0.7f);
        Assert.Equal(0f, _input.Amount(InputAction.SteerLeft));
        Assert.Equal(0.7f, _input.Amount(InputAction.WalkForward), 3);
        Assert.True(_input.IsHeld(PadButton.LeftStickUp));
    }

    [Fact]
    public void While_listening_the_next_press_is_heard_and_the_game_sees_nothing()
    {
        _input.SetKey(Key.Enter, true);
        _input.Listen(InputDevice.KeyboardMouse);
        _input.EndFrame();

        _input.SetKey(Key.Space, true);
        // Listening is for the keyboard, so this pad press must not be heard.
        _input.SetPad(PadButton.X, true);
        Assert.Equal(Key.Space, _input.HeardKey);
        Assert.Null(_input.HeardPad);
        Assert.False(_input.IsHeld(InputAction.Handbrake));
        Assert.False(_input.IsHeld(Key.Enter));

        _input.StopListening();
        // The press that was heard is not also played once listening ends.
        Assert.False(_input.WasPressed(Key.Space));
        Assert.True(_input.IsHeld(Key.Space));
    }

    [Theory]
    [InlineData(InputDevice.KeyboardMouse)]
    [InlineData(InputDevice.Gamepad)]
    public void Esc_Back_or_a_click_stop_listening_without_a_choice(InputDevice device)
    {
        foreach (var cancel in new Action[]
                 {
                     () => _input.SetKey(Key.Escape, true),
                     () => _input.SetPad(PadButton.Back, true),
                     () => _input.SetPointer(Vector2.One, true),
                 })
        {
            // One InputState serves all three cancels, so the previous press is cleared before
            // listening starts again.
            _input.ReleaseAll();
            _input.EndFrame();
            _input.Listen(device);
            cancel();
            Assert.True(_input.ListeningCancelled);
            Assert.Equal(Key.None, _input.HeardKey);
            Assert.Null(_input.HeardPad);
            _input.StopListening();
            Assert.False(_input.WasPressed(Key.Escape) || _input.PointerPressed);
        }
    }
}
