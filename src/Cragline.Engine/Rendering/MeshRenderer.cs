using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>Draws a primitive or a generated mesh with the game's lit shader.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public MeshData? Mesh { get; set; }
    public Material Material { get; set; } = new();

    /// <summary>Distant detail (small props) is skipped first when the quality level asks.</summary>
    public bool IsDetail { get; set; }

    /// <summary>A coarser mesh drawn instead of <see cref="Mesh"/> beyond <see cref="LodDistance"/> metres.</summary>
    public MeshData? LodMesh { get; set; }
    public float LodDistance { get; set; } = 120f;

    public static MeshRenderer Primitive(PrimitiveShape shape, ColorRgba color) =>
        new() { Shape = shape, Material = new Material { Color = color } };
}
