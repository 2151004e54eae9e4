using System.Numerics;
using Cragline.Engine.Characters;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.Level;
using Cragline.Game.Menu;

namespace Cragline.Game.Autopilot;

/// <summary>
/// In the level: past the opening cut-scene, on foot to a vehicle's boarding zone, aboard, and
/// at the wheel (the route driver's or the novice's hands).
/// </summary>
public sealed partial class AutopilotPlayer
{
    private const string Resources = nameof(ResourcesProject);
    private const string LevelController = nameof(Gameplay_Cragline);

    /// <summary>Frames the new scene gets to run its first frames before the autopilot looks at it.</summary>
    private const int SettleFrames = 2;

    /// <summary>Game seconds a walk or a boarding may take before the autopilot gives up.</summary>
    private const double WalkLimitSeconds = 60;
    private const double BoardingLimitSeconds = 15;

    /// <summary>Inside this share of a 45° sector the walk keeps its keys (no flicker at a boundary).</summary>
    private const float WalkKeyThreshold = 0.38f;

    private readonly List<CharacterMotor> _walkers = new(2);
    private readonly List<BoxCollider> _colliders = new(256);
    private CharacterMotor? _walker;
    private BoxCollider? _zone;
    private bool _inFront;

    /// <summary>Metres in front of the ring the walk first makes for, and how near that point counts as there.</summary>
    private const float ApproachAhead = 4f;
    private const float ApproachReach = 1f;
    private int _levelFrames;
    private double _phaseStart;
    private bool _skipPressed;
    private bool _walkerSeen;

    private void LevelFrame(Scene scene)
    {
        if (scene != _levelScene) EnterLevel(scene);
        _levelFrames++;
        if (LevelEnded()) return;
        if (HandleAdOverlay(watchRewarded: false)) return;
        if (_levelFrames <= SettleFrames) return;
        if (Paused()) return;

        switch (Phase)
        {
            case AutopilotPhase.OpeningCutScene: OpeningCutScene(); break;
            case AutopilotPhase.Walking: Walk(); break;
            case AutopilotPhase.Boarding: WaitForBoarding(); break;
            default: DriveFrame(); break;
        }
    }

    private void EnterLevel(Scene scene)
    {
        _levelScene = scene;
        _levelStartTime = _runtime.Clock.Time;
        _levelFrames = 0;
        _skipPressed = false;
        _walkerSeen = false;
        _route.Stop();
        _car = null;
        _walker = null;
        _zone = null;
        _inFront = false;
        SetPhase(AutopilotPhase.OpeningCutScene);
        _keys.ReleaseAll();
    }

    private void SetPhase(AutopilotPhase phase)
    {
        if (Phase == phase) return;
        Phase = phase;
        _phaseStart = _runtime.Clock.Time;
    }

    private double PhaseSeconds => _runtime.Clock.Time - _phaseStart;

    /// <summary>The pause panel is up (the window lost focus, say): a player presses Resume, the free ride's in the free ride.</summary>
    private bool Paused()
    {
        if (Gameplay_Cragline.Instance is not { } level || !IsUp(level.pausePanel)) return false;
        _keys.ReleaseAll();
        var resume = Find(LevelController, nameof(Gameplay_Cragline.Resume)) ?? Find(nameof(BasicFun), nameof(BasicFun.Resume));
        if (_runtime.Clock.RealTime >= _nextPressAt && resume is not null && _pointer.Press(_runtime, resume))
            _nextPressAt = _runtime.Clock.RealTime + PressInterval;
        return true;
    }

    private void OpeningCutScene()
    {
        _keys.ReleaseAll();
        var cutScene = RequiredObjects.instance;
        bool running = cutScene is { IsActiveAndEnabled: true } && cutScene.timr > 0f;
        if (!running)
        {
            SetPhase(AutopilotPhase.Walking);
            return;
        }
        if (!Options.SkipOpeningCutScene || _skipPressed || _runtime.Clock.RealTime < _nextPressAt) return;
        if (Find(Resources, nameof(ResourcesProject.Skip)) is { } skip && _pointer.Press(_runtime, skip))
        {
            _skipPressed = true;
            _nextPressAt = _runtime.Clock.RealTime + PressInterval;
        }
    }

