/*
 * Checks how the ad fill option is read from text and which setting values are refused. Parse
 * ignores case and surrounding spaces, and reports bad text with a FormatException, while values
 * out of bounds throw as they are set.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class AdSettingsTests
{
    [Theory]
    [InlineData("always", AdFillKind.Always, 1.0)]
    [InlineData("NEVER", AdFillKind.Never, 0.0)]
    [InlineData(" chance:0.25 ", AdFillKind.Chance, 0.25)]
    [InlineData("chance:0", AdFillKind.Chance, 0.0)]
    [InlineData("Chance:1", AdFillKind.Chance, 1.0)]
    public void Parse_reads_the_command_line_forms(string text, AdFillKind kind, double probability)
    {
        var fill = AdSettings.Parse(text).Fill;

        Assert.Equal(kind, fill.Kind);
        Assert.Equal(probability, fill.Probability);
    }

    /// <summary>
    /// NaN needs its own row because it passes a check written as "below 0 or above 1". The comma
    /// row must fail whatever the machine's number format.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sometimes")]
    [InlineData("chance:")]
    [InlineData("chance:1.5")]
    [InlineData("chance:-0.1")]
    [InlineData("chance:NaN")]
    [InlineData("chance:0,5")]
    [InlineData("chance 0.5")]
    public void Parse_rejects_anything_else_naming_the_accepted_forms(string text)
    {
        var error = Assert.Throws<FormatException>(() => AdSettings.Parse(text));

        // No input row contains this exact text, so it cannot come from echoing the input.
        Assert.Contains("chance:0.5", error.Message);
    }

    [Fact]
    public void Settings_refuse_values_the_ads_cannot_run_with()
    {
        // 0.5 lies between the accepted 0 and 1, so this is not a plain range check.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdSettings { CountdownTimeScale = 0.5f });
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdSettings { LoadingCountdownSeconds = -1 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdSettings { AdLengthSeconds = 0 });
        Assert.Throws<ArgumentOutOfRangeException>(() => AdFill.Chance(1.01));
    }
}
