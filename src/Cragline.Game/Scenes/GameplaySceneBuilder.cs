using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Level;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.Gameplay;
using Cragline.Game.Scenes.Gameplay.CutScenes;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes;

/// <summary>
/// Scene 2: all five levels in one scene. The level placement comes first, so it can switch off
/// the levels not chosen before anything in them is created; then the land, each level's zones
/// and cut-scenes, the parked vehicles, the driver on foot, the cameras, the level's logic, its
/// sounds and its screens. Every reference the logic declares is set here.
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>Length of the opening fly-over, the start of every level's count.</summary>
    public const float OpeningSeconds = OpeningFlyoverBuilder.Seconds;

    private const int LevelMode = 1;
    private const int FreeRideMode = 2;

    /// <summary>The rain button's sky: a low storm with rain under it.</summary>
    public static readonly SkyMaterial StormSky =
        new("Storm", ColorRgba.Hex(0x39424F), ColorRgba.Hex(0x7C8794), ColorRgba.Hex(0x4A4640), false);

    /// <summary>The gameplay scene for this run: in the level mode only the chosen level's land is built.</summary>
    public static void Build(Scene scene) => Build(scene, AreasToBuild(MainMenu_Cragline.mode, MainMenu_Cragline.levelNo));

    /// <summary>
    /// Which levels' land a load builds: the level mode plays one level, so only that one (a fifth of
    /// the meshes, and a shorter load); the free ride drives the scene as built, which shows level 1;
    /// a launch with no mode, or a level this scene does not have, gets all.
    /// </summary>
    public static IReadOnlySet<int> AreasToBuild(int mode, int levelNo)
    {
        if (mode == LevelMode && levelNo >= 1 && levelNo <= LevelPlans.All.Count) return new HashSet<int> { levelNo };
        if (mode == FreeRideMode) return new HashSet<int> { Menu.FreeRideChoiceBuilder.BuiltLevel };
        return AllAreas();
    }

    public static IReadOnlySet<int> AllAreas() => Enumerable.Range(1, LevelPlans.All.Count).ToHashSet();

    /// <param name="areas">Numbers of the levels whose land is built; see <see cref="WorldBuilder.Build"/>.</param>
    public static void Build(Scene scene, IReadOnlySet<int> areas)
    {
        // Small banners at the very edges: the road ahead stays clear.
        scene.Banners = BannerLayout.Edges;
        var selection = scene.CreateRoot("LevelSelection").AddComponent<LevelSelection_Cragline>();
        var controller = scene.CreateRoot("GameController");
        var level = controller.AddComponent<Gameplay_Cragline>();
        var input = controller.AddComponent<DrivingInput>();
        var resources = scene.CreateRoot("LevelResources").AddComponent<ResourcesProject>();
        var events = scene.CreateRoot("LevelEvents").AddComponent<PlayerCollisionSystem>();
        var clock = scene.CreateRoot("LevelClock").AddComponent<LevelClock>();
        var timer = clock.Owner.CreateChild("LevelTimer").AddComponent<TimeLevel>();
        var opening = scene.CreateRoot("StartOfLevel").AddComponent<RequiredObjects>();
        var stage = scene.CreateRoot("CutSceneStage").AddComponent<CutSceneStage>();
        scene.CreateRoot("Weather").AddComponent(new StormRain { Storm = StormSky });

        var sounds = SoundBank.Shared;
        var world = WorldBuilder.Build(scene, areas);
        var levelRoots = world.LevelRoots;
        var panelsCanvas = Ui.Canvas(scene, "Panels", 5);
        var covers = CoversBuilder.Build(scene, panelsCanvas);
        var cues = new GameplayCues(level, covers.Congratulations);

        var contents = new LevelContent[world.Levels.Count];
        for (int i = 0; i < contents.Length; i++) contents[i] = LevelContentBuilder.Build(world.Levels[i], stage, cues);
        var last = world.Levels[^1];
        var finale = FinaleCutSceneBuilder.Build(last.Root, last.Layout.Parking, last.Layout.ParkingYaw, new RoadFrame(last.Land),
            last.Land.Plan.Air.Sky, contents[^1].Parking.Find("Beacon")!, stage, cues);
        var openingScene = OpeningCutScene(scene, world, stage);

        var first = world.Levels[0].Layout;
        var row = VehicleRowBuilder.Build(scene, first, sounds);
        var onFoot = OnFootBuilder.Build(scene, first);
        var cameras = CameraRigBuilder.Build(scene, first.VehiclesStart);
        var audio = LevelAudioBuilder.Build(scene, sounds);
        var subtitles = SubtitlesBuilder.Build(scene, audio.Voice);

        var checkpoints = contents.Select(c => c.Checkpoints).ToArray();
        var parkings = contents.Select(c => c.Parking).ToArray();
        var hud = HudBuilder.Build(scene, level);
        var driving = DrivingHudBuilder.Build(hud, level, input, cameras.DrivingView, cameras.GuideArrow, checkpoints, parkings,
            world.Levels.Select(l => l.Layout.Route).ToArray());
        var cutSceneUi = CutSceneUiBuilder.Build(scene, resources, levelRoots, world.Levels.Select(l => l.Layout.Name).ToArray());
        var pause = PausePanelBuilder.Build(panelsCanvas, level);
        var settings = SettingsPanelBuilder.Build(panelsCanvas, level);
        var freeRide = FreeRideMenuBuilder.Build(controller, hud.TopBar, pause.Panel, settings.Panel, audio.BGMusic, covers.Loading);
        var complete = EndPanelBuilder.Complete(panelsCanvas, level, controller);
        var fail = EndPanelBuilder.Fail(panelsCanvas, level, timer);
        SpinPanelBuilder.Build(panelsCanvas, complete);
        panelsCanvas.AddChild(covers.BoardingWait);
        var messages = MessagePanelsBuilder.Build(scene);
        ConnectivityPopupBuilder.Build(scene, messages, Box.Top(100, 620, 76), hud.DriveHint);

        selection.levels = levelRoots;
        selection.PlayerPos = contents.Select(c => c.VehiclesStart).ToArray();
        selection.ThirdPersonPos = contents.Select(c => c.CharacterStart).ToArray();
        selection.Env = world.Env;
        selection.ThirdPerson = onFoot.Character;
        selection.SpawnVehicles = row.Spawn;

        level.pausePanel = pause.Panel;
        level.SettingPanel = settings.Panel;
        level.levelCompletePanel = complete.Panel;
        level.levelFailPanel = fail.Panel;
        level.CongratulationsPanel = covers.Congratulations;
        level.LoadingPanel = covers.Loading;
        level.ControlBtns = driving.ControlButtons;
        level.SteeringBG = driving.SteeringBackground;
        level.VehicleCamera = cameras.VehicleCamera;
        level.Camera = cameras.LevelCamera;
        level.CanvasMain = hud.CanvasMain;
        level.BGMusic = audio.BGMusic;
        level.Music = audio.Music;
        level.BeepSound = audio.Beep;
        level.musicVolume = 0.1f;
        level.SfxVolume = 1f;
        level.Earning = complete.Earning;
        level.Bonus = complete.Bonus;
        level.Reward = complete.Reward;
        level.TimeReward = complete.TimeReward;
        level.EarningF = fail.Earning;
        level.BonusF = fail.Bonus;
        level.RewardF = fail.Reward;
        level.TimeRewardF = fail.TimeReward;
        level.timeTonoAdAvailablePanel = 6f;

        resources.Env = world.Env;
        resources.VehicleComponents = driving.Group;
        resources.ThirdPersonComponents = onFoot.Group;
        resources.VehicleCamera = cameras.VehicleCamera;
        resources.LoadingWait = covers.BoardingWait;
        resources.LevelEndScenes = [finale];
        resources.DaySkybox = SkyMaterial.Day;
        resources.NightSkybox = StormSky;
        resources.timeTonoAdAvailablePanel = 6f;
        resources.internetpanel = messages.Internet;
        resources.adnotavailpanel = messages.AdNotAvailable;
        resources.GPSound = audio.Voice;
        resources.EngClips = VoiceOverCatalog.Clips(1);
        resources.ArabicClips = VoiceOverCatalog.Clips(2);
        resources.PortugsClips = VoiceOverCatalog.Clips(3);
        resources.TurkeyClips = VoiceOverCatalog.Clips(4);
        resources.IndianClips = VoiceOverCatalog.Clips(5);

        events.Player = row.Vehicles[0];
        events.CheckpointsLevelfour = contents[3].Checkpoints;
        events.CheckpointVfx = cameras.CheckpointVfx;
        events.CHeckpointsound = audio.Checkpoint;
        events.BrokenSound = audio.Broken;
        events.VehicleMainCam = cameras.VehicleCamera;
        events.coinText = hud.Coins;
        events.CoinParticle = cameras.CoinBurst;

        timer.levelTime = hud.Time;
        timer.levelNo = hud.LevelNumber;
        clock.Timer = timer.Owner;
        // The settings' own screens (controls, display) open over it and hold the clock as well.
        clock.Holds = [pause.Panel, settings.Panel, settings.Controls, settings.Display];
        // Parking ends the level: its cut-scene (child 0 of the zone, or the last level's finale) stops the clock.
        var parkingScenes = parkings.Select(p => p.GetChild(0)).Where(c => c.GetComponent<CutScenePlayer>() is not null);
        clock.Endings = [complete.Panel, fail.Panel, .. parkingScenes, finale];
        var cause = fail.Panel.GetComponent<FailCause>()!;
        foreach (var content in contents)
            foreach (var danger in content.Dangers) danger.Cause = cause;

        opening.cutscene = openingScene;
        opening.timr = OpeningSeconds;
        opening.required = [subtitles.BriefingStart, hud.Hud, onFoot.Group];
        opening.nonrequired = [cutSceneUi];

        var walker = onFoot.Control;
        walker.Cowboy = onFoot.Cowboy;
        walker.VirtualButtons = onFoot.WalkButtons;
        // Characters 2, 3 and 4 of the shop; character 1 is what the scene dresses the driver in.
        walker.CowboyMat = onFoot.Outfits[1..];
        walker.Checkpoints = checkpoints;
        walker.required = [hud.DriveHint, cameras.PlayerFx];
        walker.Jeep_1 = row.Vehicles[0];
        walker.Jeep_2 = row.Vehicles[1];
        walker.Jeep_3 = row.Vehicles[2];
        walker.Jeep_4 = row.Vehicles[3];
        walker.Jeep_5 = row.Vehicles[4];

        controller.AddComponent(new LevelKeys
        {
            Level = level, FreeRide = freeRide, PlayHud = hud.Hud, BoardingCover = covers.BoardingWait, Stage = stage,
            Over = [pause.QuitQuestion, settings.Controls, settings.Display],
        });
        controller.AddComponent(new PauseOnFocusLoss { Level = level, FreeRide = freeRide, Stage = stage });
        controller.AddComponent(new HornKey { Horn = audio.Horn, Driving = driving.Group });
        row.Spawn.AddComponent(new ShowWhileActive { While = onFoot.Group, Targets = row.RingMarks });
        hud.CanvasMain.AddComponent(new HideDuringCutScenes { Stage = stage, Target = hud.TopBar });
        hud.CanvasMain.AddComponent(new TimeWarning { Timer = timer, TimeText = hud.Time, Beep = audio.Beep, Level = level, Normal = Style.Text, Warning = Style.Warning });
    }

    /// <summary>One fly-over per level under one root; the root shows the one of the level switched on.</summary>
    private static SceneObject OpeningCutScene(Scene scene, GameplayWorld world, CutSceneStage stage)
    {
        var root = scene.CreateRoot("OpeningCutScene", active: false);
        var flyovers = new SceneObject[world.Levels.Count];
        for (int i = 0; i < flyovers.Length; i++)
            flyovers[i] = OpeningFlyoverBuilder.Build(root, i + 1, new RoadFrame(world.Levels[i].Land), stage);
        root.AddComponent(new OpeningFlyoverChoice { Levels = world.LevelRoots, Flyovers = flyovers });
        return root;
    }
}
