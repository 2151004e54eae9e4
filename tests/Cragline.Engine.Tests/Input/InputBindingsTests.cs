/*
 * Checks the table that maps each action to a first key, a second key and a pad control, and the
 * rules for changing it. Rebind answers with an outcome and, in a conflict, the other action
 * involved: the two trade controls, the other gives one up, or the change is refused. Driving and
 * walking actions may share a key. Tests of refusals compare ToText before and after, which shows
 * that the whole table stayed as it was. TryParse applies the same kind of rules to saved text.
 */
using Cragline.Engine.Input;

namespace Cragline.Engine.Tests.Input;

public sealed class InputBindingsTests
{
    private readonly InputBindings _b = new();

    [Fact]
    public void The_defaults_share_keys_only_between_driving_and_walking()
    {
        // Parsing rejects conflicting keys, so reading the defaults back proves they obey the
        // rules. The problem text is shown if the assertion fails.
        Assert.True(InputBindings.TryParse(_b.ToText(), out _, out var problem), problem);
        Assert.Equal(Key.W, _b[InputAction.Accelerate].Key);
        Assert.Equal(Key.W, _b[InputAction.WalkForward].Key);
        Assert.Equal(new ActionBinding(Key.F, Key.None, PadButton.RightBumper), _b[InputAction.Fire1]);
        Assert.Equal(new ActionBinding(Key.H, Key.None, PadButton.LeftStick), _b[InputAction.Horn]);
    }

    [Fact]
    public void A_free_key_is_bound_and_a_key_of_the_same_action_trades_places()
    {
        Assert.Equal(RebindOutcome.Bound, _b.Rebind(InputAction.Reset, BindingSlot.Key, Key.T).Outcome);
        Assert.Equal(Key.T, _b[InputAction.Reset].Key);

        // Up is already Accelerate's second key, so the two slots trade and W moves to second
        // place instead of being lost.
        Assert.Equal(RebindOutcome.Bound, _b.Rebind(InputAction.Accelerate, BindingSlot.Key, Key.Up).Outcome);
        Assert.Equal(new ActionBinding(Key.Up, Key.W, PadButton.RightTrigger), _b[InputAction.Accelerate]);
    }

    [Fact]
    public void A_key_another_action_uses_is_swapped_so_neither_is_left_without_one()
    {
        // R belongs to Reset, so Reset receives Horn's old H in exchange and the result names
        // Reset.
        var result = _b.Rebind(InputAction.Horn, BindingSlot.Key, Key.R);

        Assert.Equal(new RebindResult(RebindOutcome.Swapped, InputAction.Reset), result);
        Assert.Equal(Key.R, _b[InputAction.Horn].Key);
        Assert.Equal(Key.H, _b[InputAction.Reset].Key);
        // Walking never happens while driving, so the walk keys may stay on the same keys.
        Assert.Equal(RebindOutcome.Bound, _b.Rebind(InputAction.WalkForward, BindingSlot.Key, Key.Space).Outcome);
        // Sharing is not a trade: Handbrake keeps Space although WalkForward now has it too.
        Assert.Equal(Key.Space, _b[InputAction.Handbrake].Key);
    }

    [Fact]
    public void A_second_key_takes_a_spare_key_but_is_refused_an_action_s_only_key()
    {
        // Accelerate has W and Up: it gives up Up and keeps W.
        var taken = _b.Rebind(InputAction.Handbrake, BindingSlot.AltKey, Key.Up);
        Assert.Equal(new RebindResult(RebindOutcome.Taken, InputAction.Accelerate), taken);
        Assert.Equal(new ActionBinding(Key.W, Key.None, PadButton.RightTrigger), _b[InputAction.Accelerate]);

        // Reset has only R: taking it would leave reset with no key at all.
        string before = _b.ToText();
        // Horn has no second key to offer in return, so a swap cannot rescue Reset either.
        var refused = _b.Rebind(InputAction.Horn, BindingSlot.AltKey, Key.R);
        Assert.Equal(new RebindResult(RebindOutcome.RefusedUnbound, InputAction.Reset), refused);
        Assert.Equal(before, _b.ToText());
    }

    [Fact]
    public void A_swap_that_would_clash_elsewhere_is_refused()
    {
        // "Fire1" works on foot too, so it cannot take W from Accelerate (W walks), and F is its only key.
        string before = _b.ToText();
        var result = _b.Rebind(InputAction.Accelerate, BindingSlot.Key, Key.F);
        Assert.Equal(new RebindResult(RebindOutcome.RefusedUnbound, InputAction.Fire1), result);
        Assert.Equal(before, _b.ToText());

        // Pause keeps Esc when its second key is taken.
        _b.Rebind(InputAction.Pause, BindingSlot.AltKey, Key.P);
        // Pause loses P without getting Accelerate's W in exchange, which is allowed because Esc
        // remains. The outcome is therefore Taken, not Swapped.
        Assert.Equal(RebindOutcome.Taken, _b.Rebind(InputAction.Accelerate, BindingSlot.Key, Key.P).Outcome);
        Assert.Equal(new ActionBinding(Key.Escape, Key.None, PadButton.Start), _b[InputAction.Pause]);
    }

