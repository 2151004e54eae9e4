using Cragline.Engine.Core;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Clears part of the HUD off the screen while a cut-scene plays.</summary>
public sealed class HideDuringCutScenes : Behaviour
{
    public CutSceneStage Stage = null!;
    public SceneObject Target = null!;

    protected override void OnUpdate()
    {
        bool show = !Stage.IsPlaying;
        if (Target.ActiveSelf != show) Target.SetActive(show);
    }
}
