namespace Cragline.Desktop.Ui.Shaping;

/// <summary>
/// A text shaped into the lines it is drawn in: broken at line breaks, and when wrapping at the
/// last space that keeps a line within the width (a single word wider than that gets a line of
/// its own). Each line is shaped whole, so the breaks never split a joined Arabic word or a
/// Devanagari cluster.
/// </summary>
internal sealed class ShapedParagraph
{
    private ShapedParagraph(List<ShapedLine> lines)
    {
        Lines = lines;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);
    }

    public IReadOnlyList<ShapedLine> Lines { get; }
    public float Width { get; }

    public static ShapedParagraph Layout(LineShaper shaper, string text, float px, float maxWidth, bool wrap)
    {
        var lines = new List<ShapedLine>(2);
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (wrap) Wrap(shaper, text, start, end, px, maxWidth, lines);
            else lines.Add(shaper.Shape(text, start, end - start, px));
            start = end + 1;
        }
        return new ShapedParagraph(lines);
    }

    private static void Wrap(LineShaper shaper, string text, int start, int end, float px, float maxWidth, List<ShapedLine> lines)
    {
        while (true)
        {
            var whole = shaper.Shape(text, start, end - start, px);
            if (whole.Width <= maxWidth)
            {
                lines.Add(whole);
                return;
            }
            // The longest run of whole words from start that fits; at least one word.
            ShapedLine? fit = null;
            int fitEnd = -1;
            for (int space = text.IndexOf(' ', start); space >= 0 && space < end; space = text.IndexOf(' ', space + 1))
            {
                if (space == start) continue;
                var candidate = shaper.Shape(text, start, space - start, px);
                if (candidate.Width > maxWidth && fit is not null) break;
                (fit, fitEnd) = (candidate, space);
                if (candidate.Width > maxWidth) break;
            }
            if (fit is null)
            {
                lines.Add(whole);
                return;
            }
            lines.Add(fit);
            start = fitEnd + 1;
        }
    }
}
