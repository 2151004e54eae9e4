/*
 * Drives a SoundPlayer with silent generated clips and checks how random requests are shared out.
 * StartPlayer builds the scene with the wanted number of clips, and each test runs one frame
 * before PlayOne makes requests and reports the clip each one started. With several clips,
 * remainingIndices is the bag still to be drawn from, and it refills only when a request finds it
 * empty.
 */
using Cragline.Engine.Audio;
using Cragline.Game.Audio;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Audio;

public sealed class SoundPlayerTests : GameTest
{
    private SoundPlayer _player = null!;

    private void StartPlayer(int clips) =>
        Start(0, Frame, 0, scene =>
        {
            var root = scene.CreateRoot("Horn");
            _player = root.AddComponent(new SoundPlayer
            {
                audioSource = root.AddComponent(new AudioSource()),
                soundClips = [.. Enumerable.Range(1, clips).Select(n => AudioClip.FromSamples("horn" + n, new float[4800], 48000))],
            });
        });

    /// <summary>The clip a request started, or "" when it started none.</summary>
    private string PlayOne()
    {
        // Stopping first means that IsPlaying afterwards can only come from this request, not from
        // the clip before it.
        _player.audioSource.Stop();
        _player.PlayRandomNonRepeating();
        return _player.audioSource.IsPlaying ? _player.audioSource.Clip!.Name : "";
    }

    [Fact]
    public void Three_clips_each_play_once_a_round_and_the_fourth_request_starts_a_new_round()
    {
        StartPlayer(3);
        Driver.Frame();
        Assert.Equal([0, 1, 2], _player.remainingIndices);

        string[] round = [PlayOne(), PlayOne(), PlayOne()];
        // The order within a round is random, so the names are sorted before comparing.
        Assert.Equal(["horn1", "horn2", "horn3"], round.Order());
        Assert.Empty(_player.remainingIndices);

        Assert.NotEqual("", PlayOne());
        // The refill to three and the fourth draw happen in one request, which leaves two.
        Assert.Equal(2, _player.remainingIndices.Count);
    }

    [Fact]
    public void One_clip_plays_every_time()
    {
        StartPlayer(1);
        Driver.Frame();
        Assert.Equal(["horn1", "horn1", "horn1"], new[] { PlayOne(), PlayOne(), PlayOne() });
    }

    [Fact]
    public void No_clips_play_nothing_and_leave_the_list_empty()
    {
        StartPlayer(0);
        Driver.Frame();
        Assert.Equal("", PlayOne());
        Assert.Empty(_player.remainingIndices);
    }
}
