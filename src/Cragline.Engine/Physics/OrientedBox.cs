/*
 * Decides whether two rotated boxes overlap, which PhysicsWorld asks after its cheaper bounds
 * check. The constructor turns the rotation into axes once. Intersects then tries 15 directions,
 * three face axes per box and nine edge cross products, and stops at the first where Separated
 * finds a gap.
 */
using System.Numerics;

namespace Cragline.Engine.Physics;

/// <summary>A box turned in space: centre, three unit axes and half sizes along them.</summary>
public readonly struct OrientedBox
{
    public OrientedBox(Vector3 centre, Quaternion rotation, Vector3 halfSize)
    {
        Centre = centre;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // A mirrored (negative) scale would otherwise shrink Radius and hide real overlaps.
        HalfSize = Vector3.Abs(halfSize);
    }

    public Vector3 Centre { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 HalfSize { get; }

    /// <summary>Separating-axis test: the two boxes overlap unless some axis keeps them apart.</summary>
    public bool Intersects(in OrientedBox o)
    {
        var d = o.Centre - Centre;
        return !Separated(AxisX, d, o) && !Separated(AxisY, d, o) && !Separated(AxisZ, d, o)
            && !Separated(o.AxisX, d, o) && !Separated(o.AxisY, d, o) && !Separated(o.AxisZ, d, o)
            && !SeparatedCross(AxisX, o.AxisX, d, o) && !SeparatedCross(AxisX, o.AxisY, d, o) && !SeparatedCross(AxisX, o.AxisZ, d, o)
            && !SeparatedCross(AxisY, o.AxisX, d, o) && !SeparatedCross(AxisY, o.AxisY, d, o) && !SeparatedCross(AxisY, o.AxisZ, d, o)
            && !SeparatedCross(AxisZ, o.AxisX, d, o) && !SeparatedCross(AxisZ, o.AxisY, d, o) && !SeparatedCross(AxisZ, o.AxisZ, d, o);
    }

    /// <summary>
    /// Half the box's extent along the axis: half sizes of 1, turned 45 degrees about Y, reach
    /// about 1.414 along world X.
    /// </summary>
    private float Radius(Vector3 axis) =>
        HalfSize.X * MathF.Abs(Vector3.Dot(AxisX, axis)) +
        HalfSize.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        HalfSize.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>
    /// Boxes that just touch count as overlapping, because the centre distance must exceed both
    /// radii by more than 1e-5.
    /// </summary>
    private bool Separated(Vector3 axis, Vector3 d, in OrientedBox o) =>
        MathF.Abs(Vector3.Dot(d, axis)) > Radius(axis) + o.Radius(axis) + 1e-5f;

    private bool SeparatedCross(Vector3 a, Vector3 b, Vector3 d, in OrientedBox o)
    {
        // Left unnormalised: distance and radii both scale with its length, so only the 1e-5
        // margin shifts.
        var axis = Vector3.Cross(a, b);
        // Parallel edges give no new axis; the face axes already covered that case.
        return axis.LengthSquared() > 1e-8f && Separated(axis, d, o);
    }
}
