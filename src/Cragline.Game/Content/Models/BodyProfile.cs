using System.Numerics;

namespace Cragline.Game.Content.Models;

/// <summary>Side outlines (Z forward, Y up) for vehicle bodies, with arches cut round the wheels.</summary>
public static class BodyProfile
{
    /// <summary>
    /// The lower body: a flat underside from <paramref name="rearZ"/> to <paramref name="frontZ"/>
    /// with an arch over each wheel, then <paramref name="topFrontToRear"/> as the upper outline
    /// (from the front to the back). Counter-clockwise, ready for a <see cref="MeshBuilder"/> prism.
    /// </summary>
    public static Vector2[] Arched(float rearZ, float frontZ, float bottom, IEnumerable<float> wheelZs, float wheelY,
        float archRadius, ReadOnlySpan<Vector2> topFrontToRear, int archSteps = 4)
    {
        var points = new List<Vector2> { new(rearZ, bottom) };
        foreach (float wz in wheelZs.Order())
        {
            // Start where the arch circle meets the underside (or at axle height if the body hangs lower).
            float rise = Math.Clamp((bottom - wheelY) / archRadius, -1f, 0.95f);
            float a0 = MathF.Asin(MathF.Max(rise, 0f));
            if (rise < 0f) points.Add(new Vector2(wz - archRadius, bottom));
            for (int k = 0; k <= archSteps; k++)
            {
                float a = MathF.PI - a0 - k * (MathF.PI - 2f * a0) / archSteps;
                points.Add(new Vector2(wz + archRadius * MathF.Cos(a), wheelY + archRadius * MathF.Sin(a)));
            }
            if (rise < 0f) points.Add(new Vector2(wz + archRadius, bottom));
        }
        points.Add(new Vector2(frontZ, bottom));
        foreach (var p in topFrontToRear) points.Add(p);
        return points.ToArray();
    }
}
