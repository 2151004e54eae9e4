using Cragline.Engine.Audio;
using Raylib_cs;

namespace Cragline.Desktop.Audio;

/// <summary>What the backend plays for one audio source: a sound alias or a music stream.</summary>
internal sealed class Voice
{
    public int PlayVersion;
    public int OneShotVersion;
    public AudioClip? Clip;
    /// <summary>Bound as a stream for a looping source: streams loop without a gap.</summary>
    public bool BoundForLoop;
    public bool HasSound;
    public Sound Sound;
    public bool HasMusic;
    public Music Music;
    public bool Playing;

    /// <summary>A clip that is not looping ran out here before the engine's count did.</summary>
    public bool Finished;
    /// <summary>Applied to the sound or stream; a stream's are the feeder's while it feeds it.</summary>
    public float Volume = -1;
    public float Pitch = -1;

    /// <summary>What the main thread asks of a stream; the feeder applies them.</summary>
    public volatile float WantVolume = -1;
    public volatile float WantPitch = -1;

    /// <summary>A stream still sounding, as the feeder last found it.</summary>
    public volatile bool Sounding;
    public long SeenFrame;
}
