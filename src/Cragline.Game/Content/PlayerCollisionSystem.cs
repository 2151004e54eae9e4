using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Level;

namespace Cragline.Game.Content;

/// <summary>
/// The level's events: what happens when the player's vehicle drives into a tagged zone.
/// <see cref="Player"/> names the vehicle being driven; boarding moves it to the boarded vehicle
/// (<see cref="FollowVehicle"/>), and the zones entered by that vehicle reach this class through a
/// <see cref="PlayerZoneSensor"/> on it, wherever this component sits.
/// <para>
/// The zone routines run on the level controller, which nothing in the level switches off:
/// pausing or opening the settings switches the vehicle off, and a cut-scene hold that ended with
/// it would leave the vehicle held and the level camera off.
/// </para>
/// </summary>
public sealed partial class PlayerCollisionSystem : Behaviour
{
    /// <summary>The level's events; <see cref="Player"/> is the vehicle the level controller pauses.</summary>
    public static PlayerCollisionSystem? Instance;

    /// <summary>The player's vehicle: a physics body, and the car controller on it or an ancestor.</summary>
    public SceneObject Player = null!;

    /// <summary>Checkpoints hidden while the accident cut-scene plays.</summary>
    public SceneObject CheckpointsLevelfour = null!;

    public ParticleEffect CheckpointVfx = null!;
    public AudioSource CHeckpointsound = null!;

    /// <summary>Played when an obstacle breaks.</summary>
    public AudioSource BrokenSound = null!;

    /// <summary>The driving camera; carries a camera and an audio listener.</summary>
    public SceneObject VehicleMainCam = null!;

    /// <summary>Coins counted at checkpoints in this run of the level; shown only, never saved.</summary>
    public int coinAmount;

    public Label coinText = null!;

    /// <summary>The on-screen burst at each checkpoint.</summary>
    public ParticleEffect CoinParticle = null!;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        SetEngineRunning(Player, false);
        Listen(Player);
    }

    /// <summary>The boarded vehicle becomes the player's vehicle; from now on its zones count.</summary>
    public void FollowVehicle(SceneObject vehicle)
    {
        Player = vehicle;
        Listen(vehicle);
    }

    /// <summary>Sets the text of <see cref="coinText"/> to the coins counted.</summary>
    public void UpdateCoinText()
    {
        if (coinText is not null) coinText.Text = coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowInterstitialAd() => Ads.showInterstitialWithLoading();

    /// <summary>A zone entered by <paramref name="vehicle"/>; only the player's vehicle sets events off.</summary>
    internal void ZoneEntered(SceneObject vehicle, BoxCollider zone)
    {
        if (vehicle != Player) return;
        RoutineHost.StartSequence(ZoneRoutine(zone.Owner, vehicle));
    }

    private Behaviour RoutineHost =>
        Gameplay_Cragline.Instance is { Owner.ActiveInHierarchy: true } level ? level : this;

    private static void Listen(SceneObject? vehicle)
    {
        if (vehicle is null || vehicle.GetComponent<PlayerZoneSensor>() is not null) return;
        vehicle.AddComponent(new PlayerZoneSensor());
    }

    private static void SetEngineRunning(SceneObject? vehicle, bool running)
    {
        if (vehicle?.GetComponentInParent<CarController>() is { } car) car.EngineRunning = running;
    }
}
