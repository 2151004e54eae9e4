using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Engine.Terrain;

/// <summary>
/// Turns a height field into chunk objects the host can cull one by one. Each chunk carries its
/// full mesh and a coarser one for distance (every <see cref="LodStep"/>th vertex), both with a
/// skirt hanging from the edges so the seam between a near and a far chunk never shows sky.
/// </summary>
public sealed class TerrainMeshBuilder
{
    /// <summary>Indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public int ChunkCells { get; init; } = 32;
    public int LodStep { get; init; } = 4;
    public float SkirtDepth { get; init; } = 1.5f;

    /// <summary>Beyond this many chunk widths from the camera a chunk draws its coarse mesh.</summary>
    public float LodDistanceInChunks { get; init; } = 1.5f;

    public TerrainColour Colour { get; init; } = TerrainPalette.Default;

    /// <summary>Vertices of a chunk of this many cells, skirt included.</summary>
    public static int VertexCount(int cellsX, int cellsZ) => (cellsX + 1) * (cellsZ + 1) + 2 * (cellsX + 1) + 2 * (cellsZ + 1);

    /// <summary>
    /// Rounds up so leftover cells get a smaller chunk: 70 cells at 32 per chunk give 101 / 32 = 3
    /// chunks, the last 6 cells wide.
    /// </summary>
    public int ChunkCountX(HeightField field) => (field.CellsX + ChunkCells - 1) / ChunkCells;
    public int ChunkCountZ(HeightField field) => (field.CellsZ + ChunkCells - 1) / ChunkCells;

    /// <summary>Builds every chunk of the field as children of one new object under <paramref name="parent"/>.</summary>
    public SceneObject Build(SceneObject parent, HeightField field, string name = "Terrain", Material? material = null) =>
        Populate(parent.CreateChild(name), field, material);

    /// <summary>Builds every chunk of the field under a new root object of the scene.</summary>
    public SceneObject Build(Scene scene, HeightField field, string name = "Terrain", Material? material = null) =>
        Populate(scene.CreateRoot(name), field, material);

    public TerrainChunk BuildChunk(HeightField field, int chunkX, int chunkZ)
    {
        Validate();
        int x0 = chunkX * ChunkCells, z0 = chunkZ * ChunkCells;
        if (chunkX < 0 || chunkZ < 0 || x0 >= field.CellsX || z0 >= field.CellsZ)
            throw new ArgumentOutOfRangeException(nameof(chunkX), $"Chunk {chunkX},{chunkZ} lies outside the field.");
        int cellsX = Math.Min(ChunkCells, field.CellsX - x0);
        int cellsZ = Math.Min(ChunkCells, field.CellsZ - z0);
        var centre = new Vector3(
            field.Origin.X + (x0 + cellsX * 0.5f) * field.CellSize,
            field.Origin.Y,
            field.Origin.Z + (z0 + cellsZ * 0.5f) * field.CellSize);
        var depths = SkirtDepths(field, x0, z0, cellsX, cellsZ);
        var mesh = BuildMesh(field, x0, z0, cellsX, cellsZ, 1, centre, depths);
        var lod = BuildMesh(field, x0, z0, cellsX, cellsZ, LodStep, centre, depths);
        return new TerrainChunk(chunkX, chunkZ, centre, mesh, lod, LodDistanceInChunks * ChunkCells * field.CellSize)
        {
            Occluder = Occluder(field, x0, z0, cellsX, cellsZ, centre),
        };
    }

