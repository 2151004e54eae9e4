using System.Numerics;

namespace Cragline.Engine.Vehicles;

/// <summary>Building rotations from directions (x right, y up, z forward).</summary>
internal static class OrientationMath
{
    public static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// A rotation whose up is <paramref name="up"/> and whose nose, seen from above, points along the
    /// heading: the nose tips up or down in the vertical plane of the heading. Squaring the heading
    /// onto the tilted plane instead would turn it a little towards the level each step, and the car
    /// would swing round on any bank it takes at an angle.
    /// </summary>
    public static Quaternion FromUpAndHeading(Vector3 up, Vector3 heading)
    {
        var f = up.Y > 0.05f
            ? heading - Vector3.UnitY * (Vector3.Dot(heading, up) / up.Y)
            : heading - up * Vector3.Dot(heading, up);
        if (f.LengthSquared() < 1e-8f) f = Vector3.Cross(Vector3.UnitX, up);
        f = Vector3.Normalize(f);
        var r = Vector3.Cross(up, f);
        return FromBasis(r, up, f);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        return FromBasis(r, Vector3.Cross(f, r), f);
    }

    /// <summary>The horizontal direction the nose points (from the right side when the nose points straight up or down).</summary>
    public static Vector3 Heading(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var h = new Vector3(f.X, 0, f.Z);
        if (h.LengthSquared() > 0.01f) return Vector3.Normalize(h);
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        h = Vector3.Cross(new Vector3(r.X, 0, r.Z), Vector3.UnitY);
        return h.LengthSquared() > 1e-8f ? Vector3.Normalize(h) : Vector3.UnitZ;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
