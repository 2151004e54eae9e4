using Cragline.Desktop.Ui;

namespace Cragline.Desktop.Tests;

/// <summary>Text laid out for a box: coin balances of any length fit, and nothing gets too small to read.</summary>
public sealed class TextFittingTests
{
    // The coin badge's label: 30 units tall text in a box 124 wide, at the reference size.
    private const float CoinPx = 30f;
    private const float CoinBox = 124f;

    private readonly TextPainter _text = new(new EvenFont());

    [Theory]
    [InlineData("0$")]
    [InlineData("2000$")]
    [InlineData("1234567890$")]
    [InlineData("2147483647$")]
    [InlineData("-2147483648$")]
    public void A_coin_balance_fits_its_box_at_every_value(string balance)
    {
        var layout = new TextLayout();

        _text.Layout(layout, balance, CoinPx, CoinBox, wrap: false, shrinkToFit: true);

        Assert.Equal(1, layout.LineCount);
        Assert.InRange(layout.Widths[0], 0, CoinBox);
        Assert.InRange(layout.FontPx, TextPainter.MinReadablePx, CoinPx);
        // Short balances keep their full size; only long ones are made smaller.
        if (balance.Length * EvenFont.Width * CoinPx <= CoinBox) Assert.Equal(CoinPx, layout.FontPx);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_a_tiny_window_text_stays_at_the_readable_minimum_and_outgrows_its_box(bool wrap, bool shrinkToFit)
    {
        // A small caption (18 units) at 320x240, a quarter of the reference size.
        var layout = new TextLayout();

        _text.Layout(layout, "Watch a short ad for 1000 coins", 18 * 0.25f, 290 * 0.25f, wrap, shrinkToFit);

        Assert.Equal(TextPainter.MinReadablePx, layout.FontPx);
    }

    [Fact]
    public void A_fitted_label_is_not_laid_out_again_while_nothing_changes()
    {
        var layout = new TextLayout();
        const string text = "2147483647$";
        _text.Layout(layout, text, CoinPx, CoinBox, wrap: false, shrinkToFit: true);
        var fitted = layout.FontPx;

        Assert.True(layout.Matches(text, CoinPx, CoinBox, wrap: false, shrinkToFit: true));
        _text.Layout(layout, text, CoinPx, CoinBox, wrap: false, shrinkToFit: true);
        Assert.Equal(fitted, layout.FontPx);
    }

    /// <summary>Every character as wide as 0.6 of the size, like the digits of the game's font.</summary>
    private sealed class EvenFont : IGlyphAdvances
    {
        public const float Width = 0.6f;

        public float Advance(int codepoint, float fontPx) => fontPx * Width;
    }
}
