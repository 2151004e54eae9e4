using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>A generated mesh on the GPU.</summary>
internal sealed class GpuMesh : GpuEntry
{
    public Mesh Mesh;
    public FaceWinding Winding;
    public int TriangleCount;
}
