using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Cragline.Game.Audio;

namespace Cragline.Desktop.Audio;

/// <summary>
/// The synthesised sound bank kept on disk between runs: reading it back costs a few milliseconds
/// and about the bank's own size in memory, where making it costs a twentieth of a second and five
/// times that in garbage while the window opens. A file is used only when it was written by this
/// very build of the game (the synthesis is code: the game assembly's identity is its key) and its
/// checksum holds; anything else is made again and written over, and a file that cannot be written
/// only means the next run makes the bank again.
/// </summary>
internal static class SoundBankCache
{
    public const string FileName = "sound-bank.bin";

    private static readonly byte[] Magic = "CRGSNDB1"u8.ToArray();
    private const int MaxClips = 256;
    private const int MaxSamples = 16 * 1024 * 1024;
    private const int MaxHeaderBytes = 64 * 1024;
    private const int HashBytes = 32;

    /// <summary>The bank, read from <paramref name="folder"/> when a sound copy is there, else made and written there.</summary>
    public static SoundBank LoadOrBuild(string folder, out bool fromDisk)
    {
        var path = Path.Combine(folder, FileName);
        var kept = TryRead(path);
        bool complete = kept is not null;
        var bank = new SoundBank((name, synthesize) =>
        {
            if (kept is not null && kept.TryGetValue(name, out var samples)) return samples;
            complete = false;
            return synthesize();
        });
        fromDisk = complete;
        if (!complete) TryWrite(path, bank);
        return bank;
    }

    /// <summary>The identity of the synthesis: this build of the game's code, its sample rate and this file's layout.</summary>
    internal static byte[] Key()
    {
        var key = new byte[24];
        typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(key);
        BitConverter.TryWriteBytes(key.AsSpan(16), SoundBank.SampleRate);
        BitConverter.TryWriteBytes(key.AsSpan(20), BitConverter.IsLittleEndian ? 1 : 2);
        return key;
    }

    internal static Dictionary<string, float[]>? TryRead(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            Span<byte> head = stackalloc byte[12];
            file.ReadExactly(head);
            if (!head[..8].SequenceEqual(Magic)) return null;
            int headerLength = BitConverter.ToInt32(head[8..]);
            if (headerLength is <= 0 or > MaxHeaderBytes) return null;
            var header = new byte[headerLength];
            file.ReadExactly(header);
            hash.AppendData(head);
            hash.AppendData(header);

            using var reader = new BinaryReader(new MemoryStream(header), Encoding.UTF8);
            if (!reader.ReadBytes(24).AsSpan().SequenceEqual(Key())) return null;
            int count = reader.ReadInt32();
            if (count is < 0 or > MaxClips) return null;
            var names = new string[count];
            var lengths = new int[count];
            long total = 0;
            for (int i = 0; i < count; i++)
            {
                names[i] = reader.ReadString();
                lengths[i] = reader.ReadInt32();
                if (lengths[i] is < 0 or > MaxSamples) return null;
                total += lengths[i] * (long)sizeof(float);
            }
            if (file.Length != 12 + headerLength + total + HashBytes) return null;

            var clips = new Dictionary<string, float[]>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                var samples = new float[lengths[i]];
                var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
                file.ReadExactly(bytes);
                hash.AppendData(bytes);
                if (!clips.TryAdd(names[i], samples)) return null;
            }
            Span<byte> stored = stackalloc byte[HashBytes];
            file.ReadExactly(stored);
            Span<byte> actual = stackalloc byte[HashBytes];
            hash.GetHashAndReset(actual);
            return stored.SequenceEqual(actual) ? clips : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or FormatException
            or ArgumentException)
        {
            // Missing, unreadable or not a bank at all (EndOfStreamException is an IOException).
            return null;
        }
    }

    internal static bool TryWrite(string path, SoundBank bank)
    {
        // Written aside and moved into place: a run that stops half-way, or two running at once,
        // never leave a half file under the real name.
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var header = new MemoryStream();
            using (var writer = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Key());
                writer.Write(bank.All.Count);
                foreach (var clip in bank.All)
                {
                    writer.Write(clip.Name);
                    writer.Write(clip.Samples?.Length ?? 0);
                }
            }
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                Span<byte> head = stackalloc byte[12];
                Magic.CopyTo(head);
                BitConverter.TryWriteBytes(head[8..], (int)header.Length);
                Write(file, hash, head);
                Write(file, hash, header.GetBuffer().AsSpan(0, (int)header.Length));
                foreach (var clip in bank.All) Write(file, hash, MemoryMarshal.AsBytes((clip.Samples ?? []).AsSpan()));
                file.Write(hash.GetHashAndReset());
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left behind in the cache folder; the next write uses another name.
            }
            return false;
        }
    }

    private static void Write(FileStream file, IncrementalHash hash, ReadOnlySpan<byte> bytes)
    {
        file.Write(bytes);
        hash.AppendData(bytes);
    }
}
