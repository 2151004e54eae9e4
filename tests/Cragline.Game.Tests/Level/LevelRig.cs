/*
 * Builds a small stand-alone level in code, so that level tests can run without the game's full
 * scene. Build creates the controller, the resources, the vehicle and the events object in that
 * order, because the events are wired to the vehicle and to the resources' camera. It returns them
 * together as one rig whose references cannot be replaced afterwards. Zone and Clip supply extra
 * trigger areas and silent sounds for tests that need them.
 */
using System.Numerics;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.Level;

namespace Cragline.Game.Tests.Level;

/// <summary>
/// The few objects a level's classes reach for: the level controller with its panels, labels and
/// cameras, the level resources, one vehicle and the level's events on their own object.
/// </summary>
internal sealed class LevelRig
{
    /// <summary>
    /// The setters are private and init-only, so a rig is filled in only by Build; the null!
    /// defaults just satisfy the compiler until then.
    /// </summary>
    public Gameplay_Cragline Level { get; private init; } = null!;
    public ResourcesProject Resources { get; private init; } = null!;
    public PlayerCollisionSystem Events { get; private init; } = null!;
    public SceneObject Vehicle { get; private init; } = null!;
    public Rigidbody Body { get; private init; } = null!;
    public Scene Scene { get; private init; } = null!;

    public SceneObject LevelCamera => Level.Camera;

