using System.Numerics;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Rendering;

/// <summary>A renderer that passed the distance and view checks this frame, with its world matrix.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;

    /// <summary>The generated mesh to draw (the renderer's own, or its coarser one far away); null for a primitive.</summary>
    public MeshData? Mesh;
    public Matrix4x4 World;
    public bool Mirrored;
    public bool Transparent;
}
