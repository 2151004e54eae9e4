using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The parked vehicles: the spawn object moved as a whole, each vehicle and its boarding zone.</summary>
internal sealed record VehicleRow(SceneObject Spawn, SceneObject[] RingMarks, SceneObject[] Vehicles, CarController[] Cars, SceneObject[] BoardingZones);
