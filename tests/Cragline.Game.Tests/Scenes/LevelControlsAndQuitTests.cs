/*
 * Drives the level's pause, settings and controls panels by pointer, keyboard and pad, and checks
 * which panel is left open after each step. The prompts are read as text, so they show both which
 * device the game thinks is in use and which keys are bound. The last test opens the panels
 * together and measures every drawn piece of them against the canvas at several window sizes.
 */
using Cragline.Engine.Input;
using Cragline.Engine.Ui;

namespace Cragline.Game.Tests.Scenes;

/// <summary>The level's pause panel and settings screens, and the prompts that name the keys in use.</summary>
public sealed class LevelControlsAndQuitTests : GameplaySceneTest
{
    private string Text(string path) => Get<Label>(path).Text;

    /// <summary>
    /// Opens the pause panel from play with Escape and waits 0.7 s for it to appear. Call it with
    /// no panel open, since Escape would otherwise close that one.
    /// </summary>
    private void Pause()
    {
        Driver.PressKey(Key.Escape);
        RunFor(0.7);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
    }

    [Fact]
    public void Quit_game_asks_first_Esc_answers_stay_and_yes_closes_the_game()
    {
        StartLevel(1);
        SkipOpening();
        Pause();

        Assert.True(Driver.ClickWithPointer("Panels/PausePanel/Card/QuitGame"));
        Assert.True(Find("Panels/PausePanel/QuitQuestion").ActiveInHierarchy);
        // Escape must close just the question: the pause panel stays up and no quit is requested.
        Driver.PressKey(Key.Escape);
        Assert.False(Find("Panels/PausePanel/QuitQuestion").ActiveSelf);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
        Assert.False(Services.Device.QuitRequested);

        Assert.True(Driver.ClickWithPointer("Panels/PausePanel/Card/QuitGame"));
        Assert.True(Driver.ClickWithPointer("Panels/PausePanel/QuitQuestion/Card/Quit"));
        Assert.True(Services.Device.QuitRequested);
    }

    [Fact]
    public void Keys_rebound_in_the_level_are_used_at_once_and_Esc_or_B_walk_back_one_screen_at_a_time()
    {
        StartLevel(1);
        SkipOpening();
        Assert.True(Driver.ClickWithPointer("CanvasMain/Hud/TopBar/Settings"));
        RunFor(0.6);
        Assert.True(Driver.ClickWithPointer("Panels/SettingPanel/Card/Controls_Screen"));
        Assert.True(Driver.ClickWithPointer("Panels/ControlsPanel/Card/Table/OnFoot/Pause/AltKey"));
        // Clicking the AltKey cell leaves it waiting, and the next key pressed becomes the
        // binding; the frame after it lets the change settle before it is read.
        Driver.PressKey(Key.P);
        Driver.Frame();
        Assert.Equal(Key.P, Runtime.Input.Bindings[InputAction.Pause].AltKey);

        Driver.PressKey(Key.Escape);
        Assert.False(Find("Panels/ControlsPanel").ActiveSelf);
        Assert.True(Find("Panels/SettingPanel").ActiveSelf);
        // The pad's B backs out as Esc does.
        Runtime.Input.SetPad(PadButton.B, true);
        Driver.Frame();
        // Released again so that B does not count as held through the steps that follow.
        Runtime.Input.SetPad(PadButton.B, false);
        Assert.False(Find("Panels/SettingPanel").ActiveSelf);

        // P now pauses, and the pause panel names it.
        Driver.PressKey(Key.P);
        RunFor(0.7);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
        Assert.Equal("Esc/P to resume", Text("Panels/PausePanel/Card/Hint"));
    }

    [Fact]
    public void Prompts_name_the_bindings_of_the_device_last_touched()
    {
        StartLevel(1);
        SkipOpening();
        const string walk = "ThirdPersonComponents/WalkHud/Hint/Keys";
        Assert.Equal("WASD or arrows to walk, Shift to run", Text(walk));

        // Any pad button serves to make the pad the last device touched; this one is not named in
        // the prompt.
        Runtime.Input.SetPad(PadButton.DPadUp, true);
        Driver.Frame();
        Assert.Equal("Left stick to walk, LB to run", Text(walk));

        Runtime.Input.Bindings.Rebind(InputAction.Run, PadButton.X);
        // Nothing is touched between the rebind and this frame, so the prompt must follow the
        // bindings themselves and not just a change of device.
        Driver.Frame();
        Assert.Equal("Left stick to walk, X to run", Text(walk));

        // Tab is not in the prompt either: one key press is enough to bring the keyboard's names
        // back, even with the pad's button still held.
        Driver.PressKey(Key.Tab);
        Assert.Equal("WASD or arrows to walk, Shift to run", Text(walk));

        Runtime.Input.SetPad(PadButton.DPadUp, false);
        // Opening the pause panel with Start makes the pad the last device again, so the hint must
        // name Start and not Esc.
        Runtime.Input.SetPad(PadButton.Start, true);
        Driver.Frame();
        RunFor(0.7);
        Assert.True(Find("Panels/PausePanel").ActiveSelf);
        Assert.Equal("Start to resume", Text("Panels/PausePanel/Card/Hint"));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void The_settings_screens_stay_on_the_window_from_small_to_very_large(int width, int height)
    {
        StartLevel(1);
        SkipOpening();
        // The panels are switched on directly, together, which play would not do; one layout then
        // covers them all.
        Find("Panels/SettingPanel").SetActive(true);
        Find("Panels/ControlsPanel").SetActive(true);
        Find("Panels/DisplayPanel").SetActive(true);
        Find("Panels/PausePanel").SetActive(true);
        Find("Panels/PausePanel/QuitQuestion").SetActive(true);
        Driver.Frame();
        Runtime.Ui.SetScreenSize(width, height);
        // Layout is called by hand because no frame runs after the size changes, and the draw list
        // would otherwise keep the old positions.
        Runtime.Ui.Layout();

        float w = Runtime.Ui.CanvasWidth, h = Runtime.Ui.CanvasHeight;
        string[] panels = ["Panels/SettingPanel", "Panels/ControlsPanel", "Panels/DisplayPanel", "Panels/PausePanel"];
        // Keeps the drawn pieces belonging to the four panels that stick out past any edge of the
        // canvas. The 0.01 on the right and bottom forgives rounding when a width or height is
        // added.
        var outside = Runtime.Ui.DrawList
            .Where(r => panels.Any(p => IsUnder(r.Owner, Find(p))))
            .Where(r => r.Resolved.X < 0 || r.Resolved.Y < 0 || r.Resolved.Right > w + 0.01f || r.Resolved.Bottom > h + 0.01f)
            .Select(r => r.Owner.Name).ToList();
        Assert.True(outside.Count == 0, $"{width}x{height}: off the window: " + string.Join(", ", outside));
        // Guards against an empty pass: if the controls panel were not drawn, nothing of it could
        // be outside.
        Assert.Contains(Runtime.Ui.DrawList, r => r.Owner.Name == "ResetToDefaults");
    }

    /// <summary>
    /// Walks up the parents from the object, which counts as under itself, and gives false once it
    /// passes the top of the scene.
    /// </summary>
    private static bool IsUnder(Engine.Core.SceneObject obj, Engine.Core.SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
