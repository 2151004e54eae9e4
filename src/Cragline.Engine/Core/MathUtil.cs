/*
 * Stateless helpers for angles and interpolation; angles go in and come out in degrees and are
 * converted to radians inside.
 */
using System.Numerics;

namespace Cragline.Engine.Core;

public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEulerDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEulerDegrees(float pitch, float yaw, float roll) =>
        FromEulerDegrees(new Vector3(pitch, yaw, roll));

    /// <summary>Inverse of <see cref="FromEulerDegrees(Vector3)"/> (yaw about Y, pitch about X, roll about Z).</summary>
    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Rotation matrix entries for the Y-X-Z order System.Numerics uses.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the value slightly past 1, for which Asin would return NaN.
        sinPitch = Math.Clamp(sinPitch, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch * Rad2Deg, yaw * Rad2Deg, roll * Rad2Deg);
    }

    /// <summary>
    /// Does not clamp t: from 0 to 10, a t of 1.5 gives 15.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>
    /// Lands exactly on the target instead of overshooting: from 2 towards 5 with a step of 2 it
    /// gives 4, then 5.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        // The slope is zero at both ends; t = 0.25 gives 0.0625 × 2.5 = 0.15625.
        return t * t * (3f - 2f * t);
    }
}
