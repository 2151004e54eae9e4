using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Content;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The on-foot group and what the level's logic needs of it.</summary>
internal sealed record OnFoot(
    SceneObject Group,
    SceneObject Character,
    SceneObject Cowboy,
    SceneObject WalkButtons,
    ThirdPersonCollisionControl Control,
    Material[] Outfits);
