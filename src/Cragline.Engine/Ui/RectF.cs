/*
 * A rectangle given by its top-left corner and size, with y growing downward.
 */
namespace Cragline.Engine.Ui;

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width * 0.5f;
    public float CenterY => Y + Height * 0.5f;

    /// <summary>
    /// Right and bottom edges are excluded, so of two boxes sharing an edge only one contains a
    /// point on it.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public RectF Scaled(float s) => new(X * s, Y * s, Width * s, Height * s);
}
