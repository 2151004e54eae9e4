using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Level;

/// <summary>
/// The gameplay scene's level controller: its panels, cameras, music and counters, and every
/// operation that pauses, resumes, restarts or leaves the level. Publishes itself at creation.
/// The scene also puts the vehicle package's driving input on this object and the dashboard
/// display on <see cref="CanvasMain"/>.
/// </summary>
public sealed partial class Gameplay_Cragline : Behaviour
{
    private const int FirstCompletionReward = 2000;

    /// <summary>The live controller of the loaded gameplay scene.</summary>
    public static Gameplay_Cragline? Instance;

    /// <summary>Coins paid for the first completion of a level in level mode; never changed.</summary>
    public static int score = FirstCompletionReward;

    public SceneObject pausePanel = null!;
    public SceneObject levelFailPanel = null!;
    public SceneObject levelCompletePanel = null!;

    /// <summary>Hidden when the level-complete panel opens.</summary>
    public SceneObject CongratulationsPanel = null!;

    /// <summary>Root of the on-screen driving controls; on from the first frame.</summary>
    public SceneObject ControlBtns = null!;

    /// <summary>Steering-wheel background, shown while the in-level switch has picked the wheel.</summary>
    public SceneObject SteeringBG = null!;

    public SceneObject SettingPanel = null!;

    /// <summary>Full-screen cover shown before the level is left or reloaded.</summary>
    public SceneObject LoadingPanel = null!;

    /// <summary>Driving camera object; switched on when the level ends.</summary>
    public SceneObject VehicleCamera = null!;

    /// <summary>The level camera; carries a camera and an audio listener.</summary>
    public SceneObject Camera = null!;

    /// <summary>Main in-level canvas; carries the dashboard display.</summary>
    public SceneObject CanvasMain = null!;

    /// <summary>Background music object; carries an audio source.</summary>
    public SceneObject BGMusic = null!;

    /// <summary>Follows <see cref="musicVolume"/> every frame.</summary>
    public AudioSource Music = null!;

    /// <summary>Stopped when the level ends.</summary>
    public AudioSource BeepSound = null!;

    public float musicVolume = 0.1f;
    public float SfxVolume = 1f;

    /// <summary>Counters of the level-complete panel.</summary>
    public Label Earning = null!;
    public Label Bonus = null!;
    public Label Reward = null!;
    public Label TimeReward = null!;

    /// <summary>Counters of the level-failed panel.</summary>
    public Label EarningF = null!;
    public Label BonusF = null!;
    public Label RewardF = null!;
    public Label TimeRewardF = null!;

    /// <summary>Game-time seconds the level's message panels stay up after the skip offer shows one.</summary>
    public float timeTonoAdAvailablePanel = 6f;

    /// <summary>Start-of-run values; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        score = FirstCompletionReward;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
