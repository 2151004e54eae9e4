using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

/// <summary>Hands out the given values in order and fails loudly when asked for one more.</summary>
internal sealed class ScriptedRandom(params float[] values) : IRandomSource
{
    private readonly Queue<float> _values = new(values);

    public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("Range not scripted.");

    public float Value() => _values.Count > 0 ? _values.Dequeue() : throw new InvalidOperationException("No scripted value left.");
}
