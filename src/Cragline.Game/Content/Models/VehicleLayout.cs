using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>Where a vehicle's wheels sit and how high its body rides; the rest follows its size.</summary>
/// <param name="MiddleZ">Second rear axle of the six-wheeler, or null.</param>
public sealed record VehicleLayout(
    float TyreWidth,
    float WheelX,
    float FrontZ,
    float RearZ,
    float? MiddleZ,
    float Clearance,
    ColorRgba RimColor,
    int TyreSides);
