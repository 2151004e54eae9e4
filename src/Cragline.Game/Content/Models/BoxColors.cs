using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>A colour for each face of a box-like block (glass on the sides of a cab, paint on the roof).</summary>
public readonly record struct BoxColors(
    ColorRgba Top, ColorRgba Bottom, ColorRgba Front, ColorRgba Back, ColorRgba Left, ColorRgba Right)
{
    public static BoxColors All(ColorRgba color) => new(color, color, color, color, color, color);

    /// <summary>Paint on top and bottom, another colour all round (cab glass, striped posts).</summary>
    public static BoxColors Band(ColorRgba topAndBottom, ColorRgba around) =>
        new(topAndBottom, topAndBottom, around, around, around, around);

    public static implicit operator BoxColors(ColorRgba color) => All(color);
}
