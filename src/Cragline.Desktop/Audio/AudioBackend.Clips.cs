/*
 * Turns clips into something raylib can play and gives the memory back later. Bind runs when a
 * voice takes on a clip: it asks Entry for the clip's cached record, then opens a stream or an
 * alias of a shared sound. Samples made in code pass through ToPcm16, then into a native WAV image
 * for streams or straight into a sound. Release undoes Bind for one voice; SweepClips and Unload
 * free what the clip itself owns. Voices must let go first, because their streams and aliases read
 * memory that belongs to the entry.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Cragline.Engine.Audio;
using Raylib_cs;

namespace Cragline.Desktop.Audio;

internal sealed unsafe partial class AudioBackend
{
    /// <summary>
    /// Gives a voice its own stream (looping sources, music, long files) or its own alias of the
    /// clip's sound. A sound restarted by hand would leave a gap at every loop; a stream does not.
    /// </summary>
    private void Bind(Voice voice, AudioClip clip, AudioChannel channel, bool loop)
    {
        // Recorded even when nothing gets bound: Sync compares it with the source's Loop, and a
        // stale value would make it release and bind again on every frame.
        voice.BoundForLoop = loop;
        var entry = Entry(clip);
        if (!entry.Valid) return;
        if (loop || channel == AudioChannel.Music || clip.Length > StreamLongerThan)
        {
            // If the stream does not open, the code falls through to a whole sound, which Sync
            // restarts by hand when it loops.
            var music = OpenStream(clip, entry);
            if (Raylib.IsMusicValid(music))
            {
                voice.Music = music;
                voice.HasMusic = true;
                return;
            }
        }
        if (EnsureSound(clip, entry))
        {
            voice.Sound = Raylib.LoadSoundAlias(entry.Sound);
            voice.HasSound = true;
        }
    }

    private void Release(Voice voice)
    {
        Stop(voice);
        if (voice.HasMusic) Raylib.UnloadMusicStream(voice.Music);
        if (voice.HasSound) Raylib.UnloadSoundAlias(voice.Sound);
        // With both flags down a second Release unloads nothing, and Play and Stop touch no freed
        // handle.
        voice.HasMusic = voice.HasSound = false;
        voice.Clip = null;
    }

    private ClipEntry Entry(AudioClip clip)
    {
        // A failed check is cached as well, so a missing file is looked up and warned about once
        // per entry, not on every bind.
        if (!_clips.TryGetValue(clip, out var entry))
        {
            entry = Check(clip);
            _clips.Add(clip, entry);
        }
        // Lookups refresh this but playback does not, which is why SweepClips also asks the voices
        // what they hold.
        entry.LastUsedFrame = _frame;
        return entry;
    }

    private ClipEntry Check(AudioClip clip)
    {
        var entry = new ClipEntry();
        if (clip.Samples is { Length: > 0 } && clip.SampleRate > 0)
        {
            entry.Valid = true;
            return entry;
        }
        if (clip.AssetPath is { Length: > 0 } asset)
        {
            var path = ResolveAsset(asset);
            if (File.Exists(path))
            {
                entry.FilePath = path;
                entry.Valid = true;
                return entry;
            }
            _log.Warning($"Sound \"{clip.Name}\" has no file at {path}; it stays silent.");
        }
        return entry;
    }

    private Music OpenStream(AudioClip clip, ClipEntry entry)
    {
        // A file is opened anew for each voice; the WAV image is made once and shared by later
        // streams of the same clip.
        if (entry.FilePath is { } path) return Raylib.LoadMusicStream(path);
        if (entry.Wav == 0) MakeWav(clip, entry);
        fixed (byte* type = ".wav\0"u8)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)entry.Wav, entry.WavSize);
    }

    /// <summary>The clip's whole sound, loaded the first time a voice or a one-shot needs it.</summary>
    private bool EnsureSound(AudioClip clip, ClipEntry entry)
    {
        if (entry.HasSound) return true;
        if (!entry.Valid) return false;
        if (entry.FilePath is { } path) entry.Sound = Raylib.LoadSound(path);
        else
        {
            var pcm = ToPcm16(clip.Samples!);
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                // Copied into the sound's own buffer; the array can go.
                entry.Sound = Raylib.LoadSoundFromWave(wave);
            }
        }
        entry.HasSound = Raylib.IsSoundValid(entry.Sound);
        if (!entry.HasSound)
        {
            _log.Warning($"Sound \"{clip.Name}\" could not be loaded; it stays silent.");
            // Later calls now return early, and the warning is not repeated for this entry.
            entry.Valid = false;
        }
        return entry.HasSound;
    }

    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        // Clamping first keeps loud samples from wrapping round: 1.5 becomes 32767, 0.5 becomes
        // 16383 (the fraction is cut off) and -1 becomes -32767.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A mono 16-bit WAV of the clip's samples, in native memory that lives as long as the entry.</summary>
    private static void MakeWav(AudioClip clip, ClipEntry entry)
    {
        var pcm = ToPcm16(clip.Samples!);
        int dataBytes = pcm.Length * 2;
        // A header of 44 bytes, then two bytes a sample: 1000 samples give 2000 data bytes, a size
        // of 2044, and 2036 in the RIFF field, which leaves out its own first 8 bytes.
        int size = 44 + dataBytes;
        var wav = new Span<byte>((void*)(entry.Wav = Marshal.AllocHGlobal(size)), size);
        entry.WavSize = size;
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav[4..], size - 8);
        "WAVEfmt "u8.CopyTo(wav[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(wav[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav[34..], 16);
        "data"u8.CopyTo(wav[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(wav[40..], dataBytes);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(wav[44..]);
    }

    private string ResolveAsset(string asset)
    {
        var relative = asset.Replace('\\', '/');
        if (relative.StartsWith("assets/", StringComparison.Ordinal)) relative = relative["assets/".Length..];
        return Path.Combine(_assetRoot, relative);
    }

    /// <summary>Frees clips nothing has played for a while and no voice holds.</summary>
    private void SweepClips()
    {
        // With a sweep every 600 frames, a clip last looked up at frame 1000 survives the one at
        // 2400 (1400 frames) and becomes a candidate at 3000 (2000 frames).
        foreach (var (clip, entry) in _clips)
            if (_frame - entry.LastUsedFrame > ForgetClipAfterFrames) _goneClips.Add(clip);
        foreach (var voice in _voices.Values)
            if (voice.Clip is { } held) _goneClips.Remove(held);
        foreach (var clip in _goneClips)
        {
            Unload(_clips[clip]);
            _clips.Remove(clip);
        }
        _goneClips.Clear();
    }

    /// <summary>Call only when no voice streams from the entry any more.</summary>
    private static void Unload(ClipEntry entry)
    {
        // Aliases share the sound's sample data, so they go before it; a FrameCount of 0 marks a
        // slot that was not filled.
        if (entry.Shots is { } shots)
            foreach (var shot in shots)
                if (shot.FrameCount != 0) Raylib.UnloadSoundAlias(shot);
        if (entry.HasSound) Raylib.UnloadSound(entry.Sound);
        if (entry.Wav != 0) Marshal.FreeHGlobal(entry.Wav);
        entry.Wav = 0;
        entry.HasSound = false;
    }
}
