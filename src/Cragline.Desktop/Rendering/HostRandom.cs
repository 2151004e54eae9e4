namespace Cragline.Desktop.Rendering;

/// <summary>
/// A tiny xorshift generator for looks only (particles, rain, stars): the game's own random source
/// stays untouched, so a seeded run plays the same whatever the host draws.
/// </summary>
internal struct HostRandom
{
    private uint _state;

    public HostRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>A number in [-1, 1).</summary>
    public float NextSigned() => Next() * 2f - 1f;
}
