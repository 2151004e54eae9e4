/*
 * Exercises SoundBankCache on real files in a temporary folder: the first call builds and stores a
 * bank, the next reads it, and a spoiled file leads to a rebuild. Each damage case is an action on
 * the file's path, run between a good save and the next load. Results are compared sample by
 * sample with a bank built in memory.
 */
using Cragline.Desktop.Audio;
using Cragline.Game.Audio;

namespace Cragline.Desktop.Tests;

/// <summary>The sound bank kept on disk: read back only when whole and made by this build, else made again.</summary>
public sealed class SoundBankCacheTests
{
    private static readonly SoundBank Fresh = new();

    private static void AssertSameAsFresh(SoundBank bank)
    {
        // Matching name sequences also prove equal counts, so the loop below can use one index for
        // both banks.
        Assert.Equal(Fresh.All.Select(c => c.Name), bank.All.Select(c => c.Name));
        for (int i = 0; i < Fresh.All.Count; i++)
        {
            Assert.Equal(Fresh.All[i].SampleRate, bank.All[i].SampleRate);
            Assert.True(Fresh.All[i].Samples.AsSpan().SequenceEqual(bank.All[i].Samples), bank.All[i].Name);
        }
    }

    [Fact]
    public void The_first_run_makes_and_keeps_the_bank_and_the_next_reads_the_same_samples_back()
    {
        using var folder = new TempFolder();
        var cache = Path.Combine(folder.Path, "cache");

        var made = SoundBankCache.LoadOrBuild(cache, out bool firstFromDisk);
        var read = SoundBankCache.LoadOrBuild(cache, out bool secondFromDisk);

        Assert.False(firstFromDisk);
        Assert.True(secondFromDisk);
        AssertSameAsFresh(made);
        AssertSameAsFresh(read);
        Assert.Empty(Directory.GetFiles(cache, "*.tmp"));
    }

    /// <summary>
    /// Each action gets the path of a freshly stored bank. The folder case deletes the file first,
    /// because a directory cannot be created under a name a file holds.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "cut short", path => { using var f = File.OpenWrite(path); f.SetLength(f.Length / 2); } },
        { "one sample changed", path => FlipByteAt(path, new FileInfo(path).Length / 2) },
        { "checksum changed", path => FlipByteAt(path, new FileInfo(path).Length - 1) },
        { "another build's", path => FlipByteAt(path, 12) },
        { "a byte more", path => File.AppendAllText(path, "x") },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "not a bank", path => File.WriteAllText(path, "CRGSNDB1 but then nothing a bank would hold, at some length") },
        { "a folder", path => { File.Delete(path); Directory.CreateDirectory(path); } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_stale_file_is_never_trusted_and_is_made_again(string what, Action<string> damage)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SoundBankCache.FileName);
        SoundBankCache.LoadOrBuild(folder.Path, out _);
        damage(path);

        // TryRead has to be asked before LoadOrBuild, which may write a good file over the damaged
        // one.
        Assert.Null(SoundBankCache.TryRead(path));
        var bank = SoundBankCache.LoadOrBuild(folder.Path, out bool fromDisk);

        Assert.False(fromDisk, what);
        AssertSameAsFresh(bank);
        // File.Exists is false for a directory, so the folder case skips the second read if the
        // directory still holds the name.
        if (File.Exists(path))
        {
            // Written over whole: the run after reads it.
            SoundBankCache.LoadOrBuild(folder.Path, out bool nextFromDisk);
            Assert.True(nextFromDisk, what);
        }
    }

    private static void FlipByteAt(string path, long offset)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        f.Position = offset;
        int b = f.ReadByte();
        // ReadByte moved the position on by one; without going back, the next byte would be
        // overwritten instead.
        f.Position = offset;
        // XOR with a non-zero value changes the byte whatever it held, for example 0x00 becomes
        // 0x5A.
        f.WriteByte((byte)(b ^ 0x5A));
    }
}
