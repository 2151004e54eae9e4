using System.Numerics;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// What the land hides from the eye. Per direction round the eye it keeps the steepest sight
/// line that is sure to run into the ground; ground goes in nearest first, and a box is hidden
/// when, in every direction it spans, even its highest point lies below that line. Only ground
/// wholly nearer than a box can hide it, so the answer never depends on what is drawn first.
/// </summary>
internal sealed class Horizon
{
    public const int Bins = 1024;
    private const float BinsPerTurn = Bins / 4f;
    private const float BucketMetres = 4f;
    private const int Buckets = 256;

    /// <summary>Nearer than this, ground and boxes are left alone: they surround the eye.</summary>
    private const float Nearest = 1f;

    private readonly float[] _blocked = new float[Bins];
    private Cell[] _cells = new Cell[4096];
    private Cell[] _sorted = new Cell[4096];
    private int[] _order = new int[1024];
    private readonly int[] _counts = new int[Buckets + 1];
    private Vector3 _eye;

    private struct Cell
    {
        public float MinX, MinZ, MaxX, MaxZ, Lowest;
        public int Bucket;
    }

    public void Begin(Vector3 eye)
    {
        _eye = eye;
        Array.Fill(_blocked, float.NegativeInfinity);
    }

    /// <summary>Ground over an upright footprint whose lowest point is at <paramref name="lowest"/>.</summary>
    public void AddGround(float minX, float minZ, float maxX, float maxZ, float lowest)
    {
        float near = Near(minX, minZ, maxX, maxZ);
        if (near < Nearest) return;
        float rise = lowest - _eye.Y;
        // The shallowest line that still meets the ground somewhere across the footprint.
        float slope = rise / (rise >= 0f ? Far(minX, minZ, maxX, maxZ) : near);
        Span(minX, minZ, maxX, maxZ, out float from, out float to);
        // Only directions wholly inside the footprint's span are sure to cross it.
        int first = (int)MathF.Ceiling(from * BinsPerTurn), last = (int)MathF.Floor(to * BinsPerTurn) - 1;
        for (int b = first; b <= last; b++)
        {
            ref float blocked = ref _blocked[b & (Bins - 1)];
            if (slope > blocked) blocked = slope;
        }
    }

