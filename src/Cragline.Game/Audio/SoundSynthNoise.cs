namespace Cragline.Game.Audio;

/// <summary>
/// A tiny seeded LCG for the synthesised sounds: the same seed gives the same clip on every
/// machine and every run, so sounds never change between builds.
/// </summary>
internal sealed class SoundSynthNoise
{
    private uint _state;

    public SoundSynthNoise(uint seed) => _state = seed * 747796405u + 2891336453u;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        _state = _state * 1664525u + 1013904223u;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    /// <summary>Uniform integer in 0..count-1.</summary>
    public int NextIndex(int count) => Math.Min(count - 1, (int)(NextUnit() * count));
}
