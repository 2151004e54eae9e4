using System.Numerics;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Rendering;
using Cragline.Engine.Terrain;

namespace Cragline.Desktop.Tests;

public sealed class HorizonTests
{
    // A ridge 10 m high across the view, 18 to 22 m ahead of an eye 2 m up, in ten cells of 10 m.
    private static DrawItem Ridge(float lowest = 10f, float highest = 10f) => new()
    {
        Renderer = new MeshRenderer
        {
            Occluder = new GroundOccluder(
                Enumerable.Range(0, 11).Select(i => -50f + 10f * i).ToArray(), [-2f, 2f],
                Enumerable.Repeat(lowest, 10).ToArray(), Enumerable.Repeat(highest, 10).ToArray()),
        },
        World = Matrix4x4.CreateTranslation(0f, 0f, 20f),
        BoxMin = new Vector3(-50f, lowest, 18f),
        BoxMax = new Vector3(50f, highest, 22f),
    };

    private static DrawItem Box(Vector3 min, Vector3 max) => new() { Renderer = new MeshRenderer(), World = Matrix4x4.Identity, BoxMin = min, BoxMax = max };

    [Theory]
    [InlineData(-1f, 0f, 60f, 1f, 12f, 62f, true)]     // low, straight behind it
    [InlineData(-1f, 0f, 60f, 1f, 40f, 62f, false)]    // tall enough to show over it
    [InlineData(200f, 0f, 60f, 202f, 3f, 62f, false)]  // behind, but past its end
    [InlineData(-30f, 0f, 200f, 30f, 5f, 230f, true)]  // far and wide, still within its ends
    [InlineData(-1f, 0f, 8f, 1f, 1f, 10f, false)]      // in front of it
    [InlineData(-1f, 0f, 21f, 1f, 1f, 40f, false)]     // reaching into the ridge's own ground
    public void Land_hides_only_what_lies_wholly_behind_and_below_it(float x0, float y0, float z0, float x1, float y1, float z1, bool hidden)
    {
        DrawItem[] items = [Box(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)), Ridge()];

        int count = new Horizon().HideBehindLand(items, new Vector3(0f, 2f, 0f));

        Assert.Equal(hidden, items[0].Hidden);
        Assert.False(items[1].Hidden);
        Assert.Equal(hidden ? 1 : 0, count);
    }

    [Fact]
    public void Nothing_is_hidden_while_the_eye_is_not_above_the_ground_under_it()
    {
        var behind = Box(new Vector3(-1f, 0f, 60f), new Vector3(1f, 1f, 62f));
        DrawItem[] items = [behind, Ridge()];
        var horizon = new Horizon();

        Assert.Equal(1, horizon.HideBehindLand(items, new Vector3(0f, 2f, 0f)));
        items[0] = behind;
        // Standing in the ridge's ground, below its top: sight lines start underground.
        Assert.Equal(0, horizon.HideBehindLand(items, new Vector3(5f, 9f, 20f)));
        Assert.False(items[0].Hidden);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-1f, 0f, 2f)]
    [InlineData(0f, -1f, 3f)]
    [InlineData(1f, -0.001f, 3.999f)]
    public void Directions_count_round_the_eye_in_quarter_turns(float dx, float dz, float expected) =>
        Assert.Equal(expected, Horizon.Turn(dx, dz), 3);
}
