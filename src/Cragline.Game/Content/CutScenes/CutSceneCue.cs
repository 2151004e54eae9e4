namespace Cragline.Game.Content.CutScenes;

/// <summary>Something a cut-scene does at a moment of its timeline (seconds from its start).</summary>
public readonly record struct CutSceneCue(float At, Action Run);
