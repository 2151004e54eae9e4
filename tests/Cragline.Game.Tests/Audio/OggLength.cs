using System.Buffers.Binary;

namespace Cragline.Game.Tests.Audio;

/// <summary>
/// Reads an OGG Vorbis file's length the way players do: the last granule position (samples
/// decoded by then) over the sample rate of the identification header. A file that is not one
/// whole stream (cut short, damaged, with bytes after its last page) is answered with what is
/// wrong and where, never with a length or an exception.
/// </summary>
internal static class OggLength
{
    private const int PageHeader = 27;

    public static bool TryRead(string path, out double seconds, out string problem)
    {
        seconds = 0;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read: {e.Message}";
            return false;
        }

        long granule = -1;
        uint rate = 0;
        bool ended = false;
        for (int at = 0; at < bytes.Length;)
        {
            if (ended) return Fail($"bytes follow the last page at byte {at}", out problem);
            if (at + PageHeader > bytes.Length || !bytes.AsSpan(at, 4).SequenceEqual("OggS"u8))
                return Fail($"no whole page starts at byte {at}", out problem);
            int segments = bytes[at + 26];
            int data = at + PageHeader + segments;
            if (data > bytes.Length) return Fail($"the page at byte {at} is cut short", out problem);
            int body = 0;
            for (int i = 0; i < segments; i++) body += bytes[at + PageHeader + i];
            if (data + body > bytes.Length) return Fail($"the page at byte {at} is cut short", out problem);
            if (Crc(bytes.AsSpan(at, data + body - at)) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 22)))
                return Fail($"the page at byte {at} is damaged (its checksum does not match)", out problem);

            if (rate == 0 && body >= 16 && bytes.AsSpan(data, 7).SequenceEqual("\u0001vorbis"u8))
                rate = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(data + 12));
            // -1: no packet ends on this page.
            long pageGranule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6));
            if (pageGranule >= 0) granule = pageGranule;
            ended = (bytes[at + 5] & 0x04) != 0;
            at = data + body;
        }

        if (rate == 0) return Fail("it has no Vorbis identification header", out problem);
        if (!ended || granule < 0) return Fail("its last page is missing (the file is cut short)", out problem);
        seconds = granule / (double)rate;
        problem = "";
        return true;

        bool Fail(string why, out string text)
        {
            text = $"{path} is not a whole OGG Vorbis clip: {why}.";
            return false;
        }
    }

    /// <summary>The page checksum: CRC-32 with polynomial 0x04C11DB7, not reflected, over the page with its own checksum field as zeros.</summary>
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc ^= (uint)b << 24;
            for (int bit = 0; bit < 8; bit++) crc = (crc & 0x8000_0000) != 0 ? (crc << 1) ^ 0x04C1_1DB7 : crc << 1;
        }
        return crc;
    }
}
