using Cragline.Engine.Audio;
using Cragline.Engine.Platform;
using Raylib_cs;

namespace Cragline.Desktop.Audio;

/// <summary>
/// Mirrors the engine's audio sources onto raylib each frame: starts a clip when a source's play
/// version changes, stops it when the source stops, follows volume and pitch, and fires one-shots.
/// Without an audio device it says so once and does nothing; without a live listener nothing plays.
/// </summary>
internal sealed unsafe partial class AudioBackend : IDisposable
{
    private const int ShotVoicesPerClip = 4;
    // Longer files stream instead of loading whole.
    private const float StreamLongerThan = 20f;
    /// <summary>
    /// Counted in Update calls, not seconds: 1800 is half a minute at 60 a second.
    /// </summary>
    private const int ForgetClipAfterFrames = 1800;

    private readonly IDebugLog _log;
    private readonly string _assetRoot;
    private readonly Dictionary<AudioClip, ClipEntry> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _goneSources = new();
    private readonly List<AudioClip> _goneClips = new();
    private readonly StreamFeeder<Voice>? _feeder;
    private long _frame;
    private bool _held;

    private AudioBackend(IDebugLog log, string assetRoot, bool ready)
    {
        _log = log;
        _assetRoot = assetRoot;
        IsReady = ready;
        if (ready) _feeder = new StreamFeeder<Voice>(Feed);
    }

    public bool IsReady { get; }

