/*
 * Checks that sorting with DrawItem.CompareDrawOrder puts the kind of surface before distance, and
 * that see-through items run the opposite way from the rest.
 */
using Cragline.Desktop.Rendering;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Tests;

public sealed class DrawOrderTests
{
    [Fact]
    public void Solid_surfaces_go_near_to_far_then_detail_then_see_through_far_to_near()
    {
        static DrawItem Item(float distance, bool detail = false, bool transparent = false) => new()
        {
            Renderer = new MeshRenderer { IsDetail = detail },
            Distance = distance,
            Transparent = transparent,
        };
        // The groups are interleaved on purpose: detail at 3 is nearer than every solid item, yet
        // must still come after the solid one at 90.
        DrawItem[] items =
        [
            Item(80, transparent: true), Item(90), Item(3, detail: true), Item(5),
            Item(10, transparent: true), Item(40, detail: true), Item(20),
        ];

        items.AsSpan().Sort(DrawItem.CompareDrawOrder);

        // Solid 5, 20, 90; detail 3, 40; see-through 80, 10.
        Assert.Equal([5f, 20f, 90f, 3f, 40f, 80f, 10f], items.Select(i => i.Distance));
    }
}
