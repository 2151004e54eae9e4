/*
 * Checks the shapes that MeshBuilder generates by measuring the finished mesh. The main test
 * compares the signed volume with one worked out by hand, which exposes holes, wrong sizes and
 * faces turned inward at once, while MeshChecks looks at normals, colours and indices. Further
 * tests cover the sphere, packed colours, dropped faces and the vertex limit.
 */
using System.Numerics;
using Cragline.Engine.Ui;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Tests.Models;

public sealed class MeshBuilderTests
{
    private static readonly ColorRgba Red = new(200, 40, 40);

    /// <summary>
    /// The last value is the exact volume: 2 x 3 x 4 = 24 for the box, half of 2 x 1 x 3 for the
    /// wedge. Shifting the top of the tapered box leaves 2 x 2 x 1.5 = 6 unchanged. The L has area
    /// 3 + 1 = 4, so depth 1 gives 4 and depth 2 gives 8.
    /// </summary>
    public static TheoryData<string, Action<MeshBuilder>, float> Solids()
    {
        // Round shapes are really n-sided prisms, so a circle's area would be too large. For 12
        // sides and radius 0.5 this gives 0.75, and a cylinder of length 2 holds 1.5. The cone's
        // height of 3 cancels the third in its formula, leaving the base area.
        float PolygonArea(int n, float r) => 0.5f * n * r * r * MathF.Sin(MathF.Tau / n);
        return new TheoryData<string, Action<MeshBuilder>, float>
        {
            { "box", b => b.Box(new Vector3(1f, 2f, 3f), new Vector3(2f, 3f, 4f), Red), 24f },
            { "wedge", b => b.Wedge(Vector3.Zero, new Vector3(2f, 1f, 3f), Red), 3f },
            { "tapered box", b => b.TaperedBox(Vector3.Zero, new Vector2(2f, 2f), new Vector2(2f, 2f), 1.5f, Red, new Vector2(0f, 0.7f)), 6f },
            { "cylinder along X", b => b.Cylinder(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), 0.5f, 12, Red), 2f * PolygonArea(12, 0.5f) },
            { "cone", b => b.Cone(Vector3.Zero, new Vector3(0f, 3f, 0f), 1f, 8, Red), PolygonArea(8, 1f) },
            { "beam", b => b.Beam(Vector3.Zero, new Vector3(0f, 0f, 2f), 0.1f, Red), 0.02f },
            // An L-shaped outline: not convex, so its caps need ear clipping.
            { "L prism", b => b.Prism([new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)], -0.5f, 0.5f, Red, Red), 4f },
            { "clockwise L prism", b => b.Prism([new(0f, 2f), new(1f, 2f), new(1f, 1f), new(3f, 1f), new(3f, 0f), new(0f, 0f)], 0f, 2f, Red, Red), 8f },
            { "mirrored box", b => { b.Transform = Matrix4x4.CreateScale(-1f, 1f, 1f); b.Box(Vector3.One, new Vector3(1f, 2f, 3f), Red); }, 6f },
        };
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_face_outward_and_enclose_their_volume(string name, Action<MeshBuilder> build, float volume)
    {
        var b = new MeshBuilder();
        build(b);
        var mesh = b.ToMesh();

        MeshChecks.AssertWellFormed(mesh, name);
        // Compared to three decimals. The sign counts as well: the clockwise and mirrored rows
        // would come out negative if the builder did not turn their faces back.
        Assert.Equal(volume, MeshChecks.SignedVolume(mesh), 3);
    }

    [Fact]
    public void A_ball_faces_outward_and_comes_close_to_a_sphere()
    {
        var mesh = new MeshBuilder().Sphere(new Vector3(0f, 1f, 0f), 1f, 12, 8, Red).ToMesh();

        MeshChecks.AssertWellFormed(mesh, "sphere");
        float sphere = 4f / 3f * MathF.PI;
        // Flat faces with corners on the sphere cut inside it, so the volume must fall short of
        // 4.19 but by no more than 15 percent.
        Assert.InRange(MeshChecks.SignedVolume(mesh), sphere * 0.85f, sphere);
        Assert.Equal(0f, mesh.LocalBounds.Min.Y, 3);
        Assert.Equal(2f, mesh.LocalBounds.Max.Y, 3);
    }

    [Fact]
    public void Faces_carry_their_colour_packed_rgba_and_collapsed_faces_are_dropped()
    {
        var b = new MeshBuilder();
        // The corners coincide in pairs, so the quad has no area and must add no triangles.
        b.Quad(Vector3.Zero, Vector3.UnitX, Vector3.UnitX, Vector3.Zero, Red);
        Assert.Equal(0, b.TriangleCount);

        b.Box(Vector3.Zero, Vector3.One, new BoxColors(Red, Red, ColorRgba.Hex(0x102030), Red, Red, Red));
        var mesh = b.ToMesh();
        Assert.Equal(12, mesh.TriangleCount);
        // Finds a vertex of the face towards +Z, the one that takes the third colour of BoxColors.
        int frontVertex = Array.FindIndex(mesh.Normals, n => n.Z > 0.99f);
        // Red is in the highest byte and alpha in the lowest, and Hex fills in a full alpha of FF.
        Assert.Equal(0x102030FFu, mesh.Colors[frontVertex]);
    }

    [Fact]
    public void A_part_that_outgrows_sixteen_bit_indices_is_refused()
    {
        var b = new MeshBuilder();
        var ex = Assert.Throws<InvalidOperationException>(() =>
        {
            // With four vertices of its own per face a box needs 24, so 3000 boxes would need
            // 72000, more than sixteen-bit indices can address. The builder has to throw on the
            // way.
            for (int i = 0; i < 3000; i++) b.Box(new Vector3(i, 0f, 0f), Vector3.One, Red);
        });
        Assert.Contains("split", ex.Message);
        // The refusal comes before the limit is passed, not after.
        Assert.True(b.VertexCount <= MeshBuilder.MaxVertices);
    }
}
