namespace Cragline.Desktop.Rendering;

/// <summary>What the last 3D pass submitted and skipped.</summary>
internal struct RenderStats
{
    public int Drawn;
    public int CulledByDistance;
    /// <summary>Outside the view, or hidden whole behind the land.</summary>
    public int CulledByFrustum;
    public int DetailOverBudget;
    public int Triangles;
}
