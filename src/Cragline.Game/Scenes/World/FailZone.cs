using System.Numerics;

namespace Cragline.Game.Scenes.World;

public enum FailZoneKind { CliffEdge, Water, Quicksand, Lava }

/// <summary>A box-shaped failure zone (centre, full size, yaw in degrees).</summary>
public readonly record struct FailZone(FailZoneKind Kind, Vector3 Centre, Vector3 Size, float Yaw);
