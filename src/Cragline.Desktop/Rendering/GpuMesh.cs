using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>A generated mesh on the GPU and the version of the game's data it was uploaded from.</summary>
internal sealed class GpuMesh
{
    public Mesh Mesh;
    public int Version;
    public FaceWinding Winding;
    public int TriangleCount;
    public long LastUsedFrame;

    /// <summary>Part of the scene on screen: uploaded with it and kept until the next scene, drawn or not.</summary>
    public bool Resident;
}
