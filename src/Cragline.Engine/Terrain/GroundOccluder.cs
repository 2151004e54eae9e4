namespace Cragline.Engine.Terrain;

/// <summary>
/// The lowest and highest point of a piece of ground in each cell of a grid, in its renderer's
/// own space (cell edges along X and Z, heights along Y). Seen from above the ground, anything
/// behind a cell and below its lowest point is hidden by it, whichever mesh draws the ground.
/// </summary>
public sealed class GroundOccluder
{
    public GroundOccluder(float[] edgesX, float[] edgesZ, float[] lowest, float[] highest)
    {
        if (edgesX.Length < 2 || edgesZ.Length < 2) throw new ArgumentException("A grid needs at least one cell.");
        int cells = (edgesX.Length - 1) * (edgesZ.Length - 1);
        if (lowest.Length != cells || highest.Length != cells) throw new ArgumentException("One height per cell.");
        EdgesX = edgesX;
        EdgesZ = edgesZ;
        Lowest = lowest;
        Highest = highest;
    }

    /// <summary>Cell boundaries along X, ascending; cell i spans EdgesX[i] to EdgesX[i + 1].</summary>
    public float[] EdgesX { get; }

    public float[] EdgesZ { get; }

    /// <summary>Per cell, row by row along X: the lowest point of the ground in it.</summary>
    public float[] Lowest { get; }

    /// <summary>Per cell: the highest point of the ground in it.</summary>
    public float[] Highest { get; }

    public int CellsX => EdgesX.Length - 1;
    public int CellsZ => EdgesZ.Length - 1;
}
