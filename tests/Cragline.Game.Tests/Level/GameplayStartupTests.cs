/*
 * Checks what the first frame of a level sets up: the control scheme from the saved preference,
 * the visible controls, running time and the volumes. Each test puts the state wrong after
 * StartLevel and lets the next Driver.Frame put it right, so a value that merely happened to be
 * correct cannot pass.
 */
using Cragline.Engine.Vehicles;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Level;

public sealed class GameplayStartupTests : LevelTest
{
    /// <summary>
    /// The saved name has to match exactly: lower-case "button" and "Tilt " with its trailing space
    /// give the wheel, like a missing, empty or unknown one.
    /// </summary>
    [Theory]
    [InlineData(null, ControlMode.SteeringWheel)]
    [InlineData("", ControlMode.SteeringWheel)]
    [InlineData("Button", ControlMode.TouchButtons)]
    [InlineData("Steering", ControlMode.SteeringWheel)]
    [InlineData("Tilt", ControlMode.Tilt)]
    [InlineData("button", ControlMode.SteeringWheel)]
    [InlineData("Tilt ", ControlMode.SteeringWheel)]
    [InlineData("Joystick", ControlMode.SteeringWheel)]
    public void The_saved_controls_pick_the_scheme_and_the_toggle_reads_the_wheel(string? saved, ControlMode expected)
    {
        if (saved is not null) Prefs.SetString(PrefsKeys.Controls, saved);
        Prefs.SetInt(PrefsKeys.Control, 0);
        StartLevel();
        // The scheme outlives scenes: start from one that none of the rows gives by accident.
        Runtime.Vehicles.setControlMode(expected == ControlMode.Tilt ? ControlMode.TouchButtons : ControlMode.Tilt);

        Driver.Frame();

        Assert.Equal(expected, Runtime.Vehicles.CurrentMode);
        Assert.Equal(1, Prefs.GetInt(PrefsKeys.Control));
    }

    [Fact]
    public void The_first_frame_shows_the_controls_restarts_time_and_takes_over_the_volumes()
    {
        StartLevel();
        Clock.TimeScale = 0f;
        Runtime.Audio.MasterVolume = 0.3f;
        Rig.Level.Music.Volume = 0.9f;

        Driver.Frame();

        Assert.True(Rig.Level.ControlBtns.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(0, Clock.TargetFrameRate);
        Assert.Equal(0.1f, Rig.Level.Music.Volume);
        Assert.Equal(1f, Runtime.Audio.MasterVolume);

        // After the first frame these two fields drive the volumes, and a change to either is
        // heard from the next frame.
        Rig.Level.musicVolume = 0.4f;
        Rig.Level.SfxVolume = 0.6f;
        Driver.Frame();
        Assert.Equal(0.4f, Rig.Level.Music.Volume);
        Assert.Equal(0.6f, Runtime.Audio.MasterVolume);
    }
}
