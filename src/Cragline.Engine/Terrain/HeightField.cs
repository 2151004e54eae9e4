using System.Numerics;
using Cragline.Engine.Physics;

namespace Cragline.Engine.Terrain;

/// <summary>
/// A grid of heights over one level area. Vertex (0, 0) sits at <see cref="Origin"/> (its X and Z
/// are the area's corner, its Y is added to every height); cells are square. Samples between
/// vertices are bilinear; samples outside the area take the nearest edge.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;

    public HeightField(int cellsX, int cellsZ, float cellSize, Vector3 origin)
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "A height field needs at least one cell each way.");
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a positive size.");
        CellsX = cellsX;
        CellsZ = cellsZ;
        CellSize = cellSize;
        Origin = origin;
        _heights = new float[(cellsX + 1) * (cellsZ + 1)];
    }

    public int CellsX { get; }
    public int CellsZ { get; }
    public int VerticesX => CellsX + 1;
    public int VerticesZ => CellsZ + 1;
    public float CellSize { get; }
    public Vector3 Origin { get; }
    public float SizeX => CellsX * CellSize;
    public float SizeZ => CellsZ * CellSize;

    /// <summary>Height of a grid vertex above <see cref="Origin"/>.Y.</summary>
    public float this[int x, int z]
    {
        get => _heights[z * VerticesX + x];
        set => _heights[z * VerticesX + x] = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>World height of a grid vertex.</summary>
    public float VertexHeight(int x, int z) => Origin.Y + _heights[z * VerticesX + x];

    /// <summary>World position of a grid vertex.</summary>
    public Vector3 VertexPosition(int x, int z) =>
        new(Origin.X + x * CellSize, VertexHeight(x, z), Origin.Z + z * CellSize);

    public bool Contains(float x, float z) =>
        x >= Origin.X && x <= Origin.X + SizeX && z >= Origin.Z && z <= Origin.Z + SizeZ;

    /// <summary>World bounds of the whole area, lowest to highest vertex.</summary>
    public Bounds Bounds
    {
        get
        {
            float min = float.MaxValue, max = float.MinValue;
            foreach (var h in _heights) { min = MathF.Min(min, h); max = MathF.Max(max, h); }
            return new Bounds(new Vector3(Origin.X, Origin.Y + min, Origin.Z),
                new Vector3(Origin.X + SizeX, Origin.Y + max, Origin.Z + SizeZ));
        }
    }

    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float tx, out float tz, out _, out _);
        float h00 = this[ix, iz], h10 = this[ix + 1, iz], h01 = this[ix, iz + 1], h11 = this[ix + 1, iz + 1];
        float a = h00 + (h10 - h00) * tx;
        float b = h01 + (h11 - h01) * tx;
        return Origin.Y + a + (b - a) * tz;
    }

    /// <summary>Normal of the bilinear surface; flat along an axis where the sample lies past the edge.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float tx, out float tz, out bool outX, out bool outZ);
        float h00 = this[ix, iz], h10 = this[ix + 1, iz], h01 = this[ix, iz + 1], h11 = this[ix + 1, iz + 1];
        float dx = outX ? 0f : ((h10 - h00) * (1f - tz) + (h11 - h01) * tz) / CellSize;
        float dz = outZ ? 0f : ((h01 - h00) * (1f - tx) + (h11 - h10) * tx) / CellSize;
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>Smooth normal at a grid vertex from its neighbours (what the terrain mesh is lit by).</summary>
    public Vector3 VertexNormal(int x, int z)
    {
        int x0 = Math.Max(x - 1, 0), x1 = Math.Min(x + 1, CellsX);
        int z0 = Math.Max(z - 1, 0), z1 = Math.Min(z + 1, CellsZ);
        float dx = (this[x1, z] - this[x0, z]) / ((x1 - x0) * CellSize);
        float dz = (this[x, z1] - this[x, z0]) / ((z1 - z0) * CellSize);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>Fills the grid from a function of world X and Z giving the height above the origin.</summary>
    public HeightField Fill(Func<float, float, float> height)
    {
        for (int z = 0; z <= CellsZ; z++)
            for (int x = 0; x <= CellsX; x++)
                this[x, z] = height(Origin.X + x * CellSize, Origin.Z + z * CellSize);
        return this;
    }

    /// <summary>
    /// Eases the border down (or up) to a world height over <paramref name="width"/> metres, so the
    /// area meets the flat ground around it without a cliff.
    /// </summary>
    public HeightField FadeEdges(float worldHeight, float width)
    {
        if (!(width > 0f)) return this;
        float target = worldHeight - Origin.Y;
        for (int z = 0; z <= CellsZ; z++)
        {
            for (int x = 0; x <= CellsX; x++)
            {
                float edge = MathF.Min(MathF.Min(x, CellsX - x), MathF.Min(z, CellsZ - z)) * CellSize;
                if (edge >= width) continue;
                float t = edge / width;
                t = t * t * (3f - 2f * t);
                this[x, z] = target + (this[x, z] - target) * t;
            }
        }
        return this;
    }

    private void Locate(float x, float z, out int ix, out int iz, out float tx, out float tz, out bool outX, out bool outZ)
    {
        float fx = (x - Origin.X) / CellSize;
        float fz = (z - Origin.Z) / CellSize;
        if (!float.IsFinite(fx)) fx = 0f;
        if (!float.IsFinite(fz)) fz = 0f;
        outX = fx < 0f || fx > CellsX;
        outZ = fz < 0f || fz > CellsZ;
        fx = Math.Clamp(fx, 0f, CellsX);
        fz = Math.Clamp(fz, 0f, CellsZ);
        ix = Math.Min((int)fx, CellsX - 1);
        iz = Math.Min((int)fz, CellsZ - 1);
        tx = fx - ix;
        tz = fz - iz;
    }
}
