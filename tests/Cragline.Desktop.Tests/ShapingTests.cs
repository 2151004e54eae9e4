using Cragline.Desktop.Ui.Shaping;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;

namespace Cragline.Desktop.Tests;

/// <summary>
/// The first subtitle line of each language, shaped with the fonts the game ships, checked for
/// what a reader of that script needs: Arabic letters in their joined forms and read from the
/// right, Devanagari conjuncts built from their parts, Turkish and Portuguese letters that exist
/// in the font; then drawn into an image.
/// </summary>
public sealed class ShapingTests : IDisposable
{
    private const float Px = 32;

    private readonly MemoryLog _log = new();
    private readonly ScriptFonts _fonts;
    private readonly LineShaper _shaper;

    public ShapingTests()
    {
        _fonts = ScriptFonts.Load(ScriptFonts.Folder, _log) ?? throw new InvalidOperationException(string.Join("\n", _log.Lines));
        _shaper = new LineShaper(_fonts);
    }

    public void Dispose() => _fonts.Dispose();

    private static string FirstLine(int language) => VoiceOverCatalog.Lines(VoiceOverCatalog.Clip(language, 1))[0].Text;

    /// <summary>The font's glyph for a character on its own, before any shaping.</summary>
    private ushort Nominal(TextScript script, char c)
    {
        using var font = new SkiaSharp.SKFont(_fonts.Typeface(script), Px);
        return font.GetGlyph(c);
    }

    /// <summary>The glyphs shaped from the character at <paramref name="index"/> of the text (its cluster).</summary>
    private static ushort[] GlyphsOf(ShapedLine line, int index) =>
        [.. line.Runs.SelectMany(r => r.Glyphs.Zip(r.Clusters)).Where(g => g.Second == index).Select(g => g.First)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_first_line_shapes_to_real_glyphs_and_draws(int language)
    {
        var text = FirstLine(language);
        var line = _shaper.Shape(text, Px);

        Assert.All(line.Runs, r => Assert.DoesNotContain((ushort)0, r.Glyphs));
        Assert.InRange(line.Width, text.Length * Px * 0.2f, text.Length * Px);
        var image = ShapedTextRasterizer.Draw(_fonts, ShapedParagraph.Layout(_shaper, text, Px, 10_000, wrap: false), Px, TextAlign.Center);
        Assert.InRange(image.Width, (int)line.Width, (int)line.Width + 2 * (int)image.Margin + 2);
        // Ink covers a fair share of the line, and the margin round it stays clear.
        int inked = image.Coverage.Count(a => a > 128);
        Assert.InRange(inked, image.Width * image.Height / 40, image.Width * image.Height / 2);
        Assert.All(Enumerable.Range(0, image.Width), x => Assert.Equal(0, image.Coverage[x]));
    }

    [Fact]
    public void Arabic_joins_its_letters_and_reads_from_the_right()
    {
        var text = FirstLine(2);
        Assert.StartsWith("أهلًا بك", text);
        var line = _shaper.Shape(text, Px);

        var run = Assert.Single(line.Runs);
        Assert.Equal(TextScript.Arabic, run.Script);
        Assert.True(line.RightToLeft);
        // Beh starts "bk", kaf ends it, heh sits inside "ahlan": none keeps its lone form.
        foreach (char letter in "بكه")
        {
            var glyphs = GlyphsOf(line, text.IndexOf(letter));
            Assert.NotEmpty(glyphs);
            Assert.DoesNotContain(Nominal(TextScript.Arabic, letter), glyphs);
        }
        // Drawn from the left, the glyphs run from the last character back to the first.
        Assert.Equal((uint)(text.Length - 1), run.Clusters[0]);
        Assert.Equal(0u, run.Clusters[^1]);
        Assert.True(run.Clusters.Zip(run.Clusters.Skip(1)).All(p => p.First >= p.Second), "clusters do not fall from left to right");
        // The first letter sits at the right end of the line, the last at the left.
        Assert.True(run.Points[^1].X > line.Width * 0.8f, $"the first letter is drawn at {run.Points[^1].X} of {line.Width}");
    }

    [Fact]
    public void Devanagari_builds_its_conjuncts_and_places_its_vowel_signs()
    {
        var text = FirstLine(5);
        int sva = text.IndexOf("स्वा", StringComparison.Ordinal);
        Assert.True(sva >= 0, text);
        var line = _shaper.Shape(text, Px);

        Assert.Equal(TextScript.Devanagari, Assert.Single(line.Runs).Script);
        // "sva": sa with its virama becomes sa's half form joined to va; the virama never shows
        // as a mark of its own.
        var half = Assert.Single(GlyphsOf(line, sva));
        Assert.NotEqual(Nominal(TextScript.Devanagari, 'स'), half);
        Assert.Empty(GlyphsOf(line, sva + 1));
        Assert.DoesNotContain(Nominal(TextScript.Devanagari, '्'), line.Runs[0].Glyphs);
        Assert.NotEmpty(GlyphsOf(line, sva + 2));
        // "mein": the e sign and the dot above join the ma, as marks drawn over it.
        int mein = text.IndexOf("में", StringComparison.Ordinal);
        var marks = line.Runs[0].Glyphs.Zip(line.Runs[0].Points, line.Runs[0].Clusters).Where(g => g.Third == mein).ToList();
        Assert.True(marks.Count >= 2, "the vowel signs of mein did not stay in its cluster");
    }

    [Theory]
    [InlineData(3, "Caminhe até um veículo,", "éí")]
    [InlineData(4, "Bir araca yürü,", "ü")]
    [InlineData(4, "Kanyona hoş geldin.", "ş")]
    public void Turkish_and_Portuguese_letters_are_the_fonts_own(int language, string spoken, string letters)
    {
        Assert.Contains(spoken, VoiceOverCatalog.Lines(VoiceOverCatalog.Clip(language, 1)).Select(l => l.Text));
        var line = _shaper.Shape(spoken, Px);

        var run = Assert.Single(line.Runs);
        Assert.Equal(TextScript.Latin, run.Script);
        Assert.False(line.RightToLeft);
        foreach (char letter in letters)
        {
            var glyphs = GlyphsOf(line, spoken.IndexOf(letter));
            Assert.Equal([Nominal(TextScript.Latin, letter)], glyphs);
            Assert.NotEqual((ushort)0, glyphs[0]);
        }
    }

    [Fact]
    public void A_long_line_wraps_at_spaces_into_lines_that_fit()
    {
        var text = VoiceOverCatalog.Lines(VoiceOverCatalog.Clip(5, 1))[^1].Text;

        var paragraph = ShapedParagraph.Layout(_shaper, text, Px, 400, wrap: true);

        Assert.InRange(paragraph.Lines.Count, 2, 6);
        Assert.All(paragraph.Lines, l => Assert.InRange(l.Width, 1, 400));
        // Nothing is dropped at the breaks: the lines hold all but the spaces they broke at.
        float whole = _shaper.Shape(text, Px).Width;
        Assert.InRange(paragraph.Lines.Sum(l => l.Width), whole * 0.9f, whole);
    }

    [Fact]
    public void Without_its_fonts_it_says_so_and_gives_nothing_to_draw_with()
    {
        var log = new MemoryLog();

        Assert.Null(ScriptFonts.Load(Path.Combine(Path.GetTempPath(), "no-fonts-" + Guid.NewGuid().ToString("N")), log));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Arabic and Hindi text cannot be drawn", StringComparison.Ordinal));
    }
}