    /// <summary>Whether the land added so far hides every point of the upright box.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        float near = Near(min.X, min.Z, max.X, max.Z);
        if (near < Nearest) return false;
        float rise = max.Y - _eye.Y;
        float slope = rise / (rise >= 0f ? near : Far(min.X, min.Z, max.X, max.Z));
        Span(min.X, min.Z, max.X, max.Z, out float from, out float to);
        int first = (int)MathF.Floor(from * BinsPerTurn), last = (int)MathF.Floor(to * BinsPerTurn);
        for (int b = first; b <= last; b++)
            if (_blocked[b & (Bins - 1)] <= slope) return false;
        return true;
    }

    /// <summary>
    /// Marks the items the land in front of them hides. The land is every item whose renderer
    /// carries an occluder and stands unturned and unscaled; none of it counts while the eye is
    /// not above the ground it stands over. Returns how many were hidden.
    /// </summary>
    public int HideBehindLand(Span<DrawItem> items, Vector3 eye)
    {
        Begin(eye);
        int cellCount = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Renderer.Occluder is not { } ground || !Unturned(item.World)) continue;
            var at = item.World.Translation;
            int nx = ground.CellsX, nz = ground.CellsZ;
            if (cellCount + nx * nz > _cells.Length)
            {
                Array.Resize(ref _cells, Math.Max(_cells.Length * 2, cellCount + nx * nz));
                _sorted = new Cell[_cells.Length];
            }
            for (int j = 0; j < nz; j++)
            {
                float minZ = at.Z + ground.EdgesZ[j], maxZ = at.Z + ground.EdgesZ[j + 1];
                for (int k = 0; k < nx; k++)
                {
                    float minX = at.X + ground.EdgesX[k], maxX = at.X + ground.EdgesX[k + 1];
                    int c = j * nx + k;
                    bool over = eye.X >= minX && eye.X <= maxX && eye.Z >= minZ && eye.Z <= maxZ;
                    if (over && eye.Y <= at.Y + ground.Highest[c]) return 0;
                    _cells[cellCount++] = new Cell
                    {
                        MinX = minX, MinZ = minZ, MaxX = maxX, MaxZ = maxZ, Lowest = at.Y + ground.Lowest[c],
                        Bucket = Bucket(Far(minX, minZ, maxX, maxZ)),
                    };
                }
            }
        }
        if (cellCount == 0) return 0;

        // Ground by its farthest corner, boxes by their nearest point, both in buckets of a few metres.
        Array.Clear(_counts);
        for (int i = 0; i < cellCount; i++) _counts[_cells[i].Bucket + 1]++;
        for (int b = 1; b <= Buckets; b++) _counts[b] += _counts[b - 1];
        for (int i = 0; i < cellCount; i++) _sorted[_counts[_cells[i].Bucket]++] = _cells[i];

        if (_order.Length < items.Length) _order = new int[Math.Max(items.Length, _order.Length * 2)];
        Array.Clear(_counts);
        for (int i = 0; i < items.Length; i++) _counts[NearBucket(items[i]) + 1]++;
        for (int b = 1; b <= Buckets; b++) _counts[b] += _counts[b - 1];
        for (int i = 0; i < items.Length; i++) _order[_counts[NearBucket(items[i])]++] = i;

        int next = 0, hidden = 0;
        for (int n = 0; n < items.Length; n++)
        {
            ref var item = ref items[_order[n]];
            int bucket = NearBucket(item);
            // Ground in an earlier bucket is wholly nearer than anything in this one.
            for (; next < cellCount && _sorted[next].Bucket < bucket; next++)
            {
                ref readonly var cell = ref _sorted[next];
                AddGround(cell.MinX, cell.MinZ, cell.MaxX, cell.MaxZ, cell.Lowest);
            }
            if (next > 0 && Hides(item.BoxMin, item.BoxMax))
            {
                item.Hidden = true;
                hidden++;
            }
        }
        return hidden;
    }

    private int NearBucket(in DrawItem item) => Bucket(Near(item.BoxMin.X, item.BoxMin.Z, item.BoxMax.X, item.BoxMax.Z));

    private static int Bucket(float metres) => Math.Clamp((int)(metres / BucketMetres), 0, Buckets - 1);

    private static bool Unturned(in Matrix4x4 m) =>
        m.M11 == 1f && m.M22 == 1f && m.M33 == 1f && m.M12 == 0f && m.M13 == 0f && m.M21 == 0f && m.M23 == 0f && m.M31 == 0f && m.M32 == 0f;

    /// <summary>Flat distance from the eye to the nearest point of the footprint; 0 when the eye is over it.</summary>
    private float Near(float minX, float minZ, float maxX, float maxZ)
    {
        float dx = MathF.Max(MathF.Max(minX - _eye.X, _eye.X - maxX), 0f);
        float dz = MathF.Max(MathF.Max(minZ - _eye.Z, _eye.Z - maxZ), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private float Far(float minX, float minZ, float maxX, float maxZ)
    {
        float dx = MathF.Max(MathF.Abs(minX - _eye.X), MathF.Abs(maxX - _eye.X));
        float dz = MathF.Max(MathF.Abs(minZ - _eye.Z), MathF.Abs(maxZ - _eye.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The directions from the eye that the footprint spans, in quarter turns (it never holds the eye).</summary>
    private void Span(float minX, float minZ, float maxX, float maxZ, out float from, out float to)
    {
        float centre = Turn((minX + maxX) * 0.5f - _eye.X, (minZ + maxZ) * 0.5f - _eye.Z);
        float low = 0f, high = 0f;
        Corner(minX, minZ);
        Corner(maxX, minZ);
        Corner(minX, maxZ);
        Corner(maxX, maxZ);
        from = centre + low;
        to = centre + high;

        void Corner(float x, float z)
        {
            float d = Turn(x - _eye.X, z - _eye.Z) - centre;
            if (d >= 2f) d -= 4f;
            else if (d < -2f) d += 4f;
            low = MathF.Min(low, d);
            high = MathF.Max(high, d);
        }
    }

    /// <summary>
    /// A direction on the ground as a number from 0 to 4 that grows with its angle (a quarter turn
    /// per unit): cheaper than an angle, and in the same order.
    /// </summary>
    internal static float Turn(float dx, float dz)
    {
        float sum = MathF.Abs(dx) + MathF.Abs(dz);
        if (sum == 0f) return 0f;
        float p = dx / sum;
        return dz >= 0f ? 1f - p : 3f + p;
    }
}