    private void Walk()
    {
        var resources = ResourcesProject.Instance;
        var walker = Walker();
        // The character goes when boarding starts; before it has shown at all (it follows the end of
        // the cut-scene by a hundredth of a second, more than a frame at 120 Hz) there is nothing to walk yet.
        if (IsUp(resources?.LoadingWait) || (walker is null && _walkerSeen))
        {
            _keys.ReleaseAll();
            SetPhase(AutopilotPhase.Boarding);
            return;
        }
        if (PhaseSeconds > WalkLimitSeconds)
        {
            GiveUp($"the character never reached the boarding zone of vehicle {Options.Vehicle}");
            return;
        }
        if (walker is null)
        {
            _keys.ReleaseAll();
            return;
        }
        _walkerSeen = true;
        if (BoardingZone() is not { } zone)
        {
            GiveUp($"no boarding zone tagged Jeep_{Options.Vehicle} in the level");
            return;
        }
        _pointer.Rest(_runtime);
        var goal = zone.WorldBounds.Center;
        var at = walker.Transform.Position;
        // The rings lie side by side: come at this one from straight in front, or the walk clips a neighbour's ring and boards that vehicle.
        var front = FrontOf(zone, goal);
        if (!_inFront && new Vector2(front.X - at.X, front.Z - at.Z).LengthSquared() < ApproachReach * ApproachReach) _inFront = true;
        if (!_inFront) goal = front;
        WalkToward(new Vector2(goal.X - at.X, goal.Z - at.Z), walker.View);
    }

    /// <summary>The walking keys are relative to the camera: pick the key pair nearest the way to go.</summary>
    private void WalkToward(Vector2 way, Transform? view)
    {
        _keys.ReleaseAll();
        if (way.LengthSquared() < 0.04f) return;
        way = Vector2.Normalize(way);
        var f = view is null ? Vector2.UnitY : Flat(view.Forward);
        var r = new Vector2(f.Y, -f.X);
        float ahead = Vector2.Dot(way, f), side = Vector2.Dot(way, r);
        _keys.Forward = ahead > WalkKeyThreshold;
        _keys.Back = ahead < -WalkKeyThreshold;
        _keys.Steer(side > WalkKeyThreshold ? 1 : side < -WalkKeyThreshold ? -1 : 0);
    }

    private void WaitForBoarding()
    {
        _keys.ReleaseAll();
        if (_runtime.Vehicles.PlayerCar is { EngineRunning: true, IsActiveAndEnabled: true } car
            && IsUp(ResourcesProject.Instance?.VehicleComponents))
        {
            StartDriving(car);
            return;
        }
        if (PhaseSeconds > BoardingLimitSeconds) GiveUp("boarded no vehicle after entering a boarding zone");
    }

    private void StartDriving(CarController car)
    {
        if (Options.Driver == AutopilotDriver.Novice)
        {
            StartNovice(car);
            return;
        }
        // The level the scene shows, as the level logic reads it.
        int level = MainMenu_Cragline.levelNo is >= 1 and <= 5 ? MainMenu_Cragline.levelNo : Options.Level;
        _car = car;
        _route.Start(level, Options.Goal, _levelScene);
        SetPhase(AutopilotPhase.Driving);
    }

    private void DriveFrame()
    {
        if (Options.Driver == AutopilotDriver.Novice)
        {
            NoviceFrame();
            return;
        }
        if (_car is not { } car || !_route.OnRoad) { SetPhase(AutopilotPhase.Boarding); return; }
        _keys.ReleaseAll();
        if (IsHeld(car))
        {
            // A cut-scene, or the pause: the clock of every watch stops with it.
            SetPhase(AutopilotPhase.Held);
            _route.Hold();
            return;
        }
        SetPhase(AutopilotPhase.Driving);
        _pointer.Rest(_runtime);
        _route.Frame(car);
    }

    private static bool IsHeld(CarController car) =>
        !car.Owner.ActiveInHierarchy || car.Body is not { } body || !body.Owner.ActiveInHierarchy
        || body.IsKinematic || body.Drag > 10f || !car.IsDriving
        || ResourcesProject.Instance?.VehicleComponents is { ActiveInHierarchy: false };

    /// <summary>A point in front of the boarding ring, away from its vehicle.</summary>
    private static Vector3 FrontOf(BoxCollider zone, Vector3 centre)
    {
        var vehicle = zone.Owner.Parent?.Parent?.Find(zone.Owner.Tag);
        var away = vehicle is null ? Vector3.Zero : centre - vehicle.Transform.Position;
        away.Y = 0;
        return away.LengthSquared() > 1e-4f ? centre + Vector3.Normalize(away) * ApproachAhead : centre;
    }

    private CharacterMotor? Walker()
    {
        if (_walker is { IsActiveAndEnabled: true }) return _walker;
        _walker = null;
        _walkers.Clear();
        _levelScene?.GetComponents(_walkers);
        foreach (var w in _walkers)
            if (w.IsActiveAndEnabled) return _walker = w;
        return null;
    }

    private BoxCollider? BoardingZone()
    {
        string tag = "Jeep_" + Options.Vehicle;
        if (_zone is { IsTrigger: true, IsLive: true } known && known.Owner.Tag == tag) return known;
        _zone = null;
        _colliders.Clear();
        _levelScene?.GetComponents(_colliders);
        foreach (var c in _colliders)
            if (c.IsTrigger && c.IsLive && c.Owner.Tag == tag) return _zone = c;
        return null;
    }

    private static Vector2 Flat(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.UnitY;
    }
}