    private SceneObject Populate(SceneObject root, HeightField field, Material? material)
    {
        int countX = ChunkCountX(field), countZ = ChunkCountZ(field);
        var renderers = new MeshRenderer[countX, countZ];
        for (int cz = 0; cz < countZ; cz++)
        {
            for (int cx = 0; cx < countX; cx++)
            {
                var chunk = BuildChunk(field, cx, cz);
                var obj = root.CreateChild($"Chunk_{cx}_{cz}");
                obj.Transform.Position = chunk.Centre;
                renderers[cx, cz] = obj.AddComponent(new MeshRenderer
                {
                    Shape = PrimitiveShape.None,
                    Mesh = chunk.Mesh,
                    LodMesh = chunk.LodMesh,
                    LodDistance = chunk.LodDistance,
                    Occluder = chunk.Occluder,
                    Material = material?.Clone() ?? new Material(),
                });
            }
        }
        for (int cz = 0; cz < countZ; cz++)
        {
            for (int cx = 0; cx < countX; cx++)
            {
                // The skirt's sides in the order they are built: -Z, +X, +Z, -X.
                renderers[cx, cz].SkirtNeighbours =
                [
                    cz > 0 ? renderers[cx, cz - 1] : null,
                    cx < countX - 1 ? renderers[cx + 1, cz] : null,
                    cz < countZ - 1 ? renderers[cx, cz + 1] : null,
                    cx > 0 ? renderers[cx - 1, cz] : null,
                ];
            }
        }
        return root;
    }

    private void Validate()
    {
        // A full chunk at step 1 is the largest mesh built, so checking it covers border chunks
        // and coarse meshes too. The default 32 cells need 33 × 33 + 4 × 33 = 1221 vertices.
        if (ChunkCells < 1 || VertexCount(ChunkCells, ChunkCells) > MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(ChunkCells), $"A chunk of {ChunkCells} cells does not fit 16-bit indices.");
        if (LodStep < 1) throw new ArgumentOutOfRangeException(nameof(LodStep), "The distant mesh needs a step of at least 1.");
    }

    private MeshData BuildMesh(HeightField field, int x0, int z0, int cellsX, int cellsZ, int step, Vector3 centre, float[] depths)
    {
        var xs = Samples(x0, cellsX, step);
        var zs = Samples(z0, cellsZ, step);
        int nx = xs.Length, nz = zs.Length;
        int gridCount = nx * nz;
        var positions = new Vector3[gridCount + 2 * nx + 2 * nz];
        var normals = new Vector3[positions.Length];
        var colours = new uint[positions.Length];
        var indices = new ushort[6 * (nx - 1) * (nz - 1) + 6 * (2 * (nx - 1) + 2 * (nz - 1))];

        for (int j = 0; j < nz; j++)
        {
            for (int i = 0; i < nx; i++)
            {
                int v = j * nx + i;
                var world = field.VertexPosition(xs[i], zs[j]);
                positions[v] = world - centre;
                normals[v] = field.VertexNormal(xs[i], zs[j]);
                colours[v] = Colour(world, normals[v]);
            }
        }

        int k = 0;
        for (int j = 0; j < nz - 1; j++)
        {
            for (int i = 0; i < nx - 1; i++)
            {
                int a = j * nx + i, b = a + nx, c = a + 1, d = b + 1;
                // Counter-clockwise seen from above.
                indices[k++] = (ushort)a; indices[k++] = (ushort)b; indices[k++] = (ushort)c;
                indices[k++] = (ushort)c; indices[k++] = (ushort)b; indices[k++] = (ushort)d;
            }
        }

        int next = gridCount;
        int skirtStart = k;
        // Round the chunk, so two sides that meet at a corner lie next to each other in the indices.
        var sides = new int[4];
        sides[0] = k;
        Skirt(0, 1, nx, -Vector3.UnitZ, depths[0]);
        sides[1] = k;
        Skirt(nx - 1, nx, nz, Vector3.UnitX, depths[1]);
        sides[2] = k;
        Skirt((nz - 1) * nx, 1, nx, Vector3.UnitZ, depths[2]);
        sides[3] = k;
        Skirt(0, nx, nz, -Vector3.UnitX, depths[3]);
        return new MeshData(positions, normals, colours, indices) { SkirtStart = skirtStart, SkirtSides = sides };

        void Skirt(int first, int stride, int count, Vector3 outward, float depth)
        {
            int start = next;
            for (int s = 0; s < count; s++)
            {
                int top = first + s * stride;
                positions[next] = positions[top] - new Vector3(0, depth, 0);
                normals[next] = normals[top];
                colours[next] = colours[top];
                next++;
            }
            for (int s = 0; s < count - 1; s++)
            {
                int t0 = first + s * stride, t1 = t0 + stride, b0 = start + s, b1 = b0 + 1;
                Facing(t0, b0, t1, outward);
                Facing(t1, b0, b1, outward);
            }
        }

        void Facing(int a, int b, int c, Vector3 outward)
        {
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            indices[k++] = (ushort)a;
            if (Vector3.Dot(n, outward) >= 0f) { indices[k++] = (ushort)b; indices[k++] = (ushort)c; }
            else { indices[k++] = (ushort)c; indices[k++] = (ushort)b; }
        }
    }

