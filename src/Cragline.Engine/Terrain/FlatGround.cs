using System.Numerics;

namespace Cragline.Engine.Terrain;

/// <summary>A level plane: the ground of scenes that have no terrain of their own.</summary>
public sealed class FlatGround : IGround
{
    public static readonly FlatGround Zero = new(0f);

    public FlatGround(float height) => Height = height;

    public float Height { get; }

    public float HeightAt(float x, float z) => Height;

    public Vector3 NormalAt(float x, float z) => Vector3.UnitY;
}
