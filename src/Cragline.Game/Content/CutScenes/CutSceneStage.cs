using Cragline.Engine.Core;

namespace Cragline.Game.Content.CutScenes;

/// <summary>
/// Knows whether a cut-scene is on screen, so the level's HUD can step aside for it. Every
/// cut-scene player of the scene reports to one stage.
/// </summary>
public sealed class CutSceneStage : Component
{
    /// <summary>Cut-scenes playing right now.</summary>
    public int Playing { get; private set; }

    public bool IsPlaying => Playing > 0;

    internal void Begin() => Playing++;

    internal void End()
    {
        if (Playing > 0) Playing--;
    }
}
