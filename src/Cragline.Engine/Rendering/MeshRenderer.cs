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
    /// The pieces across each side of this one's skirt, in the order of the mesh's
    /// <see cref="MeshData.SkirtSides"/>; null where none. Two pieces drawn at the same step meet
    /// exactly, so a side's skirt is only drawn where the piece across it is at the other step.
    /// </summary>
    public MeshRenderer?[]? SkirtNeighbours { get; set; }

    /// <summary>The ground this renderer draws, as far as it hides what lies behind it; null for anything else.</summary>
    public Terrain.GroundOccluder? Occluder { get; set; }

    public static MeshRenderer Primitive(PrimitiveShape shape, ColorRgba color) =>
        new() { Shape = shape, Material = new Material { Color = color } };
}
