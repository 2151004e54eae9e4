namespace Cragline.Engine.Rendering;

/// <param name="ResolutionScale">Fraction of the window the 3D view renders at.</param>
/// <param name="AntiAliasing">Multisampling on the 3D view.</param>
/// <param name="DrawDistance">Metres beyond which terrain chunks and props are skipped.</param>
/// <param name="DetailDistanceFraction">Share of the draw distance within which small detail draws.</param>
/// <param name="TriangleBudget">Most triangles the 3D view may submit in a frame.</param>
public readonly record struct QualityPreset(
    string Name, float ResolutionScale, bool AntiAliasing, float DrawDistance, float DetailDistanceFraction, int TriangleBudget);
