using System.Numerics;

namespace Cragline.Engine.Vehicles;

/// <summary>A hull as the obstacle sweep sees it: a footprint turned by the heading, and a height span around its centre.</summary>
internal readonly record struct HullShape(Vector3 Offset, Vector2 Right, Vector2 Forward, float HalfWidth, float HalfLength, float HalfHeight);
