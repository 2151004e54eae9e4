using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>
/// Where an element sits in its parent, in canvas units (1280×720, y down). Offsets are measured
/// inwards from the anchor, so <c>Box.TopRight(24, 24, ...)</c> sits 24 units in from that corner.
/// </summary>
public readonly record struct Box(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public static Box Fill(float margin = 0) =>
        new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-2 * margin, -2 * margin));

    /// <summary>A fixed size around a point of the parent (0..1 each way), which is also its pivot.</summary>
    public static Box At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new(new(anchorX, anchorY), new(anchorX, anchorY), new(anchorX, anchorY), new(x, y), new(width, height));

    public static Box Center(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    public static Box Top(float y, float width, float height) => At(0.5f, 0f, 0, y, width, height);

    public static Box Bottom(float y, float width, float height) => At(0.5f, 1f, 0, -y, width, height);

    public static Box TopLeft(float x, float y, float width, float height) => At(0f, 0f, x, y, width, height);

    public static Box TopRight(float x, float y, float width, float height) => At(1f, 0f, -x, y, width, height);

    public static Box BottomLeft(float x, float y, float width, float height) => At(0f, 1f, x, -y, width, height);

    public static Box BottomRight(float x, float y, float width, float height) => At(1f, 1f, -x, -y, width, height);

    /// <summary>Middle of the left edge, <paramref name="x"/> in from it and <paramref name="y"/> down from the middle.</summary>
    public static Box Left(float x, float y, float width, float height) => At(0f, 0.5f, x, y, width, height);

    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Offset;
        rect.SizeDelta = Size;
    }
}
