namespace Cragline.Desktop.Ui;

/// <summary>How wide each character is at a size: all that laying out text needs of a font.</summary>
internal interface IGlyphAdvances
{
    float Advance(int codepoint, float fontPx);
}
