using System.Numerics;
using Cragline.Engine.Physics;

namespace Cragline.Engine.Rendering;

/// <summary>
/// Triangles made in code (terrain chunks, vehicle bodies). Per-vertex colours carry the look;
/// the host uploads a mesh once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, uint[] colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        RecomputeBounds();
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>RGBA packed as 0xRRGGBBAA.</summary>
    public uint[] Colors { get; }
    public ushort[] Indices { get; }

    /// <summary>Texture coordinates, one per vertex, or none for meshes drawn by colour alone.</summary>
    public Vector2[]? TexCoords { get; init; }

    /// <summary>
    /// Where the triangles that only hide seams begin (a terrain chunk's skirt), in indices; the
    /// whole mesh when it has none. Drawing up to here shows the same surface.
    /// </summary>
    public int SkirtStart
    {
        get => field < 0 ? Indices.Length : field;
        init;
    } = -1;

    /// <summary>
    /// Where the skirt along each side begins, in indices, from <see cref="SkirtStart"/> on: side
    /// k runs to where side k + 1 begins, the last to the end. Null when the skirt is one piece.
    /// </summary>
    public int[]? SkirtSides { get; init; }

    public Bounds LocalBounds { get; private set; }
    public int Version { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Call after changing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecomputeBounds();
        Version++;
    }

    private void RecomputeBounds()
    {
        if (Positions.Length == 0) { LocalBounds = default; return; }
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        LocalBounds = new Bounds(min, max);
    }
}
