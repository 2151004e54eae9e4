using System.Numerics;

namespace Cragline.Game.Content.CutScenes;

/// <summary>Rotations for cameras and actors (x right, y up, z forward).</summary>
public static class Orientation
{
    /// <summary>A rotation whose nose points along <paramref name="forward"/>, kept upright.</summary>
    public static Quaternion Look(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(Vector3.UnitY, f);
        if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turned <paramref name="degrees"/> about the vertical (0 faces +Z).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
