namespace Cragline.Game.Scenes.World;

/// <summary>A breakable cactus: share of the road's length, and metres across the road line (0 = in the middle of the track).</summary>
public readonly record struct CactusPlan(float At, float Offset);
