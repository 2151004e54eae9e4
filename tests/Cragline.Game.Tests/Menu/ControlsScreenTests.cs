/*
 * Plays through the rebinding of keys and pad buttons in the full game, from the home screen to
 * the saved text. OpenControls starts the game and clicks its way to the screen; Rebind then
 * presses a box and the new key, and the tests compare the live bindings, the box text and the
 * status line. Bindings are saved to Prefs, and a second StartGame stands for a restart that has
 * to read them back. Other tests cover clashes, cancelling, the time limit, damaged saved text and
 * the layout at two window sizes.
 */
using Cragline.Engine.Input;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Scenes;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>The controls screen of the menu's settings, pressed with the pointer and the keys a player would use.</summary>
public sealed class ControlsScreenTests : GameTest
{
    private const string Screen = "MainMenu/SettingsPanel/ControlsScreen";
    private const string Table = Screen + "/Card/Table";

    private void OpenControls()
    {
        // With no ad ever filled, the clicks below cannot land on an ad instead of the menu.
        AdSettings = new AdSettings { Fill = AdFill.Never };
        StartGame();
        Driver.Frame();
        // Lets the game run on for three seconds so that the menu is up before the first click.
        Driver.Advance(3);
        Press("MainMenu/Home/Settings");
        Press("MainMenu/SettingsPanel/Card/Controls_Screen");
        Assert.True(Driver.Find(Screen).ActiveInHierarchy);
    }

    /// <summary>
    /// A click that fails stops the test here and names the path, instead of showing up later as a
    /// wrong binding.
    /// </summary>
    private void Press(string path) => Assert.True(Driver.ClickWithPointer(path), $"{path} could not be pressed");

    private string Status => Driver.Find(Table + "/Status").GetComponent<Label>()!.Text;

    /// <summary>
    /// The row includes its group, as in "Driving/Horn", and the slot is "Key", "AltKey" or "Pad".
    /// </summary>
    private string Box(string row, string slot) => Driver.Find($"{Table}/{row}/{slot}/Text").GetComponent<Label>()!.Text;

    /// <summary>
    /// Read anew on each use, so that it follows the runtime in place at that moment.
    /// </summary>
    private InputBindings Bindings => Runtime.Input.Bindings;

    /// <summary>Presses a box, then a key, as a player does: the key goes down on a later frame.</summary>
    private void Rebind(string row, string slot, Key key)
    {
        Press($"{Table}/{row}/{slot}");
        Driver.PressKey(key);
        Driver.Frame();
    }

