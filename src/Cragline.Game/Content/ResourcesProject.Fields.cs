using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Game.Audio;

namespace Cragline.Game.Content;

public sealed partial class ResourcesProject
{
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

    /// <summary>Plays the level's voice-over.</summary>
    public AudioSource GPSound = null!;

    /// <summary>Voice-overs by level (element levelNo - 1), one list per language.</summary>
    public AudioClip[] EngClips = VoiceOverCatalog.Clips(1);
    public AudioClip[] ArabicClips = VoiceOverCatalog.Clips(2);
    public AudioClip[] PortugsClips = VoiceOverCatalog.Clips(3);
    public AudioClip[] TurkeyClips = VoiceOverCatalog.Clips(4);
    public AudioClip[] IndianClips = VoiceOverCatalog.Clips(5);
}
