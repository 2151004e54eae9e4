/*
 * Checks what the menu's first frame sets up and how the coin labels follow the saved balance.
 * Tests that need a particular starting state call StartMenu without the first frame, change the
 * clock, volume or preferences, and then run that frame themselves. The order matters, since the
 * frame is what reads or overwrites those values.
 */
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Menu;

/// <summary>The menu's first frame and its coin labels.</summary>
public sealed class StartupTests : MenuTest
{
    [Fact]
    public void First_frame_runs_time_shows_vehicle_1_sweeps_the_camera_in_and_lays_out_the_banners()
    {
        MainMenu_Cragline.carNumber = 4; // left on another vehicle by an earlier visit
        StartMenu(firstFrame: false);
        Clock.TimeScale = 0f; // as a level that timed out leaves it

        Driver.Frame();

        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(1, MainMenu_Cragline.carNumber);
        // Vehicle 1 is index 0 of the five cars, and the 4 left in carNumber must not show
        // through.
        Assert.Equal([true, false, false, false, false], Rig.Cars.Select(c => c.ActiveSelf));
        Assert.True(Rig.Menu.MainMenuEnv.ActiveSelf);
        Assert.Equal(MainMenu_Cragline.IntroShot, Rig.Animator.CurrentState);
        Assert.Equal(["showBanner(0)", "showBanner(1)", "showBanner(2)", "hideBanner(3)"], Ads.Calls);
    }

    /// <summary>
    /// Value 1 mutes and 2 gives full volume. Unset (0) and the unknown 3 both keep the 0.3 set
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.3f)]
    public void A_saved_sound_value_decides_the_volume_on_the_first_frame(int sound, float volume)
    {
        // For 0 nothing is written, so that row tests a missing preference, not a stored zero.
        if (sound != 0) Prefs.SetInt(PrefsKeys.Sound, sound);
        StartMenu(firstFrame: false);
        Runtime.Audio.MasterVolume = 0.3f;

        Driver.Frame();

        Assert.Equal(volume, Runtime.Audio.MasterVolume);
    }

    [Fact]
    public void All_four_coin_labels_show_the_balance_and_follow_it_on_the_next_frame()
    {
        StartMenu();
        Assert.All(Rig.Menu.totalCoins, l => Assert.Equal("0$", l.Text));

        Prefs.SetInt(PrefsKeys.Coins, 4000);
        // Writing the balance does not touch the labels; they are refreshed by the next frame, so
        // the old text is still expected here.
        Assert.All(Rig.Menu.totalCoins, l => Assert.Equal("0$", l.Text));
        Driver.Frame();

        Assert.All(Rig.Menu.totalCoins, l => Assert.Equal("4000$", l.Text));
    }
}
