/*
 * Checks the seeded generator's bounds, its answer for empty ranges and its repeatability.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class SeededRandomTests
{
    /// <summary>
    /// The widest row has ten values, so 2000 draws practically cannot miss an end, and the fixed
    /// seed makes each run alike. The last rows touch the limits of int.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Range_stays_within_min_inclusive_max_exclusive_and_reaches_both_ends(int min, int max)
    {
        var random = new SeededRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(random.Range(min, max));

        Assert.All(seen, v => Assert.InRange(v, min, max - 1));
        Assert.Contains(min, seen);
        Assert.Contains(max - 1, seen);
    }

    /// <summary>
    /// In the last row max - min does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Range_gives_min_when_empty(int min, int max) =>
        Assert.Equal(min, new SeededRandom(3).Range(min, max));

    [Fact]
    public void Same_seed_same_draws_and_values_below_1()
    {
        var a = new SeededRandom(99);
        var b = new SeededRandom(99);
        for (var i = 0; i < 1000; i++)
        {
            var value = a.Value();
            // Value and Range alternate on both generators, so both kinds of draw must stay in
            // step.
            Assert.Equal(value, b.Value());
            // The upper limit is the largest float below 1.
            Assert.InRange(value, 0f, 0.99999994f);
            Assert.Equal(a.Range(0, 100), b.Range(0, 100));
        }
    }
}
