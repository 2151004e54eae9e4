namespace Cragline.Engine.Rendering;

/// <param name="Multisampling">4× multisampling of the window where the graphics driver is hardware (on a software driver it doubles the frame).</param>
/// <param name="DrawDistance">Metres beyond which terrain chunks and props are skipped.</param>
/// <param name="DetailDistanceFraction">Share of the draw distance within which small detail draws.</param>
/// <param name="TriangleBudget">Most triangles the 3D view may submit in a frame.</param>
/// <param name="SkyGradient">The sky shades from zenith to horizon; without it, one colour.</param>
public readonly record struct QualityPreset(
    string Name, bool Multisampling, float DrawDistance, float DetailDistanceFraction, int TriangleBudget, bool SkyGradient);
