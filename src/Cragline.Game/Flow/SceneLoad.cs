using Cragline.Engine.Core;

namespace Cragline.Game.Flow;

/// <summary>The boot scene's only job: hand over to the menu on its first frame.</summary>
public sealed class SceneLoad : Behaviour
{
    protected override void OnStart() => Scenes.LoadScene(CraglineGame.MenuScene);
}
