using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>
/// Anchored rectangle of a UI element, in canvas units (1280×720 reference, y down).
/// Anchors are fractions of the parent rectangle; the pivot is a fraction of this one.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Whether pointer presses stop here (panels block what lies beneath them).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Turn in degrees, clockwise on screen, about the rectangle's centre; children turn with it.</summary>
    public float Rotation { get; set; }

    /// <summary>Rectangle in canvas units from the last layout pass, before any turn.</summary>
    public RectF Resolved { get; internal set; }

    /// <summary>
    /// The turn this element is drawn with, its own and its parents' together: a canvas point p of
    /// <see cref="Resolved"/> is drawn at rotate(p, <see cref="DrawAngle"/>) + <see cref="DrawOffset"/>.
    /// </summary>
    public float DrawAngle { get; internal set; }

    public Vector2 DrawOffset { get; internal set; }

    public bool IsTurned => DrawAngle != 0f || DrawOffset != Vector2.Zero;

    /// <summary>Rectangle in canvas units, resolved against the parent rectangle.</summary>
    public RectF Resolve(RectF parent)
    {
        float ax0 = parent.X + parent.Width * AnchorMin.X, ay0 = parent.Y + parent.Height * AnchorMin.Y;
        float ax1 = parent.X + parent.Width * AnchorMax.X, ay1 = parent.Y + parent.Height * AnchorMax.Y;
        float w = ax1 - ax0 + SizeDelta.X, h = ay1 - ay0 + SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y;
        return new RectF(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    /// <summary>Fills the parent, inset by a margin.</summary>
    public UiRect Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>A fixed-size box anchored to a point of the parent (0..1 each way).</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }
}
