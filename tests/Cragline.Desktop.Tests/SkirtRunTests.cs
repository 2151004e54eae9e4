/*
 * Checks how SceneRenderer.SkirtRuns turns a mask of chunk sides into index ranges to draw. Each
 * range reaches the callback as a first index and a count, and the sum of the counts is returned.
 * The tests record ranges in the order they arrive, so order matters as well as extent.
 */
using System.Numerics;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Tests;

public sealed class SkirtRunTests
{
    // Two surface triangles, then one skirt triangle on each of the four sides.
    private static readonly MeshData Chunk = new(new Vector3[3], new Vector3[3], new uint[3], new ushort[18])
    {
        SkirtStart = 6,
        SkirtSides = [6, 9, 12, 15],
    };

    /// <summary>
    /// Bit i of the mask asks for the side starting at SkirtSides[i]. With 0b0101, side 0 (6 to 8)
    /// joins the surface as 0+9, while side 2 lies apart as 12+3.
    /// </summary>
    [Theory]
    [InlineData(0b0000, "0+6")]
    [InlineData(0b1111, "0+18")]
    [InlineData(0b0001, "0+9")]
    [InlineData(0b0011, "0+12")]
    [InlineData(0b0010, "0+6 9+3")]
    [InlineData(0b0110, "0+6 9+6")]
    [InlineData(0b1001, "0+9 15+3")]
    [InlineData(0b0101, "0+9 12+3")]
    [InlineData(0b1110, "0+6 9+9")]
    public void The_surface_and_the_asked_sides_are_drawn_in_as_few_ranges_as_lie_apart(int mask, string expected)
    {
        var ranges = new List<string>();
        int total = SceneRenderer.SkirtRuns(Chunk, mask, (first, count) => ranges.Add($"{first}+{count}"));

        Assert.Equal(expected, string.Join(' ', ranges));
        Assert.Equal(6 + 3 * int.PopCount(mask), total);
        // Without a callback the same total must still come back.
        Assert.Equal(total, SceneRenderer.SkirtRuns(Chunk, mask, null));
    }

    [Fact]
    public void A_mesh_without_sides_is_drawn_whole_whatever_is_asked()
    {
        var plain = new MeshData(new Vector3[3], new Vector3[3], new uint[3], new ushort[9]) { SkirtStart = 3 };
        var ranges = new List<(int, int)>();

        Assert.Equal(9, SceneRenderer.SkirtRuns(plain, 0, (first, count) => ranges.Add((first, count))));
        Assert.Equal([(0, 9)], ranges);
    }
}
