using System.Numerics;

namespace Cragline.Game.Scenes.World;

/// <summary>Where the five level areas lie in the one world, and how fine their land is.</summary>
public static class WorldGrid
{
    /// <summary>Side of a level's square area.</summary>
    public const float AreaSize = 432f;

    /// <summary>Terrain cell: fine enough for a 15 m flat road, coarse enough for a software renderer.</summary>
    public const float CellSize = 4.5f;

    public const int Cells = 96;

    /// <summary>Areas stand on a line along X, this far apart centre to centre (gaps of 168 m).</summary>
    public const float Spacing = 600f;

    /// <summary>The road's extent is centred in the area and must keep this far inside its edge (room for the rim).</summary>
    public const float RoadMargin = 50f;

    public static Vector3 AreaCentre(int level, float baseHeight) => new((level - 1) * Spacing, baseHeight, 0f);
}
