namespace Cragline.Game.Content.Models;

/// <summary>
/// Cheap integer hash for prop variation: the same seed always gives the same rock, and no
/// random source is touched while a scene is being built.
/// </summary>
public static class ModelHash
{
    public static uint Hash(int seed, int index)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A value in [0, 1).</summary>
    public static float Unit(int seed, int index) => (Hash(seed, index) >> 8) / 16777216f;

    /// <summary>A value in [min, max).</summary>
    public static float Range(int seed, int index, float min, float max) => min + (max - min) * Unit(seed, index);
}
