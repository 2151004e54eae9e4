using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The covers: the congratulations banner, the boarding wait and the loading cover.</summary>
internal sealed record Covers(SceneObject Congratulations, SceneObject BoardingWait, SceneObject Loading);
