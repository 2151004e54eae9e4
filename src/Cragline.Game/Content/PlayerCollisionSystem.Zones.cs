using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Level;
using Cragline.Game.Menu;

namespace Cragline.Game.Content;

public sealed partial class PlayerCollisionSystem
{
    private const float ParkingSeconds = 11.26f;
    private const float CactusBreakSeconds = 0.7f;
    private const float CactusGoneSeconds = 5f;
    private const float AccidentSeconds = 13.98f;
    private const float HoldDrag = 100f;
    private const float DrivingDrag = 0.01f;
    private const int CheckpointCoins = 10;
    private const string Untagged = "Untagged";

    /// <summary>
    /// One entry into a zone. The tag is tested against each event in a fixed order; an event that
    /// waits goes on with the later tests afterwards (a zone carries one tag, so one event acts).
    /// </summary>
    private IEnumerator<Wait> ZoneRoutine(SceneObject zone, SceneObject vehicle)
    {
        if (zone.Tag == "parking")
            foreach (var wait in Parking(zone, vehicle)) yield return wait;

        if (zone.Tag == "fail") Gameplay_Cragline.Instance?.LevelFail();

        if (zone.Tag == "checkpoint") Checkpoint(zone);

        if (zone.Tag == "cactus")
        {
            BrokenSound?.Play();
            yield return Wait.Seconds(CactusBreakSeconds);
            zone.Tag = Untagged;
            yield return Wait.Seconds(CactusGoneSeconds);
            zone.SetActive(false);
        }

        if (zone.Tag == "accident")
            foreach (var wait in CutSceneHold(zone, vehicle, AccidentSeconds, accident: true)) yield return wait;

        if (zone.Tag == "midcutscene" && MidCutSceneSeconds(MainMenu_Cragline.levelNo) is { } seconds)
            foreach (var wait in CutSceneHold(zone, vehicle, seconds, accident: false)) yield return wait;
    }

    private static float? MidCutSceneSeconds(int level) => level switch
    {
        1 => 18.11f,
        2 => 8.28f,
        3 => 10.33f,
        4 => 16.4f,
        5 => 18.95f,
        _ => null,
    };

    private void Checkpoint(SceneObject zone)
    {
        CoinParticle?.Play();
        coinAmount += CheckpointCoins;
        CHeckpointsound?.Play();
        zone.SetActive(false);
        CheckpointVfx?.Play();
        UpdateCoinText();
    }

    /// <summary>The parking cut-scene, then the level is complete. The zone stays armed.</summary>
    private IEnumerable<Wait> Parking(SceneObject zone, SceneObject vehicle)
    {
        var resources = ResourcesProject.Instance;
        if (resources?.GPSound is { } voice) voice.Volume = 0f;
        SetEngineRunning(vehicle, false);

        int level = MainMenu_Cragline.levelNo;
        if (level is >= 1 and <= 4)
        {
            resources?.VehicleComponents?.SetActive(false);
            var cutScene = Child(zone, 0);
            cutScene?.SetActive(true);
            Child(zone, 1)?.SetActive(false);
            SetDrag(vehicle, HoldDrag);
            SetCamera(VehicleMainCam, false);
            SetListener(VehicleMainCam, false);

            foreach (var wait in HoldFor(cutScene, ParkingSeconds)) yield return wait;

            resources?.VehicleComponents?.SetActive(true);
            Child(zone, 0)?.SetActive(false);
            // The driving camera stays off: the level-complete view takes over.
            SetListener(VehicleMainCam, true);
            Gameplay_Cragline.Instance?.LevelComplete();
        }
        else if (level == 5)
        {
            var endScene = resources is { LevelEndScenes.Length: > 0 } ? resources.LevelEndScenes[0] : null;
            if (endScene is null) Log.Warning("PlayerCollisionSystem: no parking cut-scene for the last level.");
            resources?.VehicleComponents?.SetActive(false);
            endScene?.SetActive(true);
            SetDrag(vehicle, HoldDrag);
            SetCamera(VehicleMainCam, false);
            SetListener(VehicleMainCam, false);

            foreach (var wait in HoldFor(endScene, ParkingSeconds)) yield return wait;

            endScene?.SetActive(false);
            resources?.VehicleComponents?.SetActive(true);
            SetListener(Child(zone, 0), false);
            SetListener(VehicleMainCam, true);
            Gameplay_Cragline.Instance?.LevelComplete();
        }
    }

    /// <summary>
    /// A scripted cut-scene under the zone: the vehicle is held, the driving view and the level
    /// camera make way for the zone's own cut-scene, then everything comes back and an
    /// interstitial follows. The zone fires once.
    /// </summary>
    private IEnumerable<Wait> CutSceneHold(SceneObject zone, SceneObject vehicle, float seconds, bool accident)
    {
        var resources = ResourcesProject.Instance;
        var camera = Gameplay_Cragline.Instance?.Camera;

        if (accident) CheckpointsLevelfour?.SetActive(false);
        else if (resources?.GPSound is { } voice) voice.Volume = 0.2f;

        SetListener(camera, false);
        SetCamera(camera, false);
        SetDrag(vehicle, HoldDrag);
        resources?.VehicleComponents?.SetActive(false);
        if (zone.GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = false;
        var cutScene = Child(zone, 0);
        cutScene?.SetActive(true);
        camera?.SetActive(false);

        foreach (var wait in HoldFor(cutScene, seconds)) yield return wait;

        SetDrag(vehicle, DrivingDrag);
        cutScene?.SetActive(false);
        camera?.SetActive(true);
        SetListener(camera, true);
        SetCamera(camera, true);
        resources?.VehicleComponents?.SetActive(true);
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;

        if (accident) CheckpointsLevelfour?.SetActive(true);
        else if (resources?.GPSound is { } voice) voice.Volume = 0.5f;

        ShowInterstitialAd();
    }

    /// <summary>
    /// Holds for <paramref name="seconds"/> of the cut-scene's own timeline, so one sped up by its
    /// speed button ends the hold as soon as it has played, never leaving its last picture
    /// standing. Never longer than the seconds of game time; a zone without a cut-scene player
    /// (or one switched off meanwhile) holds for exactly those.
    /// </summary>
    private IEnumerable<Wait> HoldFor(SceneObject? cutScene, float seconds)
    {
        var player = CutScenePlayer.PlayingUnder(cutScene);
        if (player is null)
        {
            yield return Wait.Seconds(seconds);
            yield break;
        }
        double start = Time.Time;
        while (player.Elapsed < seconds && player.IsActiveAndEnabled && Time.Time - start < seconds)
            yield return Wait.NextFrame;
    }

    private SceneObject? Child(SceneObject zone, int index)
    {
        if (index < zone.ChildCount) return zone.GetChild(index);
        Log.Warning($"PlayerCollisionSystem: zone '{zone.Name}' has no child {index}.");
        return null;
    }

    private static void SetDrag(SceneObject vehicle, float drag)
    {
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.Drag = drag;
    }

    private static void SetCamera(SceneObject? obj, bool enabled)
    {
        if (obj?.GetComponent<Camera>() is { } component) component.Enabled = enabled;
    }

    private static void SetListener(SceneObject? obj, bool enabled)
    {
        if (obj?.GetComponent<AudioListener>() is { } listener) listener.Enabled = enabled;
    }
}
