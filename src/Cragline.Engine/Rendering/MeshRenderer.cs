using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Rendering;

/// <summary>Draws a primitive or a generated mesh with the game's lit shader.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public MeshData? Mesh { get; set; }
    private Material _material = new();
    private bool _ownsMaterial;

    /// <summary>The surface drawn; may be shared with other renderers.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own copy of its surface, made on first use: changing it (a scrolling
    /// texture) leaves the other renderers that shared the surface alone.
    /// </summary>
    public Material MaterialInstance
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }
            return _material;
        }
    }

    /// <summary>Distant detail (small props) is skipped first when the quality level asks.</summary>
    public bool IsDetail { get; set; }

    /// <summary>A coarser mesh drawn instead of <see cref="Mesh"/> beyond <see cref="LodDistance"/> metres.</summary>
    public MeshData? LodMesh { get; set; }
    public float LodDistance { get; set; } = 120f;

    /// <summary>
    /// Beyond this many metres the distant mesh is drawn without its skirt: every neighbour draws
    /// its distant mesh too there, whose edges meet this one's exactly, so no seam can show.
    /// </summary>
    public float SkirtlessDistance { get; set; } = float.PositiveInfinity;

    public static MeshRenderer Primitive(PrimitiveShape shape, ColorRgba color) =>
        new() { Shape = shape, Material = new Material { Color = color } };
}
