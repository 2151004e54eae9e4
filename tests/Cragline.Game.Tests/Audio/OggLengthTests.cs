/*
 * Checks OggLength.TryRead against a real voice clip, first whole and then damaged in eight ways.
 * Damaged makes the broken copy in memory, the test writes it to a temporary file, and TryRead
 * must refuse it with a message naming the path and the fault. The clip's bytes are loaded once
 * and shared, so they must never be changed in place.
 */
namespace Cragline.Game.Tests.Audio;

/// <summary>The check of the shipped briefings, given damaged copies of one of them.</summary>
public sealed class OggLengthTests : IDisposable
{
    private static readonly byte[] s_clip =
        File.ReadAllBytes(Path.Combine(RepoFolder.Root, "src", "Cragline.Desktop", "assets", "voice", "en", "level1.ogg"));

    /// <summary>
    /// The random name gives each test case its own file, since xUnit makes a new instance for
    /// each.
    /// </summary>
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"cragline-ogg-{Guid.NewGuid():N}.ogg");

    /// <summary>
    /// File.Delete does nothing when the file is not there, so this also holds if a test fails
    /// before writing it.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [Fact]
    public void A_whole_clip_reads_its_length()
    {
        File.WriteAllBytes(_path, s_clip);

        Assert.True(OggLength.TryRead(_path, out var seconds, out var problem), problem);
        Assert.InRange(seconds, 3, 9);
    }

    [Theory]
    [InlineData("empty", "no Vorbis identification header")]
    [InlineData("cut inside the first page header", "no whole page starts at byte 0")]
    [InlineData("cut inside the first page", "cut short")]
    [InlineData("last 10 bytes cut", "cut short")]
    [InlineData("cut at a page boundary", "last page is missing")]
    [InlineData("one byte changed", "checksum")]
    [InlineData("bytes after the end", "bytes follow the last page")]
    [InlineData("not ogg at all", "no whole page starts at byte 0")]
    public void A_damaged_clip_is_answered_with_what_is_wrong(string damage, string why)
    {
        File.WriteAllBytes(_path, Damaged(damage));

        Assert.False(OggLength.TryRead(_path, out _, out var problem));
        Assert.Contains(_path, problem);
        Assert.Contains(why, problem);
    }

    private static byte[] Damaged(string damage)
    {
        // Works on a copy, because the changed byte below would otherwise spoil the shared clip
        // for later cases.
        var bytes = (byte[])s_clip.Clone();
        switch (damage)
        {
            // With no bytes the page loop never runs, so the complaint is about the header that
            // was never found.
            case "empty": return [];
            // 20 bytes are fewer than the 27 of a page's fixed header.
            case "cut inside the first page header": return bytes[..20];
            // 40 bytes get past the fixed header, so the page is recognised but its contents run
            // out.
            case "cut inside the first page": return bytes[..40];
            case "last 10 bytes cut": return bytes[..^10];
            // What remains is a whole page with a good checksum, but without the end-of-stream
            // flag.
            case "cut at a page boundary": return bytes[..SecondPage(bytes)];
            case "one byte changed":
                // XOR with a non-zero value is certain to change the byte.
                bytes[bytes.Length / 2] ^= 0x5A;
                return bytes;
            // The reader checks for an ended stream before it looks for a page, so even a proper
            // page signature is reported as extra bytes.
            case "bytes after the end": return [.. bytes, .. "OggS"u8.ToArray()];
            // At 80 bytes this is long enough for a page header, so it is the signature that
            // fails.
            case "not ogg at all": return "RIFF....WAVEfmt "u8.ToArray().Concat(new byte[64]).ToArray();
            default: throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>Where the second page begins: the first ends after its header, segment table and body.</summary>
    private static int SecondPage(byte[] bytes)
    {
        int segments = bytes[26];
        int body = 0;
        // The table after the fixed header holds one size per segment. A single segment of 30
        // bytes would put the second page at 27 + 1 + 30 = 58.
        for (int i = 0; i < segments; i++) body += bytes[27 + i];
        return 27 + segments + body;
    }
}
