using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>How <see cref="Image.FillAmount"/> shows: none, a bar filling across or up, or a dial whose arc and needle sweep three quarters of a turn.</summary>
public enum FillMethod { None, Horizontal, Vertical, Dial }

/// <summary>
/// A filled, optionally rounded rectangle; or a drawn icon by name ("coin", "lock", ...);
/// with a fill amount for bars and dials.
/// </summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    public ColorRgba Color { get; set; } = ColorRgba.White;
    public float CornerRadius { get; set; }
    public ColorRgba BorderColor { get; set; } = ColorRgba.Clear;
    public float BorderWidth { get; set; }

    /// <summary>Name of a drawn icon (the host knows how to draw it), or null for a plain box.</summary>
    public string? Icon { get; set; }

    /// <summary>Lighter top edge for a raised, rounded look.</summary>
    public bool Gloss { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
