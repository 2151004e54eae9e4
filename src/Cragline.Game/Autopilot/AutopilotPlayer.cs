using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.Level;
using Cragline.Game.State;

namespace Cragline.Game.Autopilot;

/// <summary>
/// Plays one level from the boot scene the way a player does: it presses the menu's buttons,
/// walks the on-foot character to a vehicle, boards it, drives the level's route and parks.
/// It acts only through the input and button presses. Call <see cref="BeforeFrame"/> before
/// every tick of the runtime; it sets the keys and the pointer for that frame.
/// </summary>
public sealed partial class AutopilotPlayer
{
    /// <summary>Coins a checkpoint counts on the level's display.</summary>
    private const int CheckpointCoins = 10;

    private readonly Runtime _runtime;
    private readonly KeyPad _keys = new();
    private readonly PointerPress _pointer = new();
    private readonly ButtonFinder _buttons = new();
    private readonly RouteDriver _route;
    private readonly double _startRealTime;
    private double _levelStartTime = double.NaN;
    private double _endTime = double.NaN;
    private Scene? _levelScene;
    private CarController? _car;

    public AutopilotPlayer(Runtime runtime, AutopilotOptions options)
    {
        _runtime = runtime;
        Options = options;
        _startRealTime = runtime.Clock.RealTime;
        _route = new RouteDriver(_keys, runtime.Clock);
    }

    public AutopilotOptions Options { get; }
    public AutopilotPhase Phase { get; private set; } = AutopilotPhase.Starting;
    public AutopilotResult Result { get; private set; } = AutopilotResult.Playing;
    public bool IsFinished => Result != AutopilotResult.Playing;

    /// <summary>Why it stopped, when it did not get to an end panel.</summary>
    public string? Note { get; private set; }

    /// <summary>The vehicle being driven, once boarded.</summary>
    public CarController? Car => _car;

    /// <summary>Where the vehicle is along the road it follows, metres; 0 before driving.</summary>
    public float Along => _route.Along;

    /// <summary>Length of the road it follows, metres.</summary>
    public float RouteLength => _route.RouteLength;

    /// <summary>Times the reset key was pressed.</summary>
    public int Resets => _route.Resets;

    /// <summary>The pursuit starts afresh (the vehicle was moved by something other than driving).</summary>
    public void Resync() => _route.Resync();

    /// <summary>Sets this frame's input. Does nothing more once finished (all keys let go).</summary>
    public void BeforeFrame()
    {
        if (IsFinished) return;
        if (_pointer.Busy)
        {
            // The second half of a click: nothing else this frame.
            _pointer.Continue(_runtime);
            _keys.ReleaseAll();
            _keys.Apply(_runtime.Input);
            return;
        }
        if (OverCap()) return;

        var scene = _runtime.Scenes.ActiveScene;
        if (scene is not null && scene.BuildIndex == CraglineGame.GameplayScene) LevelFrame(scene);
        else if (scene is not null && scene.BuildIndex == CraglineGame.MenuScene) MenuFrame();
        else _keys.ReleaseAll();

        if (IsFinished) _keys.ReleaseAll();
        _keys.Apply(_runtime.Input);
    }

    public AutopilotSummary Summary()
    {
        var prefs = _runtime.Services.Prefs;
        double end = double.IsNaN(_endTime) ? _runtime.Clock.Time : _endTime;
        double seconds = double.IsNaN(_levelStartTime) ? 0 : end - _levelStartTime;
        return new AutopilotSummary(Options.Level, Result, seconds, CheckpointsTaken(),
            prefs.GetInt(PrefsKeys.Levels), prefs.GetInt(PrefsKeys.Coins), Note, Options.Mode);
    }

    private static int CheckpointsTaken() =>
        PlayerCollisionSystem.Instance is { } events ? events.coinAmount / CheckpointCoins : 0;

    private bool OverCap()
    {
        var clock = _runtime.Clock;
        if (clock.Time < Options.GameSecondsCap && clock.RealTime - _startRealTime < Options.RealSecondsCap) return false;
        Finish(AutopilotResult.OutOfTime, string.Create(CultureInfo.InvariantCulture, $"no end panel after {clock.Time:0} game seconds in phase {Phase}"));
        _keys.ReleaseAll();
        _keys.Apply(_runtime.Input);
        return true;
    }

    private void Finish(AutopilotResult result, string? note = null)
    {
        Result = result;
        Note = note;
        Phase = AutopilotPhase.Finished;
        _endTime = _runtime.Clock.Time;
    }

    private void GiveUp(string why) => Finish(AutopilotResult.GaveUp, why);

    /// <summary>
    /// An ad covers the window: a player waits for it or closes it with its close button. Only a
    /// rewarded ad the autopilot asked for (a level unlock) is watched to the end.
    /// </summary>
    private bool HandleAdOverlay(bool watchRewarded)
    {
        var ads = _runtime.Services.Ads;
        var overlay = ads.Overlay;
        if (overlay.Kind == AdOverlayKind.None) return false;
        _keys.ReleaseAll();
        bool close = overlay.CanClose && (overlay.Kind == AdOverlayKind.Interstitial || !watchRewarded);
        if (close) ads.CloseOverlay();
        return !close;
    }

    private static bool IsUp(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy;

    private bool LevelEnded()
    {
        if (Gameplay_Cragline.Instance is not { } level) return false;
        if (IsUp(level.levelCompletePanel)) Finish(AutopilotResult.Complete);
        else if (IsUp(level.levelFailPanel)) Finish(AutopilotResult.Failed);
        return IsFinished;
    }
}
