using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Vehicles;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Autopilot;

/// <summary>
/// At the wheel on the level's road: the pursuit steers and sets the pace through the keys; a
/// stuck vehicle backs off and tries again, and one that stays stuck or lies on its side is put
/// back on its wheels. Nothing here allocates once driving has begun.
/// </summary>
internal sealed class RouteDriver
{
    /// <summary>Within this of the wanted steering the keys are let be (the package ramps steering in).</summary>
    private const float SteerBand = 0.04f;

    private const float SpeedSlack = 0.5f;
    private const float BrakeMargin = 1.2f;

    /// <summary>Below this speed with the throttle down the vehicle is not getting anywhere (m/s).</summary>
    private const float StuckSpeed = 0.8f;
    private const float StuckSeconds = 1.5f;
    private const float BackOffSeconds = 1.3f;

    /// <summary>Back-offs in a row before the reset key.</summary>
    private const int BackOffsBeforeReset = 2;

    /// <summary>An aim this far round (radians) is behind the vehicle: turn on the spot by backing.</summary>
    private const float BehindAngle = 1.9f;
    private const float FacingAgainAngle = 1.0f;

    /// <summary>Turning round: walking pace (m/s), and how far off the road line before backing up (m).</summary>
    private const float TurnSpeed = 3f;
    private const float TurnRoom = 5f;
    private const float TurnBackSeconds = 1.5f;

    /// <summary>The vehicle's up this far from the sky counts as on its side.</summary>
    private const float TippedUp = 0.5f;
    private const float TippedSeconds = 1f;

    /// <summary>Game seconds without 3 m of progress along the road before the reset key.</summary>
    private const float NoProgressSeconds = 15f;
    private const float ProgressStep = 3f;

    private const string FailTag = "fail";

    private readonly KeyPad _keys;
    private readonly Clock _clock;
    private PursuitDriver? _drive;
    private float _stuckFor;
    private float _tippedFor;
    private float _backOffLeft;
    private int _backOffSteer;
    private int _backOffs;
    private bool _turning;
    private int _turnSide;
    private float _turnBackLeft;
    private float _bestAlong;
    private double _bestAlongAt;

    public RouteDriver(KeyPad keys, Clock clock)
    {
        _keys = keys;
        _clock = clock;
    }

    /// <summary>True from the start of a road until the level is left.</summary>
    public bool OnRoad => _drive is not null;

    /// <summary>Where the vehicle is along the road it follows, metres; 0 before driving.</summary>
    public float Along => _drive?.Along ?? 0f;

    /// <summary>Length of the road it follows, metres.</summary>
    public float RouteLength => _drive?.Route.Length ?? 0f;

    /// <summary>Times the reset key was pressed.</summary>
    public int Resets { get; private set; }

    /// <summary>Takes up the level's road for this goal; on the way to the parking spot it keeps clear of the scene's dangers.</summary>
    public void Start(int level, AutopilotGoal goal, Scene? scene)
    {
        var route = AutopilotRoutes.For(LevelLayouts.Of(level), goal);
        if (goal == AutopilotGoal.Parking) route = AutopilotRoutes.KeepClear(route, DangerBounds(scene));
        _drive = new PursuitDriver(new RouteTrack(route), stopAtEnd: goal == AutopilotGoal.Parking);
        _stuckFor = _tippedFor = _backOffLeft = 0f;
        _backOffs = 0;
        _turning = false;
        _bestAlong = 0f;
        _bestAlongAt = _clock.Time;
    }

    /// <summary>The level is left: no road until the next start.</summary>
    public void Stop() => _drive = null;

    /// <summary>The pursuit starts afresh (the vehicle was moved by something other than driving).</summary>
    public void Resync()
    {
        _drive?.Route.Forget();
        _bestAlong = 0f;
        _bestAlongAt = _clock.Time;
        _stuckFor = _backOffLeft = 0f;
        _turning = false;
    }

    /// <summary>A cut-scene, or the pause: the clock of every watch stops with it.</summary>
    public void Hold()
    {
        _stuckFor = 0f;
        _bestAlongAt = _clock.Time;
    }

