using Cragline.Engine.Core;

namespace Cragline.Game.Content;

/// <summary>
/// Runs a level's opening cut-scene. It publishes itself on its first frame (not at creation)
/// so that the cut-scene skip can end the count.
/// </summary>
public sealed partial class RequiredObjects : Behaviour
{
    /// <summary>The placement whose first frame ran last.</summary>
    public static RequiredObjects? instance;

    /// <summary>Seconds left in the opening cut-scene, on its timeline (game time unless sped up); the scene sets its length.</summary>
    public float timr;

    /// <summary>The opening cut-scene; on for the count, off when it ends.</summary>
    public SceneObject cutscene = null!;

    /// <summary>Objects that appear when play begins.</summary>
    public SceneObject[] required = [];

    /// <summary>Objects that go when play begins.</summary>
    public SceneObject[] nonrequired = [];

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => instance = null;

    // The cut-scene is up before the skip can reach this count.
    protected override void OnStart()
    {
        ShowCutScene();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