    public static AudioBackend Start(IDebugLog log, string assetRoot)
    {
        // Raylib's own lines would make the no-device case noisy; the one line below says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        QuietStderr.Run(Raylib.InitAudioDevice);
        bool ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready) log.Warning("No audio device could be opened; the game runs silent.");
        return new AudioBackend(log, assetRoot, ready);
    }

    public void Update(AudioSystem audio, bool listening)
    {
        if (!IsReady) return;
        _frame++;
        // Only a change of the held state reaches raylib, so voices are paused or resumed once,
        // not on every frame.
        if (audio.Held != _held)
        {
            _held = audio.Held;
            foreach (var voice in _voices.Values) Hold(voice, _held);
        }
        // Held, nothing changes until the ad is gone; the engine's counts stand still too.
        if (_held) return;
        float master = audio.MasterVolume;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice))
            {
                voice = new Voice();
                _voices.Add(source, voice);
            }
            // The stamp is how the loop below spots vanished sources: a voice not stamped this
            // frame has no source in the list any more.
            voice.SeenFrame = _frame;
            Sync(source, voice, listening, master);
        }
        foreach (var (source, voice) in _voices)
            if (voice.SeenFrame != _frame) _goneSources.Add(source);
        foreach (var source in _goneSources)
        {
            Release(_voices[source]);
            _voices.Remove(source);
        }
        _goneSources.Clear();
        if (_frame % 600 == 0) SweepClips();
    }

    public void Dispose()
    {
        if (!IsReady) return;
        _feeder!.Dispose();
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var entry in _clips.Values) Unload(entry);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Sync(AudioSource source, Voice voice, bool listening, float master)
    {
        if (source.Clip != voice.Clip || (source.Clip is not null && source.Loop != voice.BoundForLoop))
        {
            Release(voice);
            voice.Clip = source.Clip;
            voice.Finished = false;
            if (voice.Clip is not null) Bind(voice, voice.Clip, source.Channel, source.Loop);
        }
        if (source.PlayVersion != voice.PlayVersion)
        {
            voice.PlayVersion = source.PlayVersion;
            voice.Finished = false;
            if (voice.Playing) Stop(voice);
        }

        bool wanted = listening && source.IsPlaying && !source.Mute && source.IsActiveAndEnabled && voice.Clip is not null;
        if (!wanted)
        {
            if (voice.Playing) Stop(voice);
        }
        else
        {
            float volume = source.HeardVolume * master, pitch = Math.Clamp(source.Pitch, 0.05f, 4f);
            if (!voice.Playing && !voice.Finished) Play(voice, source.Loop, volume, pitch);
            else if (voice.Playing && !IsSounding(voice))
            {
                if (source.Loop) Play(voice, true, volume, pitch);
                else
                {
                    _feeder!.Remove(voice);
                    voice.Playing = false;
                    voice.Finished = true;
                }
            }
            if (voice.Playing) Follow(voice, volume, pitch);
        }

        if (source.OneShotVersion != voice.OneShotVersion)
        {
            voice.OneShotVersion = source.OneShotVersion;
            if (listening && !source.Mute && source.PendingOneShot is { } shot)
                PlayShot(shot, source.HeardVolume * master, source.Pitch);
        }
    }

    private void Hold(Voice voice, bool held)
    {
        if (!voice.Playing) return;
        if (voice.HasMusic)
        {
            // A paused stream reads as silent to the feeder; taken off meanwhile, it cannot report that after the resume.
            _feeder!.Remove(voice);
            if (held) Raylib.PauseMusicStream(voice.Music);
            else Raylib.ResumeMusicStream(voice.Music);
            voice.Sounding = true;
            _feeder.Add(voice);
        }
        else if (voice.HasSound)
        {
            if (held) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
        }
    }

    private static bool IsSounding(Voice voice) =>
        voice.HasMusic ? voice.Sounding : voice.HasSound && Raylib.IsSoundPlaying(voice.Sound);

    private void Play(Voice voice, bool loop, float volume, float pitch)
    {
        if (voice.HasMusic)
        {
            // Off the feeder while it is rewound and its loop flag changes; it starts at its own volume.
            _feeder!.Remove(voice);
            var music = voice.Music;
            music.Looping = loop;
            voice.Music = music;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            voice.Volume = voice.WantVolume = volume;
            voice.Pitch = voice.WantPitch = pitch;
            voice.Sounding = true;
            voice.Playing = true;
            _feeder.Add(voice);
            return;
        }
        if (!voice.HasSound) return;
        Raylib.PlaySound(voice.Sound);
        voice.Playing = true;
        voice.Volume = voice.Pitch = -1;
    }

    /// <summary>
    /// On the feeder's thread, for a playing stream: tops it up, applies the volume and pitch the
    /// main thread asked for, and notes whether it still sounds. Every call here waits for the mixer.
    /// </summary>
    private static void Feed(Voice voice)
    {
        var music = voice.Music;
        Raylib.UpdateMusicStream(music);
        float volume = voice.WantVolume, pitch = voice.WantPitch;
        if (volume != voice.Volume) Raylib.SetMusicVolume(music, volume);
        if (pitch != voice.Pitch) Raylib.SetMusicPitch(music, pitch);
        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Sounding = Raylib.IsMusicStreamPlaying(music);
    }

    private void Stop(Voice voice)
    {
        if (voice.HasMusic)
        {
            _feeder!.Remove(voice);
            Raylib.StopMusicStream(voice.Music);
        }
        if (voice.HasSound) Raylib.StopSound(voice.Sound);
        voice.Playing = false;
    }

    private static void Follow(Voice voice, float volume, float pitch)
    {
        if (voice.HasMusic)
        {
            // The feeder applies them with its next top-up.
            voice.WantVolume = volume;
            voice.WantPitch = pitch;
            return;
        }
        if (volume != voice.Volume) Raylib.SetSoundVolume(voice.Sound, volume);
        if (pitch != voice.Pitch) Raylib.SetSoundPitch(voice.Sound, pitch);
        voice.Volume = volume;
        voice.Pitch = pitch;
    }

    private void PlayShot(AudioClip clip, float volume, float pitch)
    {
        var entry = Entry(clip);
        if (!EnsureSound(clip, entry)) return;
        entry.Shots ??= new Sound[ShotVoicesPerClip];
        // Slots are taken in turn: the first four shots use 0, 1, 2 and 3, and the fifth goes back
        // to 0, restarting that alias even if it still sounds.
        int i = entry.NextShot;
        entry.NextShot = (i + 1) % ShotVoicesPerClip;
        if (entry.Shots[i].FrameCount == 0) entry.Shots[i] = Raylib.LoadSoundAlias(entry.Sound);
        var sound = entry.Shots[i];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 4f));
        Raylib.PlaySound(sound);
    }
}