    /// <summary>
    /// Builds the rig into <paramref name="scene"/>; the scene's own objects can be added after.
    /// The level's events sit on their own object, or on the vehicle itself.
    /// </summary>
    public static LevelRig Build(Scene scene, bool eventsOnVehicle = false)
    {
        var levelRoot = scene.CreateRoot("Level");
        var level = levelRoot.AddComponent(new Gameplay_Cragline());
        // Panels start hidden, so one found active later was opened by the code under test.
        level.pausePanel = levelRoot.CreateChild("PausePanel", active: false);
        level.levelFailPanel = levelRoot.CreateChild("LevelFailPanel", active: false);
        level.levelCompletePanel = levelRoot.CreateChild("LevelCompletePanel", active: false);
        // Built visible, unlike the panels around it, so that a test can see completion hide it.
        level.CongratulationsPanel = levelRoot.CreateChild("Congratulations");
        level.ControlBtns = levelRoot.CreateChild("ControlBtns", active: false);
        level.SteeringBG = levelRoot.CreateChild("SteeringBG", active: false);
        level.SettingPanel = levelRoot.CreateChild("SettingPanel", active: false);
        level.LoadingPanel = levelRoot.CreateChild("LoadingPanel", active: false);
        level.VehicleCamera = levelRoot.CreateChild("VehicleCameraEnd", active: false);
        level.Camera = levelRoot.CreateChild("Camera");
        level.Camera.AddComponent(new Camera());
        // Starts disabled, because completing the level is expected to switch this listener on.
        level.Camera.AddComponent(new AudioListener { Enabled = false });
        level.CanvasMain = levelRoot.CreateChild("CanvasMain");
        level.CanvasMain.AddComponent(new DashboardDisplay { Enabled = false });
        level.BGMusic = levelRoot.CreateChild("BGMusic");
        // The music source sits on the BGMusic object itself: tests read its volume through Music
        // and its visibility through BGMusic.
        level.Music = level.BGMusic.AddComponent(new AudioSource());
        level.BeepSound = levelRoot.CreateChild("Beep").AddComponent(new AudioSource());
        // Has to be on the controller's own object, since tests look it up with GetComponent on
        // Level.
        levelRoot.AddComponent(new DrivingInput());
        // Two sets of four labels: these are read after a completed level, and those ending in F
        // after a failed one.
        level.Earning = Label(levelRoot, "Earning");
        level.Bonus = Label(levelRoot, "Bonus");
        level.Reward = Label(levelRoot, "Reward");
        level.TimeReward = Label(levelRoot, "TimeReward");
        level.EarningF = Label(levelRoot, "EarningF");
        level.BonusF = Label(levelRoot, "BonusF");
        level.RewardF = Label(levelRoot, "RewardF");
        level.TimeRewardF = Label(levelRoot, "TimeRewardF");

        var resourcesRoot = scene.CreateRoot("Resources");
        var resources = resourcesRoot.AddComponent(new ResourcesProject());
        resources.Env = resourcesRoot.CreateChild("Env", active: false);
        resources.VehicleComponents = resourcesRoot.CreateChild("VehicleComponents", active: false);
        resources.ThirdPersonComponents = resourcesRoot.CreateChild("ThirdPersonComponents");
        resources.VehicleCamera = resourcesRoot.CreateChild("VehicleCamera");
        resources.VehicleCamera.AddComponent(new Camera { Enabled = false });
        resources.VehicleCamera.AddComponent(new AudioListener { Enabled = false });
        resources.LoadingWait = resourcesRoot.CreateChild("LoadingWait", active: false);
        resources.LevelEndScenes = [resourcesRoot.CreateChild("Level5Parking", active: false)];
        resources.GPSound = resourcesRoot.CreateChild("GPSound").AddComponent(new AudioSource());
        resources.internetpanel = resourcesRoot.CreateChild("InternetPanel", active: false);
        resources.adnotavailpanel = resourcesRoot.CreateChild("AdNotAvailPanel", active: false);

        var vehicle = scene.CreateRoot("Jeep_1");
        // Starts at z = -50, clear of the origin, where objects without a position of their own
        // stay.
        vehicle.Transform.LocalPosition = new Vector3(0, 0, -50);
        var body = vehicle.AddComponent(new Rigidbody());
        vehicle.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 4) });

        // With eventsOnVehicle the component shares the vehicle's object, and the children made
        // below hang from the vehicle and move with it. Otherwise they stay with a separate root,
        // and Player is the only link to the vehicle.
        var eventsRoot = eventsOnVehicle ? vehicle : scene.CreateRoot("Events");
        var events = eventsRoot.AddComponent(new PlayerCollisionSystem());
        events.Player = vehicle;
        events.CheckpointsLevelfour = eventsRoot.CreateChild("CheckpointsLevelfour");
        events.CheckpointVfx = eventsRoot.CreateChild("CheckpointVfx").AddComponent(new ParticleEffect());
        events.CoinParticle = eventsRoot.CreateChild("CoinParticle").AddComponent(new ParticleEffect());
        // Each sound gets a clip with its own name, so the two can be told apart.
        events.CHeckpointsound = eventsRoot.CreateChild("CheckpointSound").AddComponent(new AudioSource { Clip = Clip("ding") });
        events.BrokenSound = eventsRoot.CreateChild("BrokenSound").AddComponent(new AudioSource { Clip = Clip("crack") });
        // The same object as the resources' camera, not a second one, so switching it through
        // either reference shows in both.
        events.VehicleMainCam = resources.VehicleCamera;
        events.coinText = Label(eventsRoot, "CoinText");

        return new LevelRig
        {
            Level = level, Resources = resources, Events = events, Vehicle = vehicle, Body = body, Scene = scene,
        };
    }

    /// <summary>A trigger zone with a tag, far from everything until something is moved onto it.</summary>
    public static SceneObject Zone(Scene scene, string tag, Vector3 at, params string[] children)
    {
        // The name comes from the tag, so two zones with the same tag also share a name; keep the
        // returned object to tell them apart.
        var zone = scene.CreateRoot("Zone_" + tag);
        zone.Tag = tag;
        zone.Transform.LocalPosition = at;
        // A trigger reports contact without stopping the vehicle; the box is wide and high but
        // only 2 deep along its z axis.
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 6, 2) });
        // Named children start hidden, so a test can see whether entering the zone reveals them.
        foreach (var child in children) zone.CreateChild(child, active: false);
        return zone;
    }

    /// <summary>
    /// 48,000 zero samples at a rate of 48,000 make one second of silence.
    /// </summary>
    public static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[48000], 48000);

    /// <summary>
    /// Shares its name with the type it returns; C# tells them apart by position, since only a type
    /// can follow new.
    /// </summary>
    private static Label Label(SceneObject parent, string name) => parent.CreateChild(name).AddComponent(new Label());
}
