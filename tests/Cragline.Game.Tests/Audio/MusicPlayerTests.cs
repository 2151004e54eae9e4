/*
 * Checks that MusicPlayer steps through its playlist by itself and wraps from the last track to
 * the first. The test uses two silent clips, advances the clock just past the end of each and
 * reads the clip and index now current.
 */
using Cragline.Engine.Audio;
using Cragline.Game.Audio;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Audio;

public sealed class MusicPlayerTests : GameTest
{
    [Fact]
    public void The_playlist_plays_each_track_to_its_end_then_the_next_and_round_again()
    {
        MusicPlayer player = null!;
        Start(0, 0.1f, 0, scene =>
        {
            var root = scene.CreateRoot("Music");
            player = root.AddComponent(new MusicPlayer
            {
                audioSource = root.AddComponent(new AudioSource { Loop = true }),
                musicTracks = [AudioClip.FromSamples("a", new float[48000], 48000), AudioClip.FromSamples("b", new float[96000], 48000)],
                musicVolume = 0.6f,
            });
        });
        Driver.Frame();
        var source = player.audioSource;
        Assert.Same(player, MusicPlayer.Instance);
        Assert.Equal(("a", true, false, 0.6f), (source.Clip!.Name, source.IsPlaying, source.Loop, source.Volume));

        // The extra 0.05 s carries the clock past the first track's end, so the check does not
        // fall right on the change.
        Driver.Advance(1.05);
        Assert.Equal(("b", 1), (source.Clip!.Name, player.currentTrackIndex));
        Driver.Advance(2.0);
        Assert.Equal(("a", 0), (source.Clip!.Name, player.currentTrackIndex));
        Assert.True(source.IsPlaying);

        // A silenced source waits instead of running through the list.
        source.Enabled = false;
        Driver.Advance(3.0);
        Assert.Equal(0, player.currentTrackIndex);
    }
}
