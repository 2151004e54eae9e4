using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The level's cameras and the effects that travel with the player's vehicle.</summary>
internal sealed record CameraRig(
    SceneObject LevelCamera,
    SceneObject VehicleCamera,
    Camera DrivingView,
    SceneObject PlayerFx,
    ParticleEffect CheckpointVfx,
    ParticleEffect CoinBurst,
    SceneObject GuideArrow);
