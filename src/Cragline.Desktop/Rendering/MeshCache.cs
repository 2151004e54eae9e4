using System.Numerics;
using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>
/// The primitives, made once, and the game's generated meshes, uploaded once per version.
/// Primitives are unit-sized and centred, as the scene builders place them: a 1 m cube, a sphere
/// and a cylinder 1 m across and tall, a cone 1 m tall on a 1 m base, a 1×1 m plane facing up.
/// The cylinder and the cone are our own (<see cref="PrimitiveMeshes"/>), the rest raylib's.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Mesh[] _primitives = new Mesh[(int)PrimitiveShape.Plane + 1];
    private readonly Matrix4x4[] _primitiveLocal = new Matrix4x4[(int)PrimitiveShape.Plane + 1];
    private readonly GpuEntries<MeshData, GpuMesh> _meshes = new(gpu => Raylib.UnloadMesh(gpu.Mesh));

    public MeshCache()
    {
        Add(PrimitiveShape.Cube, Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveShape.Sphere, Raylib.GenMeshSphere(0.5f, 14, 18), Matrix4x4.Identity);
        Add(PrimitiveShape.Cylinder, ToGpu(PrimitiveMeshes.Cylinder()), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(PrimitiveShape.Cone, ToGpu(PrimitiveMeshes.Cone()), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(PrimitiveShape.Plane, Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity);
    }

    public int Count => _meshes.Count;

    public bool TryGetPrimitive(PrimitiveShape shape, out Mesh mesh, out Matrix4x4 local)
    {
        int i = (int)shape;
        if (shape == PrimitiveShape.None || i < 0 || i >= _primitives.Length)
        {
            mesh = default;
            local = Matrix4x4.Identity;
            return false;
        }
        mesh = _primitives[i];
        local = _primitiveLocal[i];
        return true;
    }

    /// <summary>
    /// The GPU copy of a generated mesh, uploaded now if it is new, changed or was freed; null when
    /// empty. An upload adds <paramref name="placedAt"/> to every vertex (see <see cref="PlacedAt"/>).
    /// </summary>
    public GpuMesh? Get(MeshData data, long frame, Vector3 placedAt = default)
    {
        if (data.Positions.Length == 0 || data.Indices.Length < 3) return null;
        var gpu = _meshes.Use(data, data.Version, frame);
        if (gpu.NeedsUpload) Upload(data, gpu, placedAt);
        return gpu;
    }

    /// <summary>
    /// Where a renderer's meshes are placed on upload: a piece of land goes up in world space.
    /// Each piece's vertices are stored from its own centre, and drawn through its own matrix the
    /// edge it shares with the next piece lands a hair apart on screen, so sky shows through in
    /// single pixels. In world space both pieces hold the very same corners and draw through the
    /// same matrix, and the seam is closed without a skirt.
    /// </summary>
    public static Vector3 PlacedAt(MeshRenderer r, in Matrix4x4 world) => r.SkirtNeighbours is null ? default : world.Translation;

    /// <summary>The world matrix to draw a copy placed at <paramref name="placedAt"/> with: none of the move twice.</summary>
    public static Matrix4x4 Unplaced(in Matrix4x4 world, Vector3 placedAt) =>
        placedAt == default ? world : Matrix4x4.CreateTranslation(-placedAt) * world;

    /// <summary>
    /// A new scene: uploads every mesh it holds, shown or not, so nothing is uploaded later in the
    /// middle of play (a cut-scene's props, a level's far side), and frees those of the last scene.
    /// </summary>
    public void BeginScene(Engine.Core.Scene scene, long frame)
    {
        _meshes.BeginScene();
        foreach (var obj in scene.AllObjects())
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not MeshRenderer r) continue;
                var at = PlacedAt(r, r.Transform.WorldMatrix);
                if (r.Mesh is { } mesh && Get(mesh, frame, at) is { } gpu) gpu.Resident = true;
                if (r.LodMesh is { } lod && Get(lod, frame, at) is { } far) far.Resident = true;
            }
        }
        _meshes.EndScene();
    }

    /// <summary>Frees meshes not drawn for a while that the scene does not hold; cheap enough to call every few seconds.</summary>
    public void Sweep(long frame) => _meshes.Sweep(frame);

    public void Dispose()
    {
        _meshes.Dispose();
        foreach (var mesh in _primitives)
            if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
    }

    private void Add(PrimitiveShape shape, Mesh mesh, Matrix4x4 local)
    {
        _primitives[(int)shape] = mesh;
        _primitiveLocal[(int)shape] = local;
    }

    private static void Upload(MeshData data, GpuMesh gpu, Vector3 placedAt)
    {
        gpu.Mesh = ToGpu(data, placedAt);
        gpu.PlacedAt = placedAt;
        GpuUploads.CountMesh();
        gpu.MarkUploaded(data.Version);
        gpu.TriangleCount = gpu.Mesh.TriangleCount;
        gpu.Winding = ReadWinding(data, gpu.TriangleCount * 3);
    }

    private static Mesh ToGpu(MeshData data, Vector3 placedAt = default)
    {
        int vertices = data.Positions.Length;
        int indices = data.Indices.Length - data.Indices.Length % 3;
        var mesh = new Mesh(vertices, indices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        if (data.TexCoords is { } uvs)
        {
            mesh.AllocTexCoords();
            var tex = mesh.TexCoordsAs<Vector2>();
            for (int i = 0; i < vertices; i++) tex[i] = i < uvs.Length ? uvs[i] : Vector2.Zero;
        }
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var col = mesh.ColorsAs<Color>();
        var idx = mesh.IndicesAs<ushort>();
        Place(data.Positions, placedAt, pos);
        for (int i = 0; i < vertices; i++)
        {
            nrm[i] = i < data.Normals.Length ? data.Normals[i] : Vector3.UnitY;
            col[i] = i < data.Colors.Length ? Ui.Palette.FromPacked(data.Colors[i]) : new Color(255, 255, 255, 255);
        }
        data.Indices.AsSpan(0, indices).CopyTo(idx);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    internal static void Place(ReadOnlySpan<Vector3> positions, Vector3 at, Span<Vector3> into)
    {
        for (int i = 0; i < positions.Length; i++) into[i] = positions[i] + at;
    }

    /// <summary>Compares each triangle's turn with its corners' normals; a clear majority decides.</summary>
    internal static FaceWinding ReadWinding(MeshData data, int indexCount)
    {
        if (data.Normals.Length < data.Positions.Length) return FaceWinding.Unknown;
        int along = 0, against = 0;
        var p = data.Positions;
        var n = data.Normals;
        var ix = data.Indices;
        for (int t = 0; t + 2 < indexCount; t += 3)
        {
            int a = ix[t], b = ix[t + 1], c = ix[t + 2];
            if (a >= p.Length || b >= p.Length || c >= p.Length) return FaceWinding.Unknown;
            var turn = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            float d = Vector3.Dot(turn, n[a] + n[b] + n[c]);
            if (d > 0) along++;
            else if (d < 0) against++;
        }
        int total = along + against;
        if (total == 0) return FaceWinding.Unknown;
        if (along >= total * 0.95f) return FaceWinding.AlongNormals;
        if (against >= total * 0.95f) return FaceWinding.AgainstNormals;
        return FaceWinding.Unknown;
    }
}
