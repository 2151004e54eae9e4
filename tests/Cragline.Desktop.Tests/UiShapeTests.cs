using Cragline.Desktop.Ui;
using Cragline.Engine.Ui;
using Raylib_cs;

namespace Cragline.Desktop.Tests;

/// <summary>Rounded corners cut as coarse as they can be without showing, and the held-back text's overlap test.</summary>
public sealed class UiShapeTests
{
    [Theory]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(9.3f)]
    [InlineData(30f)]
    [InlineData(93f)]
    public void A_corner_gets_the_fewest_segments_that_keep_it_within_a_third_of_a_pixel(float radius)
    {
        int n = Shapes.Segments(radius);

        static float Sag(float r, int segments) => r * (1f - MathF.Cos(MathF.PI / 4f / segments));
        Assert.InRange(n, 2, 16);
        Assert.True(Sag(radius, n) <= 0.3f + 1e-4f, $"{n} segments leave {Sag(radius, n):F2} px at radius {radius}");
        // One fewer would show, unless already at the floor.
        if (n > 2) Assert.True(Sag(radius, n - 1) > 0.3f, $"{n - 1} segments were enough at radius {radius}");
    }

    [Fact]
    public void Big_corners_need_more_segments_than_small_ones_and_never_more_than_sixteen()
    {
        Assert.True(Shapes.Segments(9f) < Shapes.Segments(93f));
        Assert.Equal(16, Shapes.Segments(10_000f));
        Assert.Equal(2, Shapes.Segments(0.5f));
        // The dial's three-quarter track at its drawn size, and a sweep of nothing.
        Assert.InRange(Shapes.ArcSegments(45f, MathF.PI * 1.5f), 12, 36);
        Assert.Equal(1, Shapes.ArcSegments(45f, 0f));
    }

    [Fact]
    public void Held_text_is_hit_only_by_boxes_that_cover_some_of_it()
    {
        var held = new HeldTexts();
        Assert.False(held.Overlaps(new Rectangle(0, 0, 1000, 1000)));

        held.Add(Text(new Rectangle(10, 10, 100, 20)));
        held.Add(Text(new Rectangle(500, 300, 50, 50)));

        (Rectangle Box, bool Hit)[] cases =
        [
            (new Rectangle(0, 0, 1000, 1000), true),     // a panel over everything
            (new Rectangle(520, 320, 5, 5), true),        // inside the second text only
            (new Rectangle(200, 100, 200, 150), false),   // between the two, inside their joint box
            (new Rectangle(110, 10, 40, 20), false),      // shares the first text's right edge
            (new Rectangle(10, -20, 100, 30), false),     // ends where the first text starts
            (new Rectangle(109, 29, 5, 5), true),         // one pixel into its corner
        ];
        foreach (var (box, hit) in cases) Assert.True(held.Overlaps(box) == hit, $"{box.X},{box.Y} {box.Width}x{box.Height}: expected {hit}");

        held.Clear();
        Assert.Equal(0, held.Count);
        Assert.False(held.Overlaps(new Rectangle(0, 0, 1000, 1000)));
    }

    [Fact]
    public void Many_held_texts_are_all_kept()
    {
        var held = new HeldTexts();
        for (int i = 0; i < 100; i++) held.Add(Text(new Rectangle(i * 10, 0, 5, 5)));

        Assert.Equal(100, held.Count);
        Assert.True(held.Overlaps(new Rectangle(992, 1, 2, 2)));
        Assert.False(held.Overlaps(new Rectangle(996, 1, 2, 2)));
    }

    [Fact]
    public void A_turned_element_is_tested_where_it_lands_on_screen()
    {
        // A quarter turn round the window's origin, then 100 pixels right: (x, y) lands at (100 - y, x).
        var bounds = UiRenderer.Turned(90f, new System.Numerics.Vector2(100, 0), new Rectangle(10, 20, 30, 10));

        Assert.Equal(70f, bounds.X, 3);
        Assert.Equal(10f, bounds.Y, 3);
        Assert.Equal(10f, bounds.Width, 3);
        Assert.Equal(30f, bounds.Height, 3);
    }

    private static HeldText Text(Rectangle bounds) =>
        new(new UiRect(), null, null, null, bounds, TextAlign.Center, TextAlign.Center, Color.White, false, bounds);
    [Fact]
    public void A_face_stacked_on_a_face_blends_once_to_what_two_blends_leave()
    {
        // Over a few backgrounds, one blend of the joint colour lands within a step of the two blends.
        var lower = new Color(13, 53, 59, 150);
        var upper = new Color(20, 24, 30, 150);
        var joint = RoundFace.Over(upper, lower);
        foreach (var bg in new[] { new Color(0, 0, 0, 255), new Color(255, 255, 255, 255), new Color(192, 113, 63, 255) })
        {
            static float Blend(float src, float a, float dst) => src * a + dst * (1f - a);
            float[] twice = [Blend(upper.R, upper.A / 255f, Blend(lower.R, lower.A / 255f, bg.R)), Blend(upper.B, upper.A / 255f, Blend(lower.B, lower.A / 255f, bg.B))];
            float[] once = [Blend(joint.R, joint.A / 255f, bg.R), Blend(joint.B, joint.A / 255f, bg.B)];
            for (int c = 0; c < 2; c++) Assert.InRange(once[c] - twice[c], -1f, 1f);
        }
        Assert.Equal(upper, RoundFace.Over(upper, new Color(90, 90, 90, 0)));
        Assert.Equal(new Color(255, 0, 0, 255), RoundFace.Over(new Color(255, 0, 0, 255), lower));
    }

    [Fact]
    public void Only_a_disc_on_the_same_centre_and_clear_of_the_outline_stacks_on_another()
    {
        var plate = new RoundFace(new System.Numerics.Vector2(170, 560), 140, default, 3);
        (float X, float Radius, bool Holds)[] cases =
        [
            (170f, 120f, true),      // the wheel on its plate
            (170.3f, 120f, true),    // off by rounding only
            (172f, 120f, false),     // beside the centre: the ring would not fit round it
            (170f, 137.5f, false),   // reaching into the plate's outline
            (170f, 150f, false),     // bigger than the plate
        ];
        foreach (var (x, r, holds) in cases)
            Assert.True(RoundFace.Holds(plate, new RoundFace(new System.Numerics.Vector2(x, 560), r, default, 16)) == holds, $"{x} r{r}");
    }
}
