using System.Numerics;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The round primitives with one band from base to top: a straight side lit at its corners looks
/// the same in one band as in eight, and windmill legs, posts and arch crowns stood at 324
/// triangles each, a fifth of a driving frame's triangles for a few thin poles.
/// In raylib's space (right-handed, Y up), 1 m across, base at y = 0 and top at y = 1, faces
/// turned outwards; u runs round the side, v from base to top.
/// </summary>
internal static class PrimitiveMeshes
{
    public const int Slices = 18;

    public static MeshData Cylinder()
    {
        var b = new Builder();
        for (int i = 0; i <= Slices; i++)
        {
            var (x, z) = Round(i);
            float u = i / (float)Slices;
            var normal = new Vector3(x, 0, z);
            b.Vertex(new Vector3(x * 0.5f, 0, z * 0.5f), normal, new Vector2(u, 0));
            b.Vertex(new Vector3(x * 0.5f, 1, z * 0.5f), normal, new Vector2(u, 1));
        }
        for (int i = 0; i < Slices; i++)
        {
            int bottom = 2 * i, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            b.Triangle(bottom, nextTop, top);
            b.Triangle(bottom, nextBottom, nextTop);
        }
        b.Cap(1, Vector3.UnitY);
        b.Cap(0, -Vector3.UnitY);
        return b.Build();
    }

    public static MeshData Cone()
    {
        var b = new Builder();
        for (int i = 0; i < Slices; i++)
        {
            // The tip gets its own corner per slice, lit half-way round it, as a smooth cone would be.
            var (x, z) = Round(i);
            var (x1, z1) = Round(i + 1);
            var (xm, zm) = Round(i + 0.5f);
            int start = b.Count;
            b.Vertex(new Vector3(x * 0.5f, 0, z * 0.5f), Slope(x, z), new Vector2(i / (float)Slices, 0));
            b.Vertex(new Vector3(0, 1, 0), Slope(xm, zm), new Vector2((i + 0.5f) / Slices, 1));
            b.Vertex(new Vector3(x1 * 0.5f, 0, z1 * 0.5f), Slope(x1, z1), new Vector2((i + 1f) / Slices, 0));
            b.Triangle(start, start + 2, start + 1);
        }
        b.Cap(0, -Vector3.UnitY);
        return b.Build();
    }

    // Slice 0 faces +Z, a quarter round faces +X.
    private static (float X, float Z) Round(float slice)
    {
        float a = slice / Slices * MathF.Tau;
        return (MathF.Sin(a), MathF.Cos(a));
    }

    // A side of a cone 1 m across and 1 m tall leans back by its radius over its height.
    private static Vector3 Slope(float x, float z) => Vector3.Normalize(new Vector3(x, 0.5f, z));

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<ushort> _indices = new();

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        public void Triangle(int a, int b, int c)
        {
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        /// <summary>A flat disc at height <paramref name="y"/>, a fan of the ring's corners facing <paramref name="normal"/>.</summary>
        public void Cap(float y, Vector3 normal)
        {
            int start = Count;
            for (int i = 0; i < Slices; i++)
            {
                var (x, z) = Round(i);
                Vertex(new Vector3(x * 0.5f, y, z * 0.5f), normal, new Vector2(0.5f + x * 0.5f, 0.5f + z * 0.5f));
            }
            bool up = normal.Y > 0;
            for (int i = 1; i + 1 < Slices; i++)
            {
                if (up) Triangle(start, start + i, start + i + 1);
                else Triangle(start, start + i + 1, start + i);
            }
        }

        public MeshData Build()
        {
            var white = new uint[_positions.Count];
            Array.Fill(white, 0xFFFFFFFFu);
            return new MeshData(_positions.ToArray(), _normals.ToArray(), white, _indices.ToArray()) { TexCoords = _uvs.ToArray() };
        }
    }
}
