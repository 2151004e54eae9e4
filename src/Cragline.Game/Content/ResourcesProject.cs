using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Audio;

namespace Cragline.Game.Content;

/// <summary>
/// The gameplay scene's shared resources: the voice-over and its clips per language, the message
/// panels of the level's ad offers, the skies, the environment, the driving and on-foot groups,
/// the driving camera, the boarding cover and the end cut-scene of the last level. Publishes
/// itself at creation.
/// </summary>
public sealed partial class ResourcesProject : Behaviour
{
    /// <summary>The live instance of the loaded gameplay scene.</summary>
    public static ResourcesProject? Instance;

    /// <summary>The level environment; switched on at the first frame.</summary>
    public SceneObject Env = null!;

    /// <summary>What driving needs on screen (controls, dashboard); hidden during cut-scenes.</summary>
    public SceneObject VehicleComponents = null!;

    /// <summary>What walking needs; hidden once a vehicle is boarded.</summary>
    public SceneObject ThirdPersonComponents = null!;

    /// <summary>The driving camera; its camera and listener come on at boarding.</summary>
    public SceneObject VehicleCamera = null!;

    /// <summary>The cover shown while a vehicle is being boarded.</summary>
    public SceneObject LoadingWait = null!;

    /// <summary>End cut-scenes; element 0 is the parking cut-scene of level 5.</summary>
    public SceneObject[] LevelEndScenes = [];

    /// <summary>Sky set by <see cref="Day"/> while offline.</summary>
    public SkyMaterial DaySkybox = SkyMaterial.Day;

    /// <summary>Sky set by <see cref="Rain"/> while offline, with rain.</summary>
    public SkyMaterial NightSkybox = SkyMaterial.Night;

    /// <summary>Game-time seconds this class's offer keeps a message up.</summary>
    public float timeTonoAdAvailablePanel = 6f;

    /// <summary>No-ad-available message; the level skip offer uses it too.</summary>
    public SceneObject adnotavailpanel = null!;

    /// <summary>No-connection message; the level skip offer uses it too.</summary>
    public SceneObject internetpanel = null!;

    /// <summary>Plays the level's voice-over.</summary>
    public AudioSource GPSound = null!;

    /// <summary>Voice-overs by level (element levelNo - 1), one list per language.</summary>
    public AudioClip[] EngClips = VoiceOverCatalog.Clips(1);
    public AudioClip[] ArabicClips = VoiceOverCatalog.Clips(2);
    public AudioClip[] PortugsClips = VoiceOverCatalog.Clips(3);
    public AudioClip[] TurkeyClips = VoiceOverCatalog.Clips(4);
    public AudioClip[] IndianClips = VoiceOverCatalog.Clips(5);

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
