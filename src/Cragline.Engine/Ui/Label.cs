using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn in the game's font inside the element's rectangle.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public ColorRgba Color { get; set; } = ColorRgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextAlign VerticalAlign { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }

    /// <summary>A soft dark shadow under the text, for text over 3D.</summary>
    public bool Shadow { get; set; }

    /// <summary>
    /// One line wider than its box is drawn smaller until it fits (a coin balance of any length),
    /// though never below the smallest readable size.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>A rounded box drawn behind the text and fitted to it; transparent (none) unless set.</summary>
    public ColorRgba Backdrop { get; set; }
}
