/*
 * Runs the free-ride menu on the level rig and checks what each button does at once and what it
 * does after a wait. StartFreeRide adds the menu and a separate music source at volume 0.7, and
 * RunTo then steps the game clock to moments just before and after each delayed effect. Pause and
 * settings dip the music to 0.01 and closing them restores it, while the control buttons only
 * write a preference that the vehicles pick up when the level is loaded again.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.State;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

/// <summary>The free ride's in-level menu on the level rig, with music of its own to dip.</summary>
public sealed class BasicFunTests : LevelTest
{
    private BasicFun _menu = null!;
    /// <summary>
    /// Separate from the rig's own BGMusic, so a volume change here can only come from this menu.
    /// </summary>
    private AudioSource _music = null!;

    private void StartFreeRide()
    {
        StartLevel((scene, rig) =>
        {
            var root = scene.CreateRoot("FreeRideMenu");
            _music = root.CreateChild("BGMusic").AddComponent(new AudioSource { Volume = 0.7f });
            _menu = root.AddComponent(new BasicFun
            {
                BGMusic = _music.Owner, pausePanel = rig.Level.pausePanel, SettingPanel = rig.Level.SettingPanel,
                LoadingPanel = rig.Level.LoadingPanel,
            });
        }, mode: 2);
        Driver.Frame();
    }

    /// <summary>
    /// Fails the test if the clock does not get there, as it would with the time scale stuck at
    /// zero.
    /// </summary>
    private void RunTo(double gameSeconds) => Assert.True(Driver.RunUntil(() => Clock.Time >= gameSeconds, gameSeconds + 1));

    /// <summary>
    /// The load that starts the level is taken off, so 0 means no reload yet.
    /// </summary>
    private int LoadsSinceStart => Runtime.Scenes.LoadCount - 1;

    [Fact]
    public void Pause_takes_the_vehicle_away_at_once_shows_the_panel_half_a_second_later_and_resume_brings_it_all_back()
    {
        StartFreeRide();
        double start = Clock.Time;

        _menu.Pause();
        Assert.False(Rig.Vehicle.ActiveSelf);
        // The delay is half a second: 0.45 s is just before it and 0.55 s just after, which leaves
        // a few frames of slack on both sides.
        RunTo(start + 0.45);
        Assert.False(Rig.Level.pausePanel.ActiveSelf);
        Assert.Equal(0.7f, _music.Volume);

        RunTo(start + 0.55);
        Assert.True(Rig.Level.pausePanel.ActiveSelf);
        Assert.Equal(0.01f, _music.Volume);
        Assert.True(Rig.Level.BGMusic.ActiveSelf); // turned down, not switched off

        RunTo(start + 1);
        _menu.Resume();
        Assert.True(Rig.Vehicle.ActiveSelf);
        Assert.False(Rig.Level.pausePanel.ActiveSelf);
        // The volume returns to the 0.7 it had before the dip, not to full.
        Assert.Equal(0.7f, _music.Volume);
        Assert.Equal(["Paused", "resume"], SentEvents);
    }

    [Fact]
    public void Resume_within_half_a_second_of_pause_is_undone_by_the_pending_pause_with_the_vehicle_left_active()
    {
        StartFreeRide();
        double start = Clock.Time;

        _menu.Pause();
        RunTo(start + 0.2);
        // At 0.2 s the delayed half of the pause is still pending. Resume does not cancel it, so
        // the panel and the dip still arrive at 0.5 s, while the vehicle, hidden only by the
        // immediate half, stays active.
        _menu.Resume();
        Assert.True(Rig.Vehicle.ActiveSelf);

        RunTo(start + 0.6);
        Assert.True(Rig.Level.pausePanel.ActiveSelf);
        Assert.Equal(0.01f, _music.Volume);
        Assert.True(Rig.Vehicle.ActiveSelf);
    }

    [Fact]
    public void Settings_open_at_once_dip_the_music_half_a_second_later_and_done_brings_everything_back()
    {
        StartFreeRide();
        double start = Clock.Time;
        Clock.TimeScale = 0f; // after the clock ran out: the wait still runs

        _menu.Setting();
        Assert.True(Rig.Level.SettingPanel.ActiveSelf);
        Assert.False(Rig.Vehicle.ActiveSelf);
        // Setting puts the time scale back to 1 itself. The half-second wait runs on game time and
        // would otherwise not end.
        Assert.Equal(1f, Clock.TimeScale);
        RunTo(start + 0.55);
        Assert.Equal(0.01f, _music.Volume);

        _menu.SettingSave();
        Assert.False(Rig.Level.SettingPanel.ActiveSelf);
        Assert.True(Rig.Vehicle.ActiveSelf);
        Assert.Equal(0.7f, _music.Volume);
        Assert.Equal(["SettingPanel"], SentEvents);
    }

    [Fact]
    public void Tilt_then_restart_reloads_the_level_with_tilt_steering_and_stops_the_counters_before_and_after_the_wait()
    {
        StartFreeRide();
        Assert.Equal(ControlMode.SteeringWheel, Runtime.Vehicles.CurrentMode);

        _menu.TiltControls();
        Assert.Equal("Tilt", Prefs.GetString(PrefsKeys.Controls));
        Assert.Equal(ControlMode.SteeringWheel, Runtime.Vehicles.CurrentMode); // only stored
        // A running counter gives Restart something to stop, since a count of zero would prove
        // nothing without it.
        Runtime.Tweens.AnimateNumber(Rig.Level.Earning, 0, 2000, 2f);

        _menu.Restart();
        Assert.Equal(0, Runtime.Tweens.RunningCount);
        Assert.True(Rig.Level.LoadingPanel.ActiveSelf);
        // Started during the wait, after the first stop, so only a second stop at the reload can
        // clear it.
        Runtime.Tweens.AnimateNumber(Rig.Level.Bonus, 0, 500, 2f);
        // The reload falls between 0.05 s and 0.15 s after the press: none has happened here, and
        // one has after the next advance.
        Driver.Advance(0.05);
        Assert.Equal(0, LoadsSinceStart);

        Driver.Advance(0.1);
        Assert.Equal(1, LoadsSinceStart);
        Assert.Equal(0, Runtime.Tweens.RunningCount);
        // The reloaded level needs a frame before the stored preference shows in the vehicle mode.
        Driver.Frame();
        Assert.Equal(ControlMode.Tilt, Runtime.Vehicles.CurrentMode);
    }

    [Theory]
    [InlineData(true, new[] { "Menu" })]
    [InlineData(false, new string[0])]
    public void Menu_stops_the_tweens_and_leaves_for_the_boot_scene_at_once(bool online, string[] events)
    {
        StartFreeRide();
        Network.Reachable = online;
        Runtime.Tweens.AnimateNumber(Rig.Level.Earning, 0, 2000, 2f);

        _menu.Menu();
        Assert.Equal(0, Runtime.Tweens.RunningCount);
        Assert.True(Rig.Level.LoadingPanel.ActiveSelf);
        Driver.Frame();

        Assert.Equal(CraglineGame.BootScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(events, SentEvents);
    }

    [Theory]
    [InlineData("Buttons", "Button")]
    [InlineData("Steering", "Steering")]
    public void The_other_control_buttons_store_their_choice_only(string button, string saved)
    {
        StartFreeRide();
        if (button == "Buttons") _menu.ButtonsControls();
        else _menu.SteeringControls();
        Assert.Equal(saved, Prefs.GetString(PrefsKeys.Controls));
        Assert.Equal(ControlMode.SteeringWheel, Runtime.Vehicles.CurrentMode);
    }
}
