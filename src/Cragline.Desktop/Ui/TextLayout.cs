namespace Cragline.Desktop.Ui;

/// <summary>
/// Where one text breaks into lines at one size and width. Kept per label and laid out again
/// only when the text, size or width changes, so steady frames measure nothing.
/// </summary>
internal sealed class TextLayout
{
    public string? Text;

    /// <summary>The size the text is drawn at; smaller than asked when it was shrunk to fit.</summary>
    public float FontPx;

    /// <summary>The size asked for (after the readable minimum), which is what a later call compares.</summary>
    public float RequestedPx;
    public bool ShrinkToFit;
    public float MaxWidth;
    public bool Wrap;
    public int LineCount;

    /// <summary>The text has Arabic or Devanagari in it: it is shaped and drawn from a texture instead.</summary>
    public bool NeedsShaping;
    public int[] Starts = new int[4];
    public int[] Ends = new int[4];
    public float[] Widths = new float[4];

    public bool Matches(string text, float fontPx, float maxWidth, bool wrap, bool shrinkToFit) =>
        ReferenceEquals(text, Text) && fontPx == RequestedPx && wrap == Wrap && shrinkToFit == ShrinkToFit
        && (!(wrap || shrinkToFit) || maxWidth == MaxWidth);

    public void Reset(string text, float fontPx, float maxWidth, bool wrap)
    {
        Text = text;
        FontPx = fontPx;
        MaxWidth = maxWidth;
        Wrap = wrap;
        LineCount = 0;
        NeedsShaping = Shaping.TextScripts.NeedsShaping(text);
    }

    public void AddLine(int start, int end, float width)
    {
        if (LineCount == Starts.Length)
        {
            Array.Resize(ref Starts, LineCount * 2);
            Array.Resize(ref Ends, LineCount * 2);
            Array.Resize(ref Widths, LineCount * 2);
        }
        Starts[LineCount] = start;
        Ends[LineCount] = end;
        Widths[LineCount] = width;
        LineCount++;
    }
}
