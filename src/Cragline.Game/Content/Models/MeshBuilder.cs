using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>
/// Collects flat-shaded faces into one mesh: every face gets its own vertices and normal, so the
/// sun picks out each facet. Parts are placed through <see cref="Transform"/>, and a whole model
/// part ends up as one mesh (one draw call).
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>Indices are 16-bit, so a mesh holds at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private const float WeldDistanceSquared = 1e-10f;
    private const float DegenerateArea = 1e-9f;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<uint> _colors = new();
    private readonly List<ushort> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private bool _mirrored;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Applied to everything added from now on (place a part without working out its corners).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    /// <summary>Sets <see cref="Transform"/> to scale, then rotate, then move.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        Transform = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position);
        return this;
    }

    public MeshBuilder ResetTransform()
    {
        Transform = Matrix4x4.Identity;
        return this;
    }

    public static uint Pack(ColorRgba c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, ColorRgba color) => Face([a, b, c], color);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, ColorRgba color) => Face([a, b, c, d], color);

    /// <summary>
    /// One flat polygon, counter-clockwise seen from the side it faces. Repeated corners are
    /// dropped, so a block with a collapsed edge (a wedge) just loses that face.
    /// </summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ColorRgba color)
    {
        var pts = new Vector3[corners.Length];
        int n = 0;
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, _transform);
            if (n > 0 && Vector3.DistanceSquared(p, pts[n - 1]) < WeldDistanceSquared) continue;
            pts[n++] = p;
        }
        while (n > 1 && Vector3.DistanceSquared(pts[0], pts[n - 1]) < WeldDistanceSquared) n--;
        if (n < 3) return this;
        var ring = pts.AsSpan(0, n);
        if (_mirrored) ring.Reverse();

        var normal = NewellNormal(ring);
        float length = normal.Length();
        if (length < DegenerateArea) return this;
        normal /= length;

        EnsureRoom(n);
        int start = _positions.Count;
        uint packed = Pack(color);
        foreach (var p in ring)
        {
            _positions.Add(p);
            _normals.Add(normal);
            _colors.Add(packed);
        }
        if (n == 3) AddTriangle(start, start + 1, start + 2);
        else Triangulate(ring, normal, start);
        return this;
    }

    /// <summary>Copies another mesh in through the current transform.</summary>
    public MeshBuilder Append(MeshData mesh)
    {
        EnsureRoom(mesh.Positions.Length);
        int start = _positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], _transform));
            var n = TransformNormal(mesh.Normals[i]);
            _normals.Add(n);
            _colors.Add(mesh.Colors[i]);
        }
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            if (_mirrored) AddTriangle(start + mesh.Indices[i], start + mesh.Indices[i + 2], start + mesh.Indices[i + 1]);
            else AddTriangle(start + mesh.Indices[i], start + mesh.Indices[i + 1], start + mesh.Indices[i + 2]);
        }
        return this;
    }

    public MeshData ToMesh() => new(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());

    private Vector3 TransformNormal(Vector3 n)
    {
        // Normals follow the inverse transpose, so squashed parts keep faces lit correctly.
        if (!Matrix4x4.Invert(_transform, out var inverse)) return n;
        var t = Vector3.TransformNormal(n, Matrix4x4.Transpose(inverse));
        float len = t.Length();
        return len > 0f ? t / len : n;
    }

    private void EnsureRoom(int vertices)
    {
        if (_positions.Count + vertices > MaxVertices)
            throw new InvalidOperationException($"A model part may hold at most {MaxVertices} vertices; split it into more parts.");
    }

    private void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    private static Vector3 NewellNormal(ReadOnlySpan<Vector3> ring)
    {
        var n = Vector3.Zero;
        for (int i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        return n;
    }
}
