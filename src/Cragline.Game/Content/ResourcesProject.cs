using Cragline.Engine.Core;

namespace Cragline.Game.Content;

/// <summary>
/// The gameplay scene's shared resources: among them the two message panels that the level's ad
/// offers show. Publishes itself at creation.
/// </summary>
public sealed partial class ResourcesProject : Behaviour
{
    /// <summary>The live instance of the loaded gameplay scene.</summary>
    public static ResourcesProject? Instance;

    /// <summary>No-ad-available message; the level skip offer uses it too.</summary>
    public SceneObject adnotavailpanel = null!;

    /// <summary>No-connection message; the level skip offer uses it too.</summary>
    public SceneObject internetpanel = null!;

    /// <summary>Game-time seconds this class's offer keeps a message up.</summary>
    public float timeTonoAdAvailablePanel = 6f;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
