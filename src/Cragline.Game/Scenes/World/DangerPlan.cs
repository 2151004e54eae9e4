namespace Cragline.Game.Scenes.World;

/// <summary>
/// A danger beside the road, written in road terms: how far along the road it lies (share of the
/// length), on which side (+1 across to the left, -1 to the right), how far its near edge keeps
/// from the road line, and its width across and length along the road.
/// </summary>
public readonly record struct DangerPlan(FailZoneKind Kind, float At, int Side, float Gap, float Width, float Length);
