/*
 * Checks that terrain chunks meet without gaps once MeshCache has shifted their corners for
 * upload. Place moves a mesh's corners by the spot it was placed at, and Unplaced gives the matrix
 * that goes with those moved corners. Neighbours must then share identical edge corners and an
 * identical matrix, and a renderer moved, turned or scaled since must still be drawn in the right
 * place.
 */
using System.Numerics;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Terrain;

namespace Cragline.Desktop.Tests;

public sealed class TerrainSeamTests
{
    [Fact]
    public void Neighbouring_chunks_at_one_step_go_up_with_the_very_same_edge_and_draw_through_the_same_matrix()
    {
        // A level's area: 4.5 m cells round a centre 600 m along X, heights that are nothing round.
        var field = new HeightField(96, 96, 4.5f, new Vector3(1200f - 216f, 2.37f, -216f))
            .Fill(static (x, z) => MathF.Sin(x * 0.37f) * 13.1f + MathF.Cos(z * 0.23f) * 7.3f + x * 0.011f);
        // 96 cells in chunks of 16 make a grid of 6 by 6 chunks.
        var root = new TerrainMeshBuilder { ChunkCells = 16, LodStep = 2 }.Build(new Scene("t", 0), field);
        var chunks = root.Children.Select(c => c.GetComponent<MeshRenderer>()!).ToList();
        int seams = 0;
        foreach (var a in chunks)
        {
            foreach (var b in a.SkirtNeighbours!.OfType<MeshRenderer>())
            {
                var worldA = a.Transform.WorldMatrix;
                var worldB = b.Transform.WorldMatrix;
                // Equal corners alone would not close the seam: different matrices could round the
                // same corner to different screen positions.
                Assert.Equal(RenderSpace.MeshModel(MeshCache.Unplaced(worldA, MeshCache.PlacedAt(a, worldA))),
                    RenderSpace.MeshModel(MeshCache.Unplaced(worldB, MeshCache.PlacedAt(b, worldB))));
                // A side of 16 cells has 17 corners; at a step of 2 it has 8 cells and 9 corners.
                foreach (var (meshA, meshB, corners) in new[] { (a.Mesh!, b.Mesh!, 17), (a.LodMesh!, b.LodMesh!, 9) })
                {
                    var edgeA = Surface(meshA, MeshCache.PlacedAt(a, worldA));
                    var edgeB = Surface(meshB, MeshCache.PlacedAt(b, worldB));
                    // Set lookup uses exact float equality, so a corner off by the smallest
                    // rounding step drops out of the count.
                    edgeA.IntersectWith(edgeB);
                    // A whole side: every corner along it, bit for bit.
                    Assert.True(edgeA.Count == corners, $"chunks at {a.Transform.Position} and {b.Transform.Position} share {edgeA.Count} of {corners} corners");
                    seams++;
                }
            }
        }
        // Each axis has 6 rows of 5 shared sides. Two axes, both directions of each pair and two
        // detail levels make 2 * 2 * 2 * 30 = 240, which also proves that the loops did not run
        // empty.
        Assert.Equal(2 * 2 * 2 * 6 * 5, seams);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(37f, 0f, 1f)]
    [InlineData(37f, 0.6f, 2.5f)]
    public void A_copy_placed_in_world_space_still_lands_where_its_renderer_stands(float along, float turn, float scale)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(along + 600.5f, 4f, -12f);
        // Stays at 600.5 while the renderer stands at 600.5 + along, so a value of 37 tests a copy
        // placed before its renderer moved.
        var placedAt = new Vector3(600.5f, 4f, -12f);
        var local = new[] { new Vector3(-36f, 3.2f, 36f), new Vector3(0.25f, -1f, 8f) };
        var placed = new Vector3[local.Length];
        MeshCache.Place(local, placedAt, placed);
        var model = MeshCache.Unplaced(world, placedAt);
        for (int i = 0; i < local.Length; i++)
        {
            var expected = Vector3.Transform(local[i], world);
            // The tolerance covers float rounding, as neighbouring floats near 600 are about
            // 0.00006 apart.
            Assert.True(Vector3.Distance(expected, Vector3.Transform(placed[i], model)) < 1e-3f, $"corner {i}");
        }
    }

    /// <summary>The surface corners of a mesh as they go up to the GPU (the skirt hangs below its edge, not on it).</summary>
    private static HashSet<Vector3> Surface(MeshData mesh, Vector3 placedAt)
    {
        var placed = new Vector3[mesh.Positions.Length];
        MeshCache.Place(mesh.Positions, placedAt, placed);
        var set = new HashSet<Vector3>();
        // Indices from SkirtStart on belong to the skirt; the set keeps one entry for a corner
        // shared by several triangles.
        for (int i = 0; i < mesh.SkirtStart; i++) set.Add(placed[mesh.Indices[i]]);
        return set;
    }
}
