namespace Cragline.Engine.Platform;

/// <summary>The runtime's random source: the same seed gives the same run.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    // NextSingle stays below 1; rounding NextDouble to float could reach 1.
    public float Value() => _random.NextSingle();
}
