/*
 * Checks what a level's resources do at start and when the sky buttons are pressed. At start the
 * voice-over is picked by two keys, the language flag from the profile and the level number, with
 * a warning when no clip fits. The sky buttons depend on the network: offline they change the sky
 * after an interstitial, while online the rain button makes a rewarded offer instead. The language
 * has to be chosen before the level starts, because the level reads it then.
 */
using Cragline.Engine.Platform;
using Cragline.Engine.Rendering;
using Cragline.Game.Menu;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

public sealed class ResourcesProjectTests : LevelTest
{
    private const string NoVoiceOver = "AudioClip not available for selected language or level.";

    /// <summary>
    /// With null nothing is assigned, which covers a player who has chosen no language.
    /// </summary>
    private static void ChooseLanguage(int? flag)
    {
        // The profile screen lives in the menu scene; the level reads what its last instance chose.
        if (flag is int f) ProfileSelection.Instance = new ProfileSelection { flagCunt = f };
    }

    /// <summary>
    /// Flag and level differ in all rows but the first, so mixing up the two would select the wrong
    /// clip.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "English")]
    [InlineData(2, 5, "Arabic")]
    [InlineData(3, 2, "Portuguese")]
    [InlineData(4, 3, "Turkish")]
    [InlineData(5, 4, "Hindi")]
    public void The_voice_over_of_the_level_plays_in_the_profile_language(int flag, int level, string line)
    {
        ChooseLanguage(flag);
        StartLevel(level: level);
        Driver.Frame();

        var clips = flag switch
        {
            1 => Rig.Resources.EngClips,
            2 => Rig.Resources.ArabicClips,
            3 => Rig.Resources.PortugsClips,
            4 => Rig.Resources.TurkeyClips,
            _ => Rig.Resources.IndianClips,
        };
        // Levels count from 1 and clips from 0: flag 2 with level 5 must give ArabicClips[4].
        Assert.Same(clips[level - 1], Rig.Resources.GPSound.Clip);
        Assert.True(Rig.Resources.GPSound.IsPlaying);
        Assert.True(Logged(LogLevel.Info, line));
        Assert.True(Rig.Resources.Env.ActiveSelf);
    }

    /// <summary>
    /// Flags 0 and 6 lie on either side of the valid 1 to 5, null means no choice at all, and level
    /// 7 has a language but no clip.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(6, 3)]
    [InlineData(null, 3)]
    [InlineData(1, 7)]
    public void Without_a_language_or_a_clip_for_the_level_it_warns_once_and_stays_silent(int? flag, int level)
    {
        ChooseLanguage(flag);
        StartLevel(level: level);
        Driver.Frame();

        Assert.Null(Rig.Resources.GPSound.Clip);
        Assert.Single(Services.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == NoVoiceOver);
        // Compares the whole call list, so an extra, missing or reordered banner call fails even
        // though the voice-over is absent.
        Assert.Equal(["hideBanner(2)", "showBanner(0)", "showBanner(1)", "hideBanner(3)"], Ads.Calls);
    }

    [Fact]
    public void Level_zero_picks_no_clip_and_logs_nothing()
    {
        ChooseLanguage(1);
        StartLevel(level: 0);
        Driver.Frame();

        Assert.Null(Rig.Resources.GPSound.Clip);
        // Level 0 is passed over without the warning that a missing clip gives in other levels.
        Assert.Empty(Services.Log.Lines);
    }

    [Theory]
    [InlineData(false, "Night", true)]
    [InlineData(true, "Day", false)]
    public void Offline_the_sky_buttons_set_the_sky_after_an_interstitial(bool day, string sky, bool rain)
    {
        Network.Reachable = false;
        StartLevel();
        Driver.Frame();
        // Rain and sky are preset to the opposite of the expected result, so the button has to
        // change both.
        Scene.Render.Rain = !rain;
        Scene.Render.Sky = day ? SkyMaterial.Night : SkyMaterial.Day;

        if (day) Rig.Resources.Day();
        else Rig.Resources.Rain();

        Assert.Equal(sky, Scene.Render.Sky.Name);
        Assert.Equal(rain, Scene.Render.Rain);
        Assert.Equal(1, Requests("showInterstitialWithLoading"));
    }

    [Fact]
    public void Online_the_rain_button_runs_the_skip_offer_and_leaves_the_sky()
    {
        StartLevel();
        Driver.Frame();

        Rig.Resources.Rain();

        // The sky and rain are still as the level started them, because pressing the button has
        // only made the offer.
        Assert.Equal("Day", Scene.Render.Sky.Name);
        Assert.False(Scene.Render.Rain);
        Assert.Equal(1, Requests("showRewardedInterstitial"));
    }
}
