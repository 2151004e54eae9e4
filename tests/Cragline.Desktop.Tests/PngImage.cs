/*
 * Decodes a PNG into a flat RGBA array so that tests can look at single pixels. Decode walks the
 * chunks, takes size and format from the header, gathers the compressed data and inflates it. It
 * then undoes the filter row by row, each row relying on the finished one above, and widens the
 * result to four bytes a pixel. Input it cannot handle ends in InvalidDataException where a check
 * covers it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cragline.Desktop.Tests;

/// <summary>
/// Just enough of PNG to read back the game's screenshots: 8-bit RGB or RGBA, not interlaced,
/// every row filter. Pixels come out as RGBA.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Pixels lie row by row from the top, four bytes each: at width 10, (3, 2) starts at
            // (2 * 10 + 3) * 4 = 92. Callers must keep x below Width, because a larger x can index
            // into the next row.
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    byte depth = data[8], color = data[9], interlace = data[12];
                    if (depth != 8 || interlace != 0 || color is not (2 or 6))
                        throw new InvalidDataException($"Unsupported PNG: depth {depth}, colour type {color}, interlace {interlace}.");
                    channels = color == 6 ? 4 : 3;
                    break;
                case "IDAT":
                    // The compressed stream may be split between IDAT chunks at any byte, so the
                    // pieces are joined first and inflated as one.
                    idat.Write(data);
                    break;
            }
            if (type == "IEND") break;
            // The 12 bytes round the data are the length, the type and the checksum, four each.
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException("PNG without a header chunk.");

        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        int stride = width * channels;
        // Each row carries one filter byte ahead of its pixels: 10 RGB pixels take 31 bytes, not
        // 30.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("PNG image data is short.");

        var rows = new byte[stride * height];
        // Starts as zeros, which is what the filters count as the row above the first.
        var previous = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = rows.AsSpan(y * stride, stride);
            Unfilter(filter, src, dst, previous, channels);
            dst.CopyTo(previous);
        }

        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * channels];
            rgba[p * 4 + 1] = rows[p * channels + 1];
            rgba[p * 4 + 2] = rows[p * channels + 2];
            rgba[p * 4 + 3] = channels == 4 ? rows[p * channels + 3] : (byte)255;
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// bpp is the distance back to the same channel of the pixel on the left. Bytes must be
    /// restored in order, because left reads from dst what earlier steps wrote.
    /// </summary>
    private static void Unfilter(byte filter, ReadOnlySpan<byte> src, Span<byte> dst, ReadOnlySpan<byte> up, int bpp)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int left = i >= bpp ? dst[i - bpp] : 0;
            int above = up[i];
            int corner = i >= bpp ? up[i - bpp] : 0;
            int value = filter switch
            {
                0 => src[i],
                1 => src[i] + left,
                2 => src[i] + above,
                3 => src[i] + (left + above) / 2,
                4 => src[i] + Paeth(left, above, corner),
                _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
            };
            // PNG filters add modulo 256, so the cast keeps the low byte: 200 + 100 = 300 becomes
            // 44.
            dst[i] = (byte)value;
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
