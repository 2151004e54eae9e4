using System.Numerics;

namespace Cragline.Engine.Terrain;

/// <summary>The height of the world's surface under a point; vehicles, walkers and cameras stand on it.</summary>
public interface IGround
{
    /// <summary>World height of the surface at a horizontal position.</summary>
    float HeightAt(float x, float z);

    /// <summary>Unit surface normal at a horizontal position (up on flat ground).</summary>
    Vector3 NormalAt(float x, float z);
}
