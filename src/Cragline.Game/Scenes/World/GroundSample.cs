using System.Numerics;

namespace Cragline.Game.Scenes.World;

/// <summary>What the colouring of one terrain vertex may look at.</summary>
/// <param name="Local">Map position relative to the area centre.</param>
/// <param name="Height">Metres above the level's base height.</param>
/// <param name="Normal">Surface normal (Y is 1 on the flat, 0 on a wall).</param>
/// <param name="FromRoad">Distance to the road line.</param>
/// <param name="Danger">0 away from dangers, 1 inside a carved drop, basin or quicksand.</param>
/// <param name="Speckle">A fixed 0..1 value per spot, so flat ground still reads as ground.</param>
public readonly record struct GroundSample(Vector2 Local, float Height, Vector3 Normal, float FromRoad, float Danger, FailZoneKind? DangerKind, float Speckle);
