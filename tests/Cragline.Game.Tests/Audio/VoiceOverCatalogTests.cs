/*
 * Checks the voice-over catalog against itself, the shipped audio files and the script's text
 * files. Languages and levels both count from 1, and AllClips walks every pair for the tests that
 * cover the whole catalog. The file checks locate their inputs through RepoFolder.Root, so they
 * need a checkout around the test binaries. The remaining tests pin how out-of-range arguments are
 * resolved and which results are shared or handed out as copies.
 */
using Cragline.Engine.Audio;
using Cragline.Game.Audio;

namespace Cragline.Game.Tests.Audio;

public sealed class VoiceOverCatalogTests
{
    private static readonly string s_assets = Path.Combine(RepoFolder.Root, "src", "Cragline.Desktop", "assets");

    private static IEnumerable<AudioClip> AllClips()
    {
        for (int language = 1; language <= VoiceOverCatalog.LanguageCount; language++)
            for (int level = 1; level <= VoiceOverCatalog.LevelCount; level++)
                yield return VoiceOverCatalog.Clip(language, level);
    }

    [Fact]
    public void Every_language_and_level_has_its_own_briefing()
    {
        var clips = AllClips().ToList();

        // Five languages times five levels make 25. Distinct clips alone would not rule out two of
        // them naming the same file, so the paths are counted too.
        Assert.Equal(25, clips.Distinct().Count());
        Assert.Equal(25, clips.Select(c => c.AssetPath).Distinct().Count());
        Assert.All(clips, c => Assert.InRange(c.Length, 3f, 9f));
    }

    [Fact]
    public void Every_briefing_file_is_shipped_and_as_long_as_the_catalog_says()
    {
        foreach (var clip in AllClips())
        {
            // AssetPath is relative to the desktop project's assets folder.
            var path = Path.Combine(s_assets, clip.AssetPath!);
            Assert.True(File.Exists(path), $"missing {path}");
            Assert.True(OggLength.TryRead(path, out var seconds, out var problem), problem);
            // A line changed without rerunning the voice-over script shows up here.
            Assert.InRange(seconds, clip.Length - 0.01, clip.Length + 0.01);
        }
    }

    [Fact]
    public void Every_briefing_has_its_subtitle_lines_in_order_inside_the_clip_as_the_script_wrote_them()
    {
        // The position gives the language number: files[0] is language 1. The order must match the
        // catalog's numbering, or the texts are compared across languages.
        string[] files = ["en", "ar", "pt", "tr", "hi"];
        for (int language = 1; language <= VoiceOverCatalog.LanguageCount; language++)
        {
            var written = File.ReadAllLines(Path.Combine(RepoFolder.Root, "tools", "voiceover", "lines", files[language - 1] + ".txt"));
            for (int level = 1; level <= VoiceOverCatalog.LevelCount; level++)
            {
                var clip = VoiceOverCatalog.Clip(language, level);
                var lines = VoiceOverCatalog.Lines(clip);
                // Each row of the script file is one level's briefing, with " | " between its
                // subtitle lines. The comparison covers text, count and order.
                Assert.Equal(written[level - 1].Split(" | "), lines.Select(l => l.Text));
                float after = 0f;
                foreach (var line in lines)
                {
                    // A line may begin exactly where the last one ended but not earlier, and it
                    // must have some duration.
                    Assert.True(line.Start >= after && line.End > line.Start, $"{clip}: \"{line.Text}\" at {line.Start}..{line.End}");
                    after = line.End;
                }
                // The last subtitle has to end within the final half second of the clip, and not
                // after it.
                Assert.InRange(lines[^1].End, clip.Length - 0.5f, clip.Length);
            }
        }
        // A clip that is no briefing, and no clip at all, both give an empty list rather than an
        // exception.
        Assert.Empty(VoiceOverCatalog.Lines(SoundBank.Shared.Click));
        Assert.Empty(VoiceOverCatalog.Lines(null));
    }

    [Theory]
    [InlineData(1, 1, "voice/en/level1.ogg")]
    [InlineData(2, 5, "voice/ar/level5.ogg")]
    [InlineData(3, 2, "voice/pt/level2.ogg")]
    [InlineData(4, 4, "voice/tr/level4.ogg")]
    [InlineData(5, 3, "voice/hi/level3.ogg")]
    // Unknown languages speak English; levels clamp to 1..5 (progress past the end reads as 5).
    [InlineData(0, 3, "voice/en/level3.ogg")]
    [InlineData(6, 2, "voice/en/level2.ogg")]
    [InlineData(-1, 0, "voice/en/level1.ogg")]
    [InlineData(3, 6, "voice/pt/level5.ogg")]
    [InlineData(4, int.MinValue, "voice/tr/level1.ogg")]
    [InlineData(int.MaxValue, int.MaxValue, "voice/en/level5.ogg")]
    public void Language_and_level_pick_the_clip(int language, int level, string assetPath)
    {
        var clip = VoiceOverCatalog.Clip(language, level);

        Assert.Equal(assetPath, clip.AssetPath);
        // Asking twice gives the same instance, so callers can compare clips by reference.
        Assert.Same(clip, VoiceOverCatalog.Clip(language, level));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    public void The_sample_is_the_first_briefing_of_the_language(int language, int spokenLanguage)
    {
        // Languages 0 and 9 lie outside 1..5 and get the English sample, by the same fallback as
        // Clip.
        Assert.Same(VoiceOverCatalog.Clip(spokenLanguage, 1), VoiceOverCatalog.Sample(language));
    }

    [Fact]
    public void A_language_list_holds_its_five_levels_in_order_and_is_the_callers_own()
    {
        var arabic = VoiceOverCatalog.Clips(2);

        Assert.Equal(Enumerable.Range(1, 5).Select(level => VoiceOverCatalog.Clip(2, level)), arabic);
        // Overwriting an entry of the returned list must not reach the catalog, so a fresh call
        // still gives the Arabic clip.
        arabic[0] = VoiceOverCatalog.Clip(1, 1);
        Assert.Same(VoiceOverCatalog.Clip(2, 1), VoiceOverCatalog.Clips(2)[0]);
    }
}
