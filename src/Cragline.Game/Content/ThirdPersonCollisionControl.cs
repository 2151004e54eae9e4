using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Vehicles;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Content;

/// <summary>
/// The on-foot character: dressed by the characters bought, and boarding a vehicle by walking into
/// its zone ("Jeep_1" to "Jeep_5"). After a short cover the vehicle becomes the player's, the other
/// four go, and the driving controls and camera replace the on-foot ones.
/// </summary>
public sealed class ThirdPersonCollisionControl : Behaviour
{
    private const float BoardingSeconds = 2f;
    private const float SettleSeconds = 0.01f;
    private const float DrivingDrag = 0.01f;
    private const string PlayerTag = "Player";
    private const string Untagged = "Untagged";

    /// <summary>The character's model; its renderer takes the outfit.</summary>
    public SceneObject Cowboy = null!;

    /// <summary>The on-screen walking controls.</summary>
    public SceneObject VirtualButtons = null!;

    /// <summary>Outfits of characters 2, 3 and 4.</summary>
    public Material[] CowboyMat = [];

    /// <summary>Checkpoint group of each level; element levelNo - 1 appears after boarding.</summary>
    public SceneObject[] Checkpoints = [];

    /// <summary>Objects that appear after boarding.</summary>
    public SceneObject[] required = [];

    /// <summary>The five parked vehicles.</summary>
    public SceneObject Jeep_1 = null!;
    public SceneObject Jeep_2 = null!;
    public SceneObject Jeep_3 = null!;
    public SceneObject Jeep_4 = null!;
    public SceneObject Jeep_5 = null!;

    // Once one boarding has begun, other zones do nothing: a second one would switch off the
    // vehicle the first had just made the player's and leave no vehicle to drive.
    private bool _boarding;

    private SceneObject[] ParkedVehicles => [Jeep_1, Jeep_2, Jeep_3, Jeep_4, Jeep_5];

    protected override void OnStart()
    {
        foreach (var vehicle in ParkedVehicles)
            if (vehicle is not null) vehicle.Tag = Untagged;
        Dress();
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        int number = BoardingZoneNumber(other.Owner.Tag);
        if (number == 0 || _boarding) return;
        _boarding = true;
        StartSequence(Board(other.Owner, number));
    }

    /// <summary>Switches from walking to driving: controls, driving group and camera.</summary>
    public void VehicleComponentsOnCalling()
    {
        var resources = ResourcesProject.Instance;
        if (resources is null)
        {
            Log.Warning("ThirdPersonCollisionControl: no level resources to switch to driving.");
        }
        else
        {
            resources.LoadingWait?.SetActive(false);
            resources.ThirdPersonComponents?.SetActive(false);
            resources.VehicleComponents?.SetActive(true);
            if (resources.VehicleCamera?.GetComponent<Camera>() is { } camera) camera.Enabled = true;
            if (resources.VehicleCamera?.GetComponent<Engine.Audio.AudioListener>() is { } listener) listener.Enabled = true;
        }
        // Runs even when this object went with the on-foot group just now.
        Schedule(DriverCowboy, SettleSeconds);
    }

    /// <summary>The same switch, with an interstitial that it does not wait for.</summary>
    public void VehicleComponentsOnCallingWithAd()
    {
        Ads.showInterstitialWithLoading();
        VehicleComponentsOnCalling();
    }

    /// <summary>Shows the level's checkpoints and what driving needs.</summary>
    public void DriverCowboy()
    {
        int level = MainMenu_Cragline.levelNo;
        if (level is >= 1 and <= 5)
        {
            if (level <= Checkpoints.Length) Checkpoints[level - 1].SetActive(true);
            else Log.Warning($"ThirdPersonCollisionControl: no checkpoints for level {level}.");
        }
        Req();
    }

    public void Req()
    {
        foreach (var obj in required) obj.SetActive(true);
    }

    private IEnumerator<Wait> Board(SceneObject zone, int number)
    {
        VirtualButtons?.SetActive(false);
        ResourcesProject.Instance?.LoadingWait?.SetActive(true);
        yield return Wait.Seconds(BoardingSeconds);
        yield return Wait.Seconds(SettleSeconds);

        var vehicles = ParkedVehicles;
        var vehicle = vehicles[number - 1];
        if (vehicle is null)
        {
            // Nothing to board: back on foot rather than behind the cover.
            Log.Warning($"ThirdPersonCollisionControl: Jeep_{number} is not set in the scene.");
            ResourcesProject.Instance?.LoadingWait?.SetActive(false);
            VirtualButtons?.SetActive(true);
            _boarding = false;
            yield break;
        }
        zone.SetActive(false);
        vehicle.Tag = PlayerTag;
        // The level's events, pause and settings act on the vehicle actually boarded.
        PlayerCollisionSystem.Instance?.FollowVehicle(vehicle);
        if (vehicle.GetComponentInParent<CarController>() is { } car)
        {
            car.Enabled = true;
            car.EngineRunning = true;
        }
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.Drag = DrivingDrag;
        for (int i = 0; i < vehicles.Length; i++)
            if (i != number - 1) vehicles[i]?.SetActive(false);

        if (number == 1) VehicleComponentsOnCalling();
        else VehicleComponentsOnCallingWithAd();
    }

    private static int BoardingZoneNumber(string tag) => tag switch
    {
        "Jeep_1" => 1,
        "Jeep_2" => 2,
        "Jeep_3" => 3,
        "Jeep_4" => 4,
        "Jeep_5" => 5,
        _ => 0,
    };

    /// <summary>
    /// Outfit by the characters bought, rows in order, so the last match wins. The model is built
    /// from parts, so every part's renderer takes the outfit.
    /// </summary>
    private void Dress()
    {
        var renderers = new List<MeshRenderer>();
        Cowboy?.GetComponentsInChildren(renderers);
        for (int row = 0; row < 3; row++)
        {
            int character = row + PrefsKeys.FirstCharacterWithKey;
            if (Prefs.GetString(PrefsKeys.CharacterText(character)) != PrefsKeys.CharacterTextValue(character)) continue;
            if (renderers.Count == 0 || row >= CowboyMat.Length)
            {
                Log.Warning($"ThirdPersonCollisionControl: no outfit for character {character}.");
                continue;
            }
            foreach (var renderer in renderers) renderer.Material = CowboyMat[row];
        }
    }
}
