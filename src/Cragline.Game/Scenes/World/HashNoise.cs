namespace Cragline.Game.Scenes.World;

/// <summary>
/// Seeded lattice noise for the land: the same seed always gives the same hills, and nothing
/// random is drawn while a scene is built.
/// </summary>
public static class HashNoise
{
    /// <summary>A value in [0, 1) for one lattice point.</summary>
    public static float Lattice(int x, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)z * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x85EBCA6Bu;
            h ^= h >> 16;
            h *= 0xC2B2AE35u;
            h ^= h >> 15;
            return (h >> 8) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [-1, 1] with features about one unit apart.</summary>
    public static float Value(float x, float z, int seed)
    {
        int ix = (int)MathF.Floor(x);
        int iz = (int)MathF.Floor(z);
        float fx = x - ix;
        float fz = z - iz;
        float ux = fx * fx * (3f - 2f * fx);
        float uz = fz * fz * (3f - 2f * fz);
        float a = Lattice(ix, iz, seed);
        float b = Lattice(ix + 1, iz, seed);
        float c = Lattice(ix, iz + 1, seed);
        float d = Lattice(ix + 1, iz + 1, seed);
        float top = a + (b - a) * ux;
        float bottom = c + (d - c) * ux;
        return (top + (bottom - top) * uz) * 2f - 1f;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers; roughly in [-1, 1].</summary>
    public static float Fbm(float x, float z, int seed, int octaves)
    {
        float sum = 0f, amplitude = 1f, norm = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, z, seed + i * 1013) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x = x * 2.03f + 17.1f;
            z = z * 2.03f - 9.7f;
        }
        return sum / norm;
    }

    /// <summary>Sharp crests (1 on a ridge line, towards 0 in between); for mountains and dunes.</summary>
    public static float Ridged(float x, float z, int seed, int octaves)
    {
        float sum = 0f, amplitude = 1f, norm = 0f;
        for (int i = 0; i < octaves; i++)
        {
            float n = 1f - MathF.Abs(Value(x, z, seed + i * 7919));
            sum += n * n * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x = x * 2.07f + 5.3f;
            z = z * 2.07f + 11.9f;
        }
        return sum / norm;
    }
}
