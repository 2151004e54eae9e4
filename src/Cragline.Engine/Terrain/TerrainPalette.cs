using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Terrain;

/// <summary>
/// Ground colours by height and slope: mud in the hollows, sand on the flats, grass up high and
/// rock wherever it gets steep, with a faint speckle so flat ground still reads as ground.
/// </summary>
public static class TerrainPalette
{
    public static readonly ColorRgba Mud = ColorRgba.Hex(0x6B4A2E);
    public static readonly ColorRgba Sand = ColorRgba.Hex(0xD9B77A);
    public static readonly ColorRgba Grass = ColorRgba.Hex(0x7C8F45);
    public static readonly ColorRgba Rock = ColorRgba.Hex(0x8A7C6E);

    /// <summary>Mud below 0.5 m, grass above 8 m, rock on slopes steeper than about 37°.</summary>
    public static readonly TerrainColour Default = Create(0.5f, 8f, 0.8f);

    /// <param name="mudBelow">World height under which the ground turns to mud.</param>
    /// <param name="grassAbove">World height over which grass grows.</param>
    /// <param name="rockBelowNormalY">Up-component of the normal under which the slope shows rock.</param>
    public static TerrainColour Create(float mudBelow, float grassAbove, float rockBelowNormalY)
    {
        const float band = 1.5f;
        return (p, n) =>
        {
            var c = Sand;
            if (p.Y < mudBelow + band) c = ColorRgba.Lerp(Mud, Sand, Math.Clamp((p.Y - mudBelow) / band + 0.5f, 0f, 1f));
            if (p.Y > grassAbove - band) c = ColorRgba.Lerp(c, Grass, Math.Clamp((p.Y - grassAbove) / band + 0.5f, 0f, 1f));
            float rock = Math.Clamp((rockBelowNormalY - n.Y) / 0.08f + 0.5f, 0f, 1f);
            if (rock > 0f) c = ColorRgba.Lerp(c, Rock, rock);
            return Pack(c.Scale(0.94f + 0.12f * Speckle(p)));
        };
    }

    public static uint Pack(ColorRgba c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;

    /// <summary>A fixed 0..1 value per spot (no random source: the same terrain looks the same every run).</summary>
    private static float Speckle(Vector3 p)
    {
        uint h = (uint)(int)MathF.Floor(p.X * 0.73f) * 73856093u ^ (uint)(int)MathF.Floor(p.Z * 0.73f) * 19349663u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
