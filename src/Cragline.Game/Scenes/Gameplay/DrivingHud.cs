using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;
using Cragline.Game.Behaviours.Gameplay;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The driving group on the main canvas and what the level's logic is given of it.</summary>
internal sealed record DrivingHud(
    SceneObject Group,
    SceneObject ControlButtons,
    SceneObject SteeringBackground,
    DashboardDisplay Dashboard,
    GuideMarker Guide);
