using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>A generated mesh on the GPU.</summary>
internal sealed class GpuMesh : GpuEntry
{
    public Mesh Mesh;
    public FaceWinding Winding;
    public int TriangleCount;

    /// <summary>Added to every vertex of the copy: where its piece of land stood when it was uploaded.</summary>
    public Vector3 PlacedAt;
}
