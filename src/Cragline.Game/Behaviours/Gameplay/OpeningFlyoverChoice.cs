using Cragline.Engine.Core;
using Cragline.Game.Scenes.Gameplay;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>The opening cut-scene flies over the level whose land is switched on, and only that one.</summary>
public sealed class OpeningFlyoverChoice : Behaviour
{
    public SceneObject[] Levels = [];

    /// <summary>One fly-over per level, same order.</summary>
    public SceneObject[] Flyovers = [];

    protected override void OnEnable()
    {
        int shown = ShownLevel.Index(Levels);
        for (int i = 0; i < Flyovers.Length; i++) Flyovers[i].SetActive(i == shown);
    }
}