    /// <summary>Sets this frame's driving keys; they come in all let go.</summary>
    public void Frame(CarController car)
    {
        if (_drive is not { } drive) return;
        float dt = _clock.DeltaTime;
        var t = car.Vehicle!.Transform;
        var position = new Vector2(t.Position.X, t.Position.Z);
        var heading = Flat(t.Forward);
        var (steer, speed, angle) = drive.Plan(car, position, heading);
        float forward = car.ForwardSpeed;

        if (WatchProgress(drive, t.Up.Y, dt)) return;

        if (_backOffLeft > 0f)
        {
            _backOffLeft -= dt;
            _keys.Back = true;
            _keys.Steer(_backOffSteer);
            return;
        }

        // The aim is behind: round towards it, then go on.
        float absAngle = MathF.Abs(angle);
        if (!_turning && absAngle > BehindAngle && MathF.Abs(forward) < 4f)
        {
            _turning = true;
            _turnSide = angle > 0f ? 1 : -1;
            _turnBackLeft = 0f;
        }
        if (_turning && absAngle < FacingAgainAngle) _turning = false;
        if (_turning)
        {
            TurnRound(drive.Off, forward, dt);
            return;
        }

        SteerTo(steer, car.Steer);
        bool gas = forward < speed - SpeedSlack;
        _keys.Forward = gas;
        _keys.Brake = !gas && forward > speed + BrakeMargin && forward > 2f;
        WatchStuck(gas, forward, steer, dt);
    }

    private static List<Bounds> DangerBounds(Scene? scene)
    {
        var dangers = new List<Bounds>();
        var colliders = new List<BoxCollider>();
        scene?.GetComponents(colliders);
        foreach (var c in colliders)
            if (c.IsTrigger && c.IsLive && c.Owner.Tag == FailTag) dangers.Add(c.WorldBounds);
        return dangers;
    }

    /// <summary>
    /// A tight circle at walking pace over the road just driven, on full lock; where the road's
    /// width runs out, a short back-up on the other lock, as in a three-point turn.
    /// </summary>
    private void TurnRound(float off, float forward, float dt)
    {
        if (_turnBackLeft <= 0f && off > TurnRoom && forward > 0f) _turnBackLeft = TurnBackSeconds;
        if (_turnBackLeft > 0f)
        {
            _turnBackLeft -= dt;
            _keys.Back = forward > -TurnSpeed;
            _keys.Brake = forward > 0.5f;
            _keys.Steer(-_turnSide);
            return;
        }
        _keys.Steer(_turnSide);
        _keys.Forward = forward < TurnSpeed;
        _keys.Brake = forward > TurnSpeed + 1.5f;
    }

    /// <summary>Holds the steering key towards the wanted lock; the package ramps it in and lets it return.</summary>
    private void SteerTo(float wanted, float current)
    {
        int direction;
        if (wanted > current + SteerBand) direction = 1;
        else if (wanted < current - SteerBand) direction = -1;
        else if (MathF.Abs(wanted) > SteerBand && MathF.Abs(current) < MathF.Abs(wanted)) direction = MathF.Sign(wanted);
        else direction = 0;
        _keys.Steer(direction);
    }

    private void WatchStuck(bool gas, float forward, float steer, float dt)
    {
        if (gas && MathF.Abs(forward) < StuckSpeed) _stuckFor += dt;
        else
        {
            _stuckFor = MathF.Max(0f, _stuckFor - dt);
            if (forward > 4f) _backOffs = 0;
        }
        if (_stuckFor < StuckSeconds) return;
        _stuckFor = 0f;
        if (++_backOffs > BackOffsBeforeReset)
        {
            Reset();
            return;
        }
        _backOffLeft = BackOffSeconds;
        _backOffSteer = steer > 0f ? -1 : 1;
    }

    /// <summary>On its side, or no headway for a long while: the reset key. True when it pressed it.</summary>
    private bool WatchProgress(PursuitDriver drive, float upY, float dt)
    {
        _tippedFor = upY < TippedUp ? _tippedFor + dt : 0f;
        var now = _clock.Time;
        if (drive.Along > _bestAlong + ProgressStep)
        {
            _bestAlong = drive.Along;
            _bestAlongAt = now;
        }
        if (_tippedFor < TippedSeconds && now - _bestAlongAt < NoProgressSeconds) return false;
        Reset();
        return true;
    }

    private void Reset()
    {
        _keys.TapReset();
        Resets++;
        _tippedFor = _stuckFor = _backOffLeft = 0f;
        _backOffs = 0;
        _bestAlongAt = _clock.Time;
    }

    private static Vector2 Flat(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.UnitY;
    }
}
