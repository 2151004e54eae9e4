using System.Numerics;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Tests;

public sealed class CullingTests
{
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]       // straight ahead
    [InlineData(0f, 0f, -20f, 1f, false)]     // behind
    [InlineData(0f, 0f, 0.01f, 0.001f, false)] // in front of the near plane
    [InlineData(0f, 0f, 302f, 1f, false)]     // past the far plane
    [InlineData(0f, 0f, 299.5f, 1f, true)]    // reaching back over it
    [InlineData(20f, 0f, 20f, 1f, true)]      // 45° right, inside the wide 16:9 view
    [InlineData(40f, 0f, 20f, 1f, false)]     // far off to the right
    [InlineData(40f, 0f, 20f, 15f, true)]     // ... unless it is big enough to reach in
    [InlineData(0f, 15f, 20f, 1f, false)]     // above the 60° vertical view
    [InlineData(0f, 10f, 20f, 1f, true)]      // just inside it
    public void Spheres_are_kept_only_when_they_touch_the_view(float x, float y, float z, float radius, bool visible)
    {
        var frustum = new Frustum();
        // At depth 20 the view reaches 20·tan 30° ≈ 11.5 up and, times 16/9, about 20.5 sideways.
        // The sphere at x 40 lies about 13.6 from the slanted side plane, so radius 15 touches it
        // and radius 1 does not.
        frustum.Set(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 300f);

        Assert.Equal(visible, frustum.IntersectsSphere(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(0f, -20f, 40f, true)]   // the ground ahead and below
    [InlineData(0f, -40f, -30f, false)] // below and behind: its sphere reaches into the view, the slab does not
    [InlineData(0f, 50f, 20f, false)]   // high above
    [InlineData(60f, -3f, 30f, true)]   // a corner pokes in from the right
    public void A_chunk_of_land_is_kept_only_when_its_box_touches_the_view(float x, float y, float z, bool visible)
    {
        var frustum = new Frustum();
        frustum.Set(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 300f);
        var centre = new Vector3(x, y, z);
        Vector3 halfX = new(36, 0, 0), halfY = new(0, 1, 0), halfZ = new(0, 0, 36);

        Assert.True(frustum.IntersectsSphere(centre, (halfX + halfY + halfZ).Length()));
        Assert.Equal(visible, frustum.IntersectsBox(centre, halfX, halfY, halfZ));
    }

    [Theory]
    [InlineData(0f, -20f, 200f, false)]  // in view
    [InlineData(0f, -20f, 360f, true)]   // past the far plane, straight ahead
    [InlineData(0f, -20f, 300f, false)]  // reaching back over it
    [InlineData(500f, -20f, 360f, false)] // past it, but off to the right as well
    [InlineData(0f, -20f, -360f, false)] // behind
    public void Land_past_only_the_far_plane_is_told_apart_from_land_out_of_view(float x, float y, float z, bool onlyPastFar)
    {
        var frustum = new Frustum();
        frustum.Set(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 300f);
        Vector3 halfX = new(36, 0, 0), halfY = new(0, 1, 0), halfZ = new(0, 0, 36);

        Assert.Equal(onlyPastFar, frustum.OnlyPastFar(new Vector3(x, y, z), halfX, halfY, halfZ));
    }

    [Fact]
    public void A_box_is_tested_along_its_own_turned_edges()
    {
        var frustum = new Frustum();
        frustum.Set(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 300f);
        float a = 30f / MathF.Sqrt(2f);
        var up = new Vector3(0, 1, 0);

        // A 60 m rail off to the right: lying along the view's edge it stays out; turned across, its end reaches in.
        Assert.False(frustum.IntersectsBox(new Vector3(40, 0, 0), new Vector3(a, 0, a), up, new Vector3(-0.7f, 0, 0.7f)));
        Assert.True(frustum.IntersectsBox(new Vector3(40, 0, 0), new Vector3(a, 0, -a), up, new Vector3(0.7f, 0, 0.7f)));
    }

    [Fact]
    public void A_turned_camera_keeps_what_it_faces()
    {
        var frustum = new Frustum();
        var forward = Vector3.Normalize(new Vector3(1, 0, 1));
        var right = Vector3.Normalize(new Vector3(1, 0, -1));
        frustum.Set(new Vector3(10, 2, 10), forward, right, Vector3.UnitY, 60f, 1.5f, 0.1f, 100f);

        Assert.True(frustum.IntersectsSphere(new Vector3(30, 2, 30), 1));
        // This sphere is 45° to the left: depth and sideways offset are both about 21.2, while the
        // half width there is about 18.4, leaving it some 2.1 outside the plane.
        Assert.False(frustum.IntersectsSphere(new Vector3(10, 2, 40), 1));
        Assert.False(frustum.IntersectsSphere(new Vector3(-10, 2, -10), 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_meshs_winding_is_read_from_its_triangles_and_normals(bool reversed)
    {
        var expected = reversed ? FaceWinding.AgainstNormals : FaceWinding.AlongNormals;
        // A floor quad facing up, corners counter-clockwise seen from above (x right, z away).
        var positions = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) };
        // Corners 0, 1, 2 give the edge cross product (0, 1, 0), the same way as the normals;
        // swapping the last two corners of each triangle turns it to (0, -1, 0).
        ushort[] indices = reversed ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
        var mesh = new MeshData(positions, Enumerable.Repeat(Vector3.UnitY, 4).ToArray(), new uint[4], indices);

        Assert.Equal(expected, MeshCache.ReadWinding(mesh, indices.Length));
    }

    [Fact]
    public void A_mesh_with_mixed_or_missing_normals_is_drawn_from_both_sides()
    {
        var positions = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) };
        // The first triangle faces up and the second down against the same upward normals, so no
        // single winding fits the mesh.
        var mixed = new MeshData(positions, Enumerable.Repeat(Vector3.UnitY, 4).ToArray(), new uint[4], [0, 1, 2, 0, 3, 2]);
        // All normals are zero here, so they give no direction to compare with.
        var flat = new MeshData(positions, new Vector3[4], new uint[4], [0, 1, 2, 0, 2, 3]);

        Assert.Equal(FaceWinding.Unknown, MeshCache.ReadWinding(mixed, 6));
        Assert.Equal(FaceWinding.Unknown, MeshCache.ReadWinding(flat, 6));
    }
}
