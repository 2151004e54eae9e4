using Cragline.Engine.Audio;
using Cragline.Engine.Core;

namespace Cragline.Game.Audio;

/// <summary>
/// A playlist on one source: plays its tracks in order, moves on when one ends, and starts over
/// after the last. The volume is set once, when the player is made; the sliders own it after that.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    /// <summary>The live playlist of the scene, while there is one.</summary>
    public static MusicPlayer? Instance;

    public AudioClip[] musicTracks = [];
    public float musicVolume = 1f;
    public AudioSource audioSource = null!;
    public int currentTrackIndex;

    private bool _started;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate()
    {
        Instance = this;
        if (audioSource is not null)
        {
            audioSource.Loop = false;
            audioSource.Volume = musicVolume;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart() => PlayCurrentTrack();

    // A track that has played to its end hands over to the next; a silenced source waits.
    protected override void OnUpdate()
    {
        if (_started && audioSource is { IsPlaying: false, IsActiveAndEnabled: true }) PlayNextTrack();
    }

    public void PlayCurrentTrack()
    {
        if (audioSource is null || musicTracks.Length == 0) return;
        currentTrackIndex = Math.Clamp(currentTrackIndex, 0, musicTracks.Length - 1);
        audioSource.Clip = musicTracks[currentTrackIndex];
        audioSource.Play();
        _started = audioSource.IsPlaying;
    }

    public void PlayNextTrack()
    {
        if (musicTracks.Length == 0) return;
        currentTrackIndex = (currentTrackIndex + 1) % musicTracks.Length;
        PlayCurrentTrack();
    }
}
