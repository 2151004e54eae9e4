using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

/// <summary>How a prop is drawn far away: a lump for rocks and canopies, a block for posts and stems.</summary>
public enum StandInShape { None, Lump, Block }

/// <summary>
/// Coarse meshes for props seen from afar: the model's bounds filled with a few faces in its
/// average colour, which is all a distant prop shows of itself.
/// </summary>
public static class StandIn
{
    private static readonly IcoSphere s_lump = IcoSphere.Create(0);

    public static MeshData? For(StandInShape shape, MeshData full)
    {
        if (shape == StandInShape.None || full.Positions.Length == 0) return null;
        var bounds = full.LocalBounds;
        var colour = Average(full.Colors);
        var b = new MeshBuilder();
        if (shape == StandInShape.Block)
        {
            b.Box(bounds.Center, bounds.Size, colour);
            return b.ToMesh();
        }
        var half = bounds.Size * 0.5f;
        foreach (var (i, j, k) in s_lump.Triangles)
            b.Triangle(bounds.Center + s_lump.Corners[i] * half, bounds.Center + s_lump.Corners[j] * half,
                bounds.Center + s_lump.Corners[k] * half, colour);
        return b.ToMesh();
    }

    private static ColorRgba Average(uint[] colours)
    {
        long r = 0, g = 0, bl = 0;
        foreach (var c in colours) { r += c >> 24 & 0xFF; g += c >> 16 & 0xFF; bl += c >> 8 & 0xFF; }
        int n = Math.Max(1, colours.Length);
        return new ColorRgba((byte)(r / n), (byte)(g / n), (byte)(bl / n));
    }
}