    [Fact]
    public void A_new_key_is_played_with_at_once_saved_and_still_there_after_a_restart()
    {
        OpenControls();
        Rebind("Driving/Horn", "Key", Key.J);

        Assert.Equal(Key.J, Bindings[InputAction.Horn].Key);
        Assert.Equal("J", Box("Driving/Horn", "Key"));
        Assert.Equal("Horn is now on J.", Status);
        Driver.HoldKey(Key.J, true);
        Assert.True(Runtime.Input.WasPressed(InputAction.Horn));

        // Starts the game again over the same Prefs, so the key can only come from what was saved.
        StartGame();
        Assert.Equal(Key.J, Runtime.Input.Bindings[InputAction.Horn].Key);
        // An entry lists key, second key and pad button in that order; changing the first leaves
        // the other two as they were.
        Assert.Contains("Horn=J,None,LeftStick", Prefs.GetString(PrefsKeys.KeyBindings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_clash_is_told_and_swapped_and_a_change_that_leaves_an_action_bare_is_refused()
    {
        OpenControls();
        Rebind("Driving/Horn", "Key", Key.R);
        // The two actions trade keys: Horn gives up H for R, and Reset, which had R, receives H,
        // so neither is left without one.
        Assert.Equal((Key.R, Key.H), (Bindings[InputAction.Horn].Key, Bindings[InputAction.Reset].Key));
        Assert.Equal("H", Box("Driving/Reset", "Key"));
        Assert.Equal("R was on Back on wheels: Back on wheels now has H.", Status);
        Assert.Equal(Style.Warning, Driver.Find(Table + "/Status").GetComponent<Label>()!.Color);

        string saved = Prefs.GetString(PrefsKeys.KeyBindings);
        // Horn's second slot is empty and has nothing to trade, so taking Space would leave
        // Handbrake with no key. The change is refused, and bindings and saved text stay as they
        // were.
        Rebind("Driving/Horn", "AltKey", Key.Space);
        Assert.Equal(Key.None, Bindings[InputAction.Horn].AltKey);
        Assert.Equal(Key.Space, Bindings[InputAction.Handbrake].Key);
        Assert.StartsWith("Space is Handbrake's only key", Status, StringComparison.Ordinal);
        Assert.Equal(saved, Prefs.GetString(PrefsKeys.KeyBindings));
    }

    [Fact]
    public void The_pad_column_listens_to_the_pad_and_Reset_to_defaults_undoes_every_change()
    {
        OpenControls();
        Press($"{Table}/OnFoot/Pause/Pad");
        Driver.PressKey(Key.P); // a key is not a pad button: still listening
        Runtime.Input.SetPad(PadButton.X, true);
        Driver.Frame();
        Runtime.Input.SetPad(PadButton.X, false);
        Assert.Equal(PadButton.X, Bindings[InputAction.Pause].Pad);
        Assert.Equal("X", Box("OnFoot/Pause", "Pad"));
        Rebind("OnFoot/Run", "Key", Key.C);

        Press($"{Table}/ResetToDefaults");
        Assert.True(Bindings.IsDefault());
        Assert.Equal(("Start", "L Shift"), (Box("OnFoot/Pause", "Pad"), Box("OnFoot/Run", "Key")));
        // The restart shows that the reset was saved too, and not just applied to the running
        // game.
        StartGame();
        Assert.True(Runtime.Input.Bindings.IsDefault());
    }

    [Fact]
    public void Esc_stops_the_listening_first_and_only_then_goes_back_to_the_settings()
    {
        OpenControls();
        Press($"{Table}/Driving/Reset/Key");
        // Three dots mark a box that is waiting for a key.
        Assert.Equal("...", Box("Driving/Reset", "Key"));

        Driver.PressKey(Key.Escape);
        Driver.Frame();
        Assert.Equal("Nothing changed.", Status);
        Assert.Equal("R", Box("Driving/Reset", "Key"));
        Assert.True(Driver.Find(Screen).ActiveSelf);

        // Nothing is listening any more, so the same key now closes the controls screen and leaves
        // the settings panel open.
        Driver.PressKey(Key.Escape);
        Driver.Frame();
        Assert.False(Driver.Find(Screen).ActiveSelf);
        Assert.True(Driver.Find("MainMenu/SettingsPanel").ActiveSelf);
    }

    [Fact]
    public void Listening_gives_up_after_a_few_quiet_seconds()
    {
        OpenControls();
        Press($"{Table}/Driving/Horn/Key");
        // Seven seconds is longer than the screen waits for a key, so listening has ended without
        // any input.
        Driver.Advance(7);
        Assert.Equal("Nothing was pressed, so nothing changed.", Status);
        Assert.False(Runtime.Input.IsListening);
        Assert.True(Bindings.IsDefault());
    }

    [Fact]
    public void Damaged_saved_bindings_give_the_defaults_and_a_warning_without_touching_progress()
    {
        // "Banana" is no key, so the saved text cannot be read when the game starts.
        Prefs.SetString(PrefsKeys.KeyBindings, "Horn=Banana");
        Prefs.SetInt(PrefsKeys.Coins, 4321);
        StartGame();

        Assert.True(Runtime.Input.Bindings.IsDefault());
        Assert.True(Logged(LogLevel.Warning, "saved key bindings could not be read"));
        // After the start the stored text parses again, so the damaged value has been replaced and
        // will not be met on the next start.
        Assert.True(InputBindings.TryParse(Prefs.GetString(PrefsKeys.KeyBindings), out _, out _));
        Assert.Equal(4321, Prefs.GetInt(PrefsKeys.Coins));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    public void The_controls_and_display_screens_stay_on_the_window(int width, int height)
    {
        OpenControls();
        // Opened directly next to the controls screen, so that a single layout pass covers both.
        Driver.Find("MainMenu/SettingsPanel/DisplayScreen").SetActive(true);
        Runtime.Ui.SetScreenSize(width, height);
        Runtime.Ui.Layout();

        // Resolved positions are compared with the canvas size, which need not equal the window
        // size in pixels.
        float w = Runtime.Ui.CanvasWidth, h = Runtime.Ui.CanvasHeight;
        var shown = Runtime.Ui.DrawList.Where(r => r.Owner.Name is "Card" or "ResetToDefaults" or "Larger" or "Fullscreen").ToList();
        // Guards the check below, which would pass on an empty list: the display screen's button
        // must really have been drawn.
        Assert.Contains(shown, r => r.Owner.Name == "Larger");
        var outside = shown.Where(r => r.Resolved.X < 0 || r.Resolved.Y < 0 || r.Resolved.Right > w || r.Resolved.Bottom > h)
            .Select(r => r.Owner.Name).ToList();
        Assert.True(outside.Count == 0, "off the window: " + string.Join(", ", outside));
    }
}