    /// <summary>
    /// The first three rows fail because of the key. The last fails because of the slot: P is free
    /// and may be Pause's second key, but its first key stays Esc.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Reset, BindingSlot.Key, Key.Escape)]
    [InlineData(InputAction.Reset, BindingSlot.Key, Key.F11)]
    [InlineData(InputAction.Horn, BindingSlot.AltKey, Key.F12)]
    [InlineData(InputAction.Pause, BindingSlot.Key, Key.P)]
    public void Window_keys_and_Esc_for_pause_are_kept(InputAction action, BindingSlot slot, Key key)
    {
        string before = _b.ToText();
        Assert.Equal(RebindOutcome.Reserved, _b.Rebind(action, slot, key).Outcome);
        Assert.Equal(before, _b.ToText());
    }

    [Fact]
    public void Pad_controls_swap_and_Back_is_kept_for_cancelling()
    {
        // Y was Reset's control and A was Handbrake's, so the two trade places.
        var result = _b.Rebind(InputAction.Handbrake, PadButton.Y);
        Assert.Equal(new RebindResult(RebindOutcome.Swapped, InputAction.Reset), result);
        Assert.Equal(PadButton.A, _b[InputAction.Reset].Pad);
        Assert.Equal(RebindOutcome.Reserved, _b.Rebind(InputAction.Horn, PadButton.Back).Outcome);
        // The left stick walks and steers: both may keep it.
        Assert.Equal(RebindOutcome.Bound, _b.Rebind(InputAction.Run, PadButton.X).Outcome);
        Assert.Equal(PadButton.LeftStickLeft, _b[InputAction.SteerLeft].Pad);
    }

    [Fact]
    public void Reset_to_defaults_undoes_everything_and_moves_the_version_on()
    {
        _b.Rebind(InputAction.Horn, BindingSlot.Key, Key.R);
        _b.Rebind(InputAction.Fire1, PadButton.X);
        Assert.False(_b.IsDefault());
        // Read after the rebinds, so that only ResetToDefaults can account for the higher number.
        int version = _b.Version;
        _b.ResetToDefaults();
        Assert.True(_b.IsDefault());
        Assert.True(_b.Version > version);
    }

    [Fact]
    public void The_saved_text_reads_back_the_same_bindings()
    {
        // This also moves Reset to H, so the text has to carry both sides of a swap.
        _b.Rebind(InputAction.Horn, BindingSlot.Key, Key.R);
        _b.Rebind(InputAction.Pause, BindingSlot.AltKey, Key.P);
        _b.Rebind(InputAction.Fire1, PadButton.X);

        Assert.True(InputBindings.TryParse(_b.ToText(), out var read, out _));
        Assert.Equal(_b.ToText(), read.ToText());
        // Comparing the texts alone would miss a slot that writing and reading both drop, so the
        // second key is checked directly.
        Assert.Equal(Key.P, read[InputAction.Pause].AltKey);
    }

    /// <summary>
    /// The rows cover a missing "=", a missing field, an unknown key, a number in place of a key
    /// name (which .NET enum parsing would accept), R clashing with Reset's default, no key at all,
    /// the reserved Back, Pause without Esc, and W clashing with the driving and walking defaults.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("Horn=Q,None")]
    [InlineData("Horn=Banana,None,A")]
    [InlineData("Horn=7,None,A")]
    [InlineData("Horn=R,None,LeftStick")]
    [InlineData("Horn=None,None,LeftStick")]
    [InlineData("Horn=Q,None,Back")]
    [InlineData("Pause=P,None,Start")]
    [InlineData("Fire1=W,None,RightBumper")]
    public void Damaged_text_is_not_taken(string text)
    {
        Assert.False(InputBindings.TryParse(text, out var bindings, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
        // Even on failure the caller receives a usable table, holding the defaults and no
        // half-read changes.
        Assert.True(bindings.IsDefault());
    }

    [Fact]
    public void Actions_left_out_or_unknown_keep_their_defaults()
    {
        // Jump is not a known action, so its entry is skipped without failing the rest.
        Assert.True(InputBindings.TryParse("Horn=Q,None,X;Jump=J,None,B", out var read, out var problem), problem);
        Assert.Equal(new ActionBinding(Key.Q, Key.None, PadButton.X), read[InputAction.Horn]);
        Assert.Equal(InputBindings.Default(InputAction.Reset), read[InputAction.Reset]);
    }
}
