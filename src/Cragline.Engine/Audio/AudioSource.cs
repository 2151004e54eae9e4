using Cragline.Engine.Core;

namespace Cragline.Engine.Audio;

/// <summary>
/// Plays one clip at a time. The host's audio backend mirrors what this says; headless runs
/// count the clip's length down so "is playing" means the same everywhere.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    public float Pitch { get; set; } = 1f;

    /// <summary>Music follows the music slider; everything else the sound setting.</summary>
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A source this one plays under: its volume scales this one's, the way a fader scales the
    /// tracks routed through it (the level's music object lowers the music under it).
    /// </summary>
    public AudioSource? Bus { get; set; }

    /// <summary>The volume that reaches the speakers before the master volume: this source's, times its bus's.</summary>
    public float HeardVolume
    {
        get
        {
            float volume = _volume;
            var bus = Bus;
            // A bus chain that loops back on itself stops at the first repeat.
            for (int depth = 0; bus is not null && bus != this && depth < 4; depth++)
            {
                volume *= bus._volume;
                bus = bus.Bus;
            }
            return volume;
        }
    }

    public bool IsPlaying { get; private set; }
    public float PlaybackTime { get; internal set; }

    /// <summary>Bumped on every Play so the backend restarts a clip that was already playing.</summary>
    public int PlayVersion { get; private set; }

    /// <summary>A one-shot clip fired on top of the current one (the backend plays and forgets it).</summary>
    public AudioClip? PendingOneShot { get; internal set; }
    public int OneShotVersion { get; private set; }

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        IsPlaying = true;
        PlaybackTime = 0;
        PlayVersion++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0;
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (!IsActiveAndEnabled) return;
        PendingOneShot = clip;
        OneShotVersion++;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null) return;
        PlaybackTime += dt * Math.Max(0.01f, Pitch);
        if (PlaybackTime < Clip.Length) return;
        if (Loop && Clip.Length > 0) PlaybackTime %= Clip.Length;
        else Stop();
    }

    protected internal override void OnCreate() => Runtime.Audio.Register(this);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Runtime.Audio.Unregister(this);
}
