using Cragline.Engine.Audio;
using Cragline.Game.Level;

namespace Cragline.Game.Tests.Scenes;

/// <summary>What the player hears of the level's music: the slider's volume under the settings panel's dip.</summary>
public sealed class LevelMusicTests : GameplaySceneTest
{
    [Fact]
    public void The_settings_panel_dips_the_music_it_plays_and_closing_brings_it_back_while_the_slider_still_counts()
    {
        StartLevel(1);
        Driver.Frames(3);
        var level = Gameplay_Cragline.Instance!;
        var music = level.Music;
        var fader = level.BGMusic.GetComponent<AudioSource>()!;
        Assert.NotSame(fader, music);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f * 0.7f, music.HeardVolume, 0.001f);

        level.Setting();
        RunFor(0.4);
        Assert.Equal(0.07f, music.HeardVolume, 0.001f);
        RunFor(0.2);
        Assert.Equal(0.1f * 0.01f, music.HeardVolume, 0.0001f);
        // The controller's every-frame volume lands on the track, not on the dipped fader.
        RunFor(1.0);
        Assert.Equal(0.01f, fader.Volume);

        level.SettingSave();
        Driver.Frame();
        Assert.Equal(0.1f * 0.7f, music.HeardVolume, 0.001f);

        level.SetVolume(0.5f);
        Driver.Frame();
        Assert.Equal(0.5f * 0.7f, music.HeardVolume, 0.001f);
        Assert.True(music.IsPlaying);
    }
}
