using Cragline.Engine.Core;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>What the gameplay scene adds to one level's land: its zones and start points.</summary>
internal sealed record LevelContent(
    WorldLevel World,
    SceneObject Checkpoints,
    SceneObject Parking,
    SceneObject MidCutScene,
    SceneObject? Accident,
    SceneObject VehiclesStart,
    SceneObject CharacterStart,
    DangerZone[] Dangers)
{
    public int Number => World.Layout.Number;
    public SceneObject Root => World.Root;
}
