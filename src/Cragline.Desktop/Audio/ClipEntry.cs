using Raylib_cs;

namespace Cragline.Desktop.Audio;

/// <summary>One clip made ready for playback: its whole sound, its file, or its samples as WAV for streams.</summary>
internal sealed class ClipEntry
{
    public bool Valid;
    public bool HasSound;
    public Sound Sound;
    public string? FilePath;

    /// <summary>A WAV image of made-in-code samples in native memory; streams read it while they play.</summary>
    public nint Wav;
    public int WavSize;

    /// <summary>Aliases of <see cref="Sound"/> for one-shots that overlap.</summary>
    public Sound[]? Shots;
    public int NextShot;
    public long LastUsedFrame;
}
