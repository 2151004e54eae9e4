using System.Buffers.Binary;

namespace Cragline.Game.Tests.Audio;

/// <summary>
/// Reads an OGG Vorbis file's length the way players do: the last page's granule position
/// (samples decoded by then) over the sample rate of the identification header.
/// </summary>
internal static class OggLength
{
    public static double Seconds(string path)
    {
        var bytes = File.ReadAllBytes(path);
        long granule = -1;
        uint rate = 0;
        int at = 0;
        while (at + 27 <= bytes.Length)
        {
            if (!bytes.AsSpan(at, 4).SequenceEqual("OggS"u8)) throw new InvalidDataException($"{path}: no page at {at}");
            int segments = bytes[at + 26];
            int body = 0;
            for (int i = 0; i < segments; i++) body += bytes[at + 27 + i];
            int data = at + 27 + segments;
            if (rate == 0 && bytes.AsSpan(data, 7).SequenceEqual("\u0001vorbis"u8))
                rate = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(data + 12));
            granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6));
            at = data + body;
        }
        if (rate == 0 || granule < 0) throw new InvalidDataException(path + " is not OGG Vorbis");
        return granule / (double)rate;
    }
}
