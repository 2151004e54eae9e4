using System.Numerics;
using Cragline.Engine.Rendering;

namespace Cragline.Engine.Terrain;

/// <summary>One square piece of a level's terrain: its full mesh, its distant mesh, and where it sits.</summary>
/// <param name="Centre">World position of the chunk object; mesh vertices are relative to it.</param>
public sealed record TerrainChunk(int ChunkX, int ChunkZ, Vector3 Centre, MeshData Mesh, MeshData LodMesh, float LodDistance)
{
    /// <summary>What the chunk's ground hides behind it, relative to <see cref="Centre"/>.</summary>
    public GroundOccluder? Occluder { get; init; }
}
