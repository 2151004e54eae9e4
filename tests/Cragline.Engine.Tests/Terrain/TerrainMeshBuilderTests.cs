/*
 * Checks the chunks that TerrainMeshBuilder cuts from a HeightField: a near mesh, a coarser far
 * mesh, the skirt that hangs from their edges and the block of ground used as occluder. Mesh
 * positions are relative to the chunk's centre, so tests add the centre before asking the field
 * for a height. In the index array the surface comes first and the skirt follows from SkirtStart,
 * split into four sides by SkirtSides. Those sides and SkirtNeighbours share one order: -Z, +X,
 * +Z, -X.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Terrain;
using Cragline.Engine.Testing;

namespace Cragline.Engine.Tests.Terrain;

public sealed class TerrainMeshBuilderTests
{
    private static readonly HeightField Bumps = ProvingGround.BumpyField(100, 2f, new Vector3(-50, 1, 30));

    [Fact]
    public void Chunks_cover_the_field_with_its_own_heights_both_near_and_far()
    {
        var field = new HeightField(100, 70, 2f, new Vector3(-50, 1, 30)).Fill(static (x, z) => MathF.Sin(x * 0.2f) * 3f + z * 0.05f);
        var builder = new TerrainMeshBuilder();
        var scene = new Scene("t", 0);
        var root = builder.Build(scene, field);
        // Chunks are 32 cells wide, so 100 cells need 4 columns and 70 cells need 3 rows. The
        // unequal sides would expose a mix-up of the two axes.
        Assert.Equal(4 * 3, root.ChildCount);

        foreach (var chunk in root.Children)
        {
            var r = chunk.GetComponent<MeshRenderer>()!;
            var centre = chunk.Transform.Position;
            // The far mesh must have less than a quarter of the near mesh's triangles, skirts
            // included.
            Assert.True(r.LodMesh!.TriangleCount * 4 < r.Mesh!.TriangleCount, "the far mesh is not coarser");
            foreach (var mesh in new[] { r.Mesh, r.LodMesh })
            {
                Assert.True(mesh.Positions.Length <= TerrainMeshBuilder.MaxVertices);
                Assert.Equal(mesh.Positions.Length, mesh.Colors.Length);
                Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
                foreach (var p in mesh.Positions)
                {
                    var w = p + centre;
                    float surface = field.SampleHeight(w.X, w.Z);
                    // Surface vertices lie on the field; skirt vertices hang straight below them.
                    Assert.True(MathF.Abs(w.Y - surface) < 1e-3f || w.Y <= surface - builder.SkirtDepth + 1e-3f,
                        $"vertex {w} is off the field ({surface})");
                }
            }
        }
        // The last column and row of chunks are the partial ones (100 = 3×32 + 4, 70 = 2×32 + 6).
        var corner = root.Children[^1].GetComponent<MeshRenderer>()!.Mesh!;
        // Relies on Build adding the chunk of the last column and last row as the final child.
        Assert.Equal(TerrainMeshBuilder.VertexCount(4, 6), corner.Positions.Length);
    }

    [Fact]
    public void Every_triangle_faces_up_or_out_of_its_chunk()
    {
        var chunk = new TerrainMeshBuilder().BuildChunk(Bumps, 1, 1);
        foreach (var mesh in new[] { chunk.Mesh, chunk.LodMesh })
        {
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Positions[mesh.Indices[i]];
                var b = mesh.Positions[mesh.Indices[i + 1]];
                var c = mesh.Positions[mesh.Indices[i + 2]];
                // The cross product depends on the order of the corners, so a triangle wound the
                // wrong way gives a reversed normal.
                var n = Vector3.Cross(b - a, c - a);
                var middle = (a + b + c) / 3f;
                // Surface triangles pass by pointing up. Skirt walls stand upright and have no
                // upward part, so they must point away from the chunk's centre, which is the
                // origin of these positions.
                bool faces = n.Y > 0f || Vector3.Dot(n, middle with { Y = 0 }) > 0f;
                Assert.True(faces, $"triangle {i / 3} faces inward: normal {n} at {middle}");
            }
        }
    }

    [Fact]
    public void Each_side_of_the_skirt_hangs_from_the_edge_it_shares_with_the_neighbour_named_for_it()
    {
        var field = new HeightField(100, 70, 2f, new Vector3(-50, 1, 30)).Fill(static (x, z) => MathF.Sin(x * 0.2f) * 3f + z * 0.05f);
        var builder = new TerrainMeshBuilder();
        var chunks = builder.Build(new Scene("t", 0), field).Children.Select(c => c.GetComponent<MeshRenderer>()!).ToList();
        // Indexed like SkirtNeighbours and SkirtSides. Opposite directions are two places apart,
        // so the neighbour on side 1 must name this chunk on its side (1 + 2) % 4 = 3.
        var outward = new[] { -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX };

        foreach (var r in chunks)
        {
            var centre = r.Transform.Position;
            var across = r.SkirtNeighbours!;
            Assert.Equal(4, across.Length);
            for (int k = 0; k < 4; k++)
            {
                if (across[k] is { } other)
                {
                    // The one across is the next chunk that way, not just any chunk.
                    var step = other.Transform.Position - centre;
                    // Height is dropped because centres may lie at different levels. A diagonal
                    // chunk of equal size would give only about 0.71.
                    Assert.True(Vector3.Dot(Vector3.Normalize(step with { Y = 0 }), outward[k]) > 0.999f, $"side {k} points at {step}");
                    Assert.Same(r, other.SkirtNeighbours![(k + 2) % 4]);
                }
                else
                {
                    // A full chunk reaches 32 m from its centre (32 cells of 2 m, halved), so 40 m
                    // lands beyond the edge.
                    Assert.True(!field.Contains(centre.X + outward[k].X * 40f, centre.Z + outward[k].Z * 40f), $"side {k} has land beyond but no neighbour");
                }
            }
            foreach (var mesh in new[] { r.Mesh!, r.LodMesh! })
            {
                var sides = mesh.SkirtSides!;
                Assert.Equal(mesh.SkirtStart, sides[0]);
                var bounds = mesh.LocalBounds;
                for (int k = 0; k < 4; k++)
                {
                    // A side ends where the next begins, and the last one ends with the index
                    // array.
                    int to = k < 3 ? sides[k + 1] : mesh.Indices.Length;
                    Assert.True(to > sides[k], $"side {k} is empty");
                    // Picks the bound that lies on this side. For -Z with bounds from -32 to 32,
                    // Max gives -32 and is passed over, and Min gives 32, the distance of the edge
                    // from the centre.
                    float edge = Vector3.Dot(outward[k], bounds.Max) > 0 ? Vector3.Dot(outward[k], bounds.Max) : Vector3.Dot(outward[k], bounds.Min);
                    for (int i = sides[k]; i < to; i++)
                        Assert.Equal(edge, Vector3.Dot(outward[k], mesh.Positions[mesh.Indices[i]]), 3);
                }
                // Everything before the skirt lies on the field.
                for (int i = 0; i < mesh.SkirtStart; i++)
                {
                    var w = mesh.Positions[mesh.Indices[i]] + centre;
                    Assert.Equal(field.SampleHeight(w.X, w.Z), w.Y, 3);
                }
            }
        }
        // A mesh made without a skirt reports SkirtStart at the end of its indices, so loops that
        // stop there still cover the whole mesh.
        var plain = new MeshData([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], new Vector3[3], new uint[3], [0, 1, 2]);
        Assert.Equal(3, plain.SkirtStart);
        Assert.Null(plain.SkirtSides);
    }

    [Fact]
    public void Where_a_near_and_a_far_edge_part_the_higher_one_s_skirt_reaches_below_the_lower()
    {
        // Ridges across every edge, far steeper than the skirt's own depth.
        var field = new HeightField(64, 64, 2f, new Vector3(-64, 0, -64)).Fill(static (x, z) => (x * 7 + z * 3) % 5 * 4f);
        var builder = new TerrainMeshBuilder();
        for (int c = 0; c < 4; c++)
        {
            // Turns 0 to 3 into the four chunks of the 2 × 2 layout: c = 3 is column 1, row 1.
            int cx = c % 2, cz = c / 2;
            var chunk = builder.BuildChunk(field, cx, cz);
            for (int k = 0; k < 4; k++)
            {
                var near = EdgeOf(chunk.Mesh, k);
                var far = EdgeOf(chunk.LodMesh, k);
                foreach (var (along, (top, bottom)) in near)
                {
                    // The far edge has fewer corners than the near one, so its height is
                    // interpolated at each near corner.
                    var (farTop, farBottom) = Between(far, along);
                    float lower = MathF.Min(top, farTop);
                    // Only the higher edge's skirt can hide the gap. With the near top at 8 and
                    // the far top at 3, the near skirt must reach down to 3 or lower.
                    float reach = top >= farTop ? bottom : farBottom;
                    Assert.True(reach <= lower + 1e-3f, $"chunk {cx},{cz} side {k} at {along}: the skirt stops at {reach}, the lower edge is at {lower}");
                }
            }
        }
    }

    /// <summary>Along one side of the skirt: each corner's edge height and the skirt's bottom below it.</summary>
    private static SortedDictionary<float, (float Top, float Bottom)> EdgeOf(MeshData mesh, int side)
    {
        var sides = mesh.SkirtSides!;
        int to = side < 3 ? sides[side + 1] : mesh.Indices.Length;
        var edge = new SortedDictionary<float, (float Top, float Bottom)>();
        for (int i = sides[side]; i < to; i++)
        {
            var p = mesh.Positions[mesh.Indices[i]];
            // Sides 0 and 2 face along Z and so run along X; sides 1 and 3 run along Z.
            float along = side % 2 == 0 ? p.X : p.Z;
            // The top and bottom corners of the skirt share the same coordinate, and corners recur
            // in several triangles. Keeping the highest and lowest Y merges them: 5 and then -1
            // become (5, -1).
            edge[along] = edge.TryGetValue(along, out var e) ? (MathF.Max(e.Top, p.Y), MathF.Min(e.Bottom, p.Y)) : (p.Y, p.Y);
        }
        return edge;
    }

    /// <summary>
    /// Interpolates linearly between the corners on either side of the given place. With tops of 2
    /// at 0 and 6 at 8, place 2 gives t = 0.25 and a top of 3. The place must lie within the edge's
    /// range, or First or Last finds nothing and throws.
    /// </summary>
    private static (float Top, float Bottom) Between(SortedDictionary<float, (float Top, float Bottom)> edge, float along)
    {
        var before = edge.Last(e => e.Key <= along);
        var after = edge.First(e => e.Key >= along);
        // Exactly on a corner both searches return the same entry, and the zero avoids dividing 0
        // by 0.
        float t = after.Key == before.Key ? 0f : (along - before.Key) / (after.Key - before.Key);
        return (before.Value.Top + (after.Value.Top - before.Value.Top) * t, before.Value.Bottom + (after.Value.Bottom - before.Value.Bottom) * t);
    }

    [Fact]
    public void The_ground_each_chunk_hides_behind_it_lies_under_both_its_meshes()
    {
        var chunks = new TerrainMeshBuilder().Build(new Scene("t", 0), Bumps).Children.Select(c => c.GetComponent<MeshRenderer>()!);
        foreach (var r in chunks)
        {
            var ground = r.Occluder!;
            var surface = r.Mesh!.LocalBounds;
            // The cells tile the chunk.
            Assert.Equal(surface.Min.X, ground.EdgesX[0], 3);
            Assert.Equal(surface.Max.X, ground.EdgesX[^1], 3);
            Assert.Equal(surface.Min.Z, ground.EdgesZ[0], 3);
            Assert.Equal(surface.Max.Z, ground.EdgesZ[^1], 3);
            foreach (var mesh in new[] { r.Mesh!, r.LodMesh! })
            {
                // Stops before the skirt, which hangs below the ground and would fall outside the
                // heights recorded for the cells.
                for (int i = 0; i < mesh.SkirtStart; i++)
                {
                    var p = mesh.Positions[mesh.Indices[i]];
                    for (int cz = 0; cz < ground.CellsZ; cz++)
                    {
                        for (int cx = 0; cx < ground.CellsX; cx++)
                        {
                            // A vertex on the border between cells counts as inside each of them,
                            // so the height range of each must include it.
                            bool inside = p.X >= ground.EdgesX[cx] - 1e-3f && p.X <= ground.EdgesX[cx + 1] + 1e-3f
                                && p.Z >= ground.EdgesZ[cz] - 1e-3f && p.Z <= ground.EdgesZ[cz + 1] + 1e-3f;
                            if (inside) Assert.InRange(p.Y, ground.Lowest[cz * ground.CellsX + cx] - 1e-3f, ground.Highest[cz * ground.CellsX + cx] + 1e-3f);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// 260 cells would need 261 × 261 = 68,121 surface vertices, above the 65,536 that 16-bit
    /// indices can address. The field is only 100 cells wide, so a chunk cut from it would fit; the
    /// setting itself must be refused.
    /// </summary>
    [Theory]
    [InlineData(260)]
    [InlineData(0)]
    public void A_chunk_too_big_for_16_bit_indices_or_empty_is_refused(int cells) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new TerrainMeshBuilder { ChunkCells = cells }.BuildChunk(Bumps, 0, 0));

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Five_level_areas_stay_within_the_triangle_budget_at_medium_quality(float cellSize)
    {
        const float areaSize = 256f;
        var builder = new TerrainMeshBuilder();
        var chunks = new List<TerrainChunk>();
        for (int level = 0; level < 5; level++)
        {
            int cells = (int)(areaSize / cellSize);
            // Areas are 256 m wide with 40 m between them, so they start 296 m apart. The eye, in
            // the middle of the third, stands at x = 2 × 296 + 128 = 720.
            var field = ProvingGround.BumpyField(cells, cellSize, new Vector3(level * (areaSize + 40f), 0, 0));
            for (int cz = 0; cz < builder.ChunkCountZ(field); cz++)
                for (int cx = 0; cx < builder.ChunkCountX(field); cx++)
                    chunks.Add(builder.BuildChunk(field, cx, cz));
        }
        var preset = QualitySettings.Presets[2];
        // Standing in the middle of the third area, with its neighbours on both sides.
        var eye = new Vector3(2 * (areaSize + 40f) + areaSize / 2, 3f, areaSize / 2);
        int triangles = 0;
        foreach (var c in chunks)
        {
            var b = c.Mesh.LocalBounds;
            // Clamping the eye to the chunk's box gives the closest point of that box. A chunk
            // counts as drawn as soon as this point is within the draw distance, even if its
            // centre is farther away.
            var nearest = Vector3.Clamp(eye, b.Min + c.Centre, b.Max + c.Centre);
            if (Vector3.Distance(eye, nearest) > preset.DrawDistance) continue;
            // The choice of mesh goes by the distance to the centre instead. View direction is
            // ignored, so chunks behind the eye add to the total as well.
            triangles += Vector3.Distance(eye, c.Centre) > c.LodDistance ? c.LodMesh.TriangleCount : c.Mesh.TriangleCount;
        }
        // The lower limit catches a count that passes only because almost nothing was drawn.
        Assert.InRange(triangles, 5_000, 50_000);
    }
}