    /// <summary>
    /// How far each side's skirt hangs (-Z, +X, +Z, -X): below the edge by the most the full and the
    /// distant edge part along it, and by <see cref="SkirtDepth"/> more, or a crack of sky shows
    /// between a near and a far chunk on steep ground. The chunk across works out the same figure.
    /// </summary>
    private float[] SkirtDepths(HeightField field, int x0, int z0, int cellsX, int cellsZ)
    {
        var xs = Samples(x0, cellsX, LodStep);
        var zs = Samples(z0, cellsZ, LodStep);
        return
        [
            SkirtDepth + EdgeGap(xs, x => field.VertexHeight(x, z0)),
            SkirtDepth + EdgeGap(zs, z => field.VertexHeight(x0 + cellsX, z)),
            SkirtDepth + EdgeGap(xs, x => field.VertexHeight(x, z0 + cellsZ)),
            SkirtDepth + EdgeGap(zs, z => field.VertexHeight(x0, z)),
        ];
    }

    /// <summary>The most the full edge strays from the straight runs between the distant edge's samples.</summary>
    internal static float EdgeGap(int[] samples, Func<int, float> height)
    {
        float gap = 0f;
        for (int s = 0; s + 1 < samples.Length; s++)
        {
            int a = samples[s], b = samples[s + 1];
            float ha = height(a), hb = height(b);
            for (int v = a + 1; v < b; v++)
                gap = MathF.Max(gap, MathF.Abs(height(v) - (ha + (hb - ha) * (v - a) / (b - a))));
        }
        return gap;
    }

    /// <summary>
    /// Cells of the distant mesh's size, each with the lowest and highest vertex of the full mesh
    /// in it: both meshes' surfaces lie between the two.
    /// </summary>
    private GroundOccluder Occluder(HeightField field, int x0, int z0, int cellsX, int cellsZ, Vector3 centre)
    {
        var xs = Samples(x0, cellsX, LodStep);
        var zs = Samples(z0, cellsZ, LodStep);
        var edgesX = xs.Select(x => field.Origin.X + x * field.CellSize - centre.X).ToArray();
        var edgesZ = zs.Select(z => field.Origin.Z + z * field.CellSize - centre.Z).ToArray();
        int nx = xs.Length - 1, nz = zs.Length - 1;
        var lowest = new float[nx * nz];
        var highest = new float[nx * nz];
        for (int j = 0; j < nz; j++)
        {
            for (int i = 0; i < nx; i++)
            {
                float low = float.MaxValue, high = float.MinValue;
                for (int z = zs[j]; z <= zs[j + 1]; z++)
                {
                    for (int x = xs[i]; x <= xs[i + 1]; x++)
                    {
                        float h = field.VertexHeight(x, z) - centre.Y;
                        low = MathF.Min(low, h);
                        high = MathF.Max(high, h);
                    }
                }
                lowest[j * nx + i] = low;
                highest[j * nx + i] = high;
            }
        }
        return new GroundOccluder(edgesX, edgesZ, lowest, highest);
    }

    /// <summary>Grid indices from start to start + cells every <paramref name="step"/>, always ending on the edge.</summary>
    private static int[] Samples(int start, int cells, int step)
    {
        // Rounds up so a step that does not divide the cells still reaches the edge: 6 cells at
        // step 4 give samples at 0, 4 and 6 from the start. Without the edge sample, neighbouring
        // coarse chunks would leave a gap.
        int count = (cells + step - 1) / step + 1;
        var s = new int[count];
        for (int i = 0; i < count - 1; i++) s[i] = start + i * step;
        s[count - 1] = start + cells;
        return s;
    }
}
