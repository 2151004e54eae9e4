using System.Numerics;
using Cragline.Engine.Rendering;

namespace Cragline.Desktop.Rendering;

/// <summary>A renderer that passed the distance and view checks this frame, with its world matrix.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;

    /// <summary>The generated mesh to draw (the renderer's own, or its coarser one far away); null for a primitive.</summary>
    public MeshData? Mesh;

    /// <summary>Drawn at the distant step (its coarser mesh).</summary>
    public bool Distant;

    /// <summary>Sides of the mesh's skirt to draw, one bit each (see <see cref="MeshData.SkirtSides"/>).</summary>
    public int Skirts;
    public Matrix4x4 World;
    public bool Mirrored;
    public bool Transparent;

    /// <summary>From the eye to the centre of its bounds, in metres.</summary>
    public float Distance;

    /// <summary>An upright box round all of it, in world space.</summary>
    public Vector3 BoxMin, BoxMax;

    /// <summary>The land in front of it hides all of it this frame.</summary>
    public bool Hidden;

    /// <summary>
    /// Draw order: solid before detail before see-through. Solid surfaces near to far, so the
    /// depth test turns hidden pixels away before they are shaded; see-through ones far to near,
    /// so each blends over what is behind it.
    /// </summary>
    public static int CompareDrawOrder(DrawItem a, DrawItem b)
    {
        int group = a.Group.CompareTo(b.Group);
        if (group != 0) return group;
        return a.Transparent ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
    }

    private readonly int Group => Transparent ? 2 : Renderer.IsDetail ? 1 : 0;
}
