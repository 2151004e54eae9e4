/*
 * Tests the profile screen together with its language samples on a small hand-built object,
 * without the rest of the menu. StartProfile builds that object hidden; Open then shows it and
 * runs a frame, after which the screen has published itself as Instance and the English sample is
 * playing. Tests that work the screen call the two in that order. Age and Instance are static and
 * so do not belong to one screen object.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Menu;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>The profile screen and its language samples, on a bare panel that waits hidden as the real one does.</summary>
public sealed class ProfileTests : GameTest
{
    /// <summary>
    /// Both fields are filled by the scene builder, which runs again whenever the menu scene is
    /// loaded. A test that reloads must keep its own reference to the earlier screen.
    /// </summary>
    private ProfileSelection _profile = null!;
    private musicbyflag _samples = null!;

    private void StartProfile(bool withTurkish = true)
    {
        Start(CraglineGame.MenuScene, Frame, CraglineGame.MenuScene, scene =>
        {
            var obj = scene.CreateRoot("Profile", active: false);
            _profile = obj.AddComponent<ProfileSelection>();
            _profile.CountryFlag_highLights = [.. Enumerable.Range(1, 5).Select(n => obj.CreateChild("Flag" + n, active: false))];
            _profile.PlayerProfile_highLights = [.. Enumerable.Range(1, 4).Select(n => obj.CreateChild("Avatar" + n, active: false))];
            _profile.AgeText = obj.CreateChild("Age").AddComponent(new Label { Text = "16" });
            _profile.flagCunt = 1;

            _samples = obj.AddComponent<musicbyflag>();
            _samples.GPSound = obj.CreateChild("Sample").AddComponent<AudioSource>();
            _samples.EngClips = [Clip("en1"), Clip("en2")];
            _samples.ArabicClips = [Clip("ar1")];
            _samples.PortugsClips = [Clip("pt1"), Clip("pt2")];
            _samples.TurkeyClips = withTurkish ? [Clip("tr1")] : [];
            _samples.IndianClips = [Clip("hi1")];
        });
        Driver.Frame();
    }

    /// <summary>
    /// One second of silence, 22050 samples at 22050 a second, long enough to be still playing
    /// after half a second.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[22050], 22050);

    private void Open()
    {
        _profile.Owner.SetActive(true);
        Driver.Frame();
    }

    private static bool[] Lit(SceneObject[] highlights) => [.. highlights.Select(h => h.ActiveSelf)];

    [Fact]
    public void Opening_the_screen_publishes_it_turns_the_sound_on_and_plays_the_English_sample()
    {
        StartProfile();
        Runtime.Audio.MasterVolume = 0f;
        // While the panel is hidden nothing has been published, so the Instance found after Open
        // must come from opening it.
        Assert.Null(ProfileSelection.Instance);

        Open();

        Assert.Same(_profile, ProfileSelection.Instance);
        Assert.Equal(1f, Runtime.Audio.MasterVolume);
        Assert.True(Logged(LogLevel.Info, "English"));
        Assert.Equal(("en1", true), (_samples.GPSound.Clip!.Name, _samples.GPSound.IsPlaying));
    }

    [Fact]
    public void The_third_flag_plays_the_first_Portuguese_clip_and_again_restarts_it()
    {
        StartProfile();
        Open();

        _samples.flag3();
        int version = _samples.GPSound.PlayVersion;
        // Moves playback away from the start; otherwise a position of 0 after the second press
        // would not show a restart.
        Driver.Advance(0.5);
        _samples.flag3();

        Assert.Equal("pt1", _samples.GPSound.Clip!.Name);
        Assert.Equal(version + 1, _samples.GPSound.PlayVersion);
        Assert.Equal(0f, _samples.GPSound.PlaybackTime);
        Assert.Equal(2, Services.Log.Lines.Count(l => l.Text == "portugues"));
    }

    [Fact]
    public void A_language_without_clips_is_named_in_the_log_but_plays_nothing()
    {
        StartProfile(withTurkish: false);
        Open();
        // Opening the screen started the English sample. It is stopped first so that a clip still
        // playing could not be mistaken for one started by the flag.
        _samples.GPSound.Stop();

        _samples.flag4();

        Assert.True(Logged(LogLevel.Info, "Turkey"));
        Assert.False(_samples.GPSound.IsPlaying);
        Assert.Equal("en1", _samples.GPSound.Clip!.Name);
    }

    [Fact]
    public void A_flag_lights_its_own_highlight_and_its_setter_fixes_the_language()
    {
        StartProfile();
        Open();

        // The highlight is chosen by an index from 0, the language by a number from 1: index 1 and
        // flagcunt_2 both mean the second flag.
        _profile.FlagSelected_(1);
        _profile.flagcunt_2();

        Assert.Equal([false, true, false, false, false], Lit(_profile.CountryFlag_highLights));
        Assert.Equal(2, ProfileSelection.Instance!.flagCunt);
    }

    [Fact]
    public void The_chosen_language_stays_readable_after_the_menu_is_gone()
    {
        StartProfile();
        Open();
        var chosen = _profile;
        chosen.flagcunt_5();

        Runtime.Scenes.LoadScene(CraglineGame.MenuScene); // the next menu's screen waits hidden, unopened
        Driver.Frame();

        // The first screen is destroyed with its scene, yet Instance still refers to it, as the
        // new one is hidden and has not replaced it. Its language therefore remains readable.
        Assert.True(chosen.Owner.IsDestroyed);
        Assert.Same(chosen, ProfileSelection.Instance);
        Assert.Equal(5, ProfileSelection.Instance!.flagCunt);
    }

    [Fact]
    public void Reopening_the_avatars_clears_the_highlight()
    {
        StartProfile();
        Open();
        _profile.ProfileSelected_(2);
        Assert.Equal([false, false, true, false], Lit(_profile.PlayerProfile_highLights));

        _profile.PlayerProfile_pnl_Open_();

        Assert.Equal([false, false, false, false], Lit(_profile.PlayerProfile_highLights));
    }

    /// <summary>
    /// In the rows that start at a limit the age stays put and the label keeps the 16 that
    /// StartProfile gave it, which shows that a refused step does not rewrite the text. From 60,
    /// plus gives 61 and the label follows.
    /// </summary>
    [Theory]
    [InlineData(16, true, 17, "17")]
    [InlineData(60, true, 61, "61")]
    [InlineData(61, true, 61, "16")]
    [InlineData(11, false, 10, "10")]
    [InlineData(10, false, 10, "16")]
    public void Age_moves_by_one_between_10_and_61(int age, bool plus, int expected, string label)
    {
        ProfileSelection.Age = age;
        StartProfile();
        Open();

        if (plus) _profile.AgeIncrz();
        else _profile.AgeDecrz();

        Assert.Equal(expected, ProfileSelection.Age);
        Assert.Equal(label, _profile.AgeText.Text);
    }

    [Fact]
    public void Every_run_starts_at_16()
    {
        // Age is static and would outlive a run, so it is moved to 40 first to show that ResetAll
        // brings it back.
        ProfileSelection.Age = 40;
        Game.State.SharedState.ResetAll();
        Assert.Equal(16, ProfileSelection.Age);
    }
}
