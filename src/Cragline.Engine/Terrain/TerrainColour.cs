using System.Numerics;

namespace Cragline.Engine.Terrain;

/// <summary>Colour (0xRRGGBBAA) of the terrain at a world position with its surface normal.</summary>
public delegate uint TerrainColour(Vector3 position, Vector3 normal);
