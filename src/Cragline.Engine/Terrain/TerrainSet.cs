using System.Numerics;

namespace Cragline.Engine.Terrain;

/// <summary>
/// The ground of a scene made of several level areas: each height field covers its own
/// rectangle, and everywhere else is flat at <see cref="BaseHeight"/>. Where areas overlap, the
/// one added first wins.
/// </summary>
public sealed class TerrainSet : IGround
{
    private readonly List<HeightField> _fields = new(8);

    public TerrainSet(float baseHeight = 0f) => BaseHeight = baseHeight;

    public float BaseHeight { get; set; }

    public IReadOnlyList<HeightField> Fields => _fields;

    public TerrainSet Add(HeightField field)
    {
        _fields.Add(field);
        return this;
    }

    public HeightField? FieldAt(float x, float z)
    {
        for (int i = 0; i < _fields.Count; i++)
            if (_fields[i].Contains(x, z)) return _fields[i];
        return null;
    }

    public float HeightAt(float x, float z) => FieldAt(x, z) is { } f ? f.SampleHeight(x, z) : BaseHeight;

    public Vector3 NormalAt(float x, float z) => FieldAt(x, z) is { } f ? f.SampleNormal(x, z) : Vector3.UnitY;
}
