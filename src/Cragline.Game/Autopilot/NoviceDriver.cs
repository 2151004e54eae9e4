namespace Cragline.Game.Autopilot;

/// <summary>
/// A first-time player at the keyboard. It knows only what the screen shows (see
/// <see cref="NoviceSight"/>), and acts on what it saw a quarter of a second ago: it steers
/// towards the guide marker, eases off the faster the marker swings aside, turns round when the
/// sign says so, backs off a rock it has run into, and takes the offer to be put back on the road.
/// Its hands are digital keys; it feels only how long it has held them. Nothing here allocates.
/// </summary>
internal sealed class NoviceDriver
{
    public const double ReactionSeconds = 0.25;

    /// <summary>Looks kept for the reaction delay: enough for a quarter-second at any frame rate a test runs.</summary>
    private const int Memory = 512;

    /// <summary>Steering wanted per unit of the marker's place across the view, and per unit of its swing a second.</summary>
    private const float SteerGain = 2.4f;
    private const float SwingGain = 0.5f;
    private const float SteerBand = 0.08f;

    /// <summary>The keys' steering ramps as the game's do: in at 2.5 a second, back at 5.</summary>
    private const float SteerIn = 2.5f;
    private const float SteerBack = 5f;

    /// <summary>Speeds (km/h): cruising with the marker ahead, round a bend, turning round.</summary>
    private const float Cruise = 62f;
    private const float Bend = 24f;
    private const float TurnPace = 12f;

    /// <summary>Stuck: gas held under this speed (km/h) this long, then this long backing off.</summary>
    private const float StuckKmh = 3f;
    private const float StuckSeconds = 1.2f;
    private const float BackOffSeconds = 1.3f;

    /// <summary>No fewer metres to go for this long, and a player reaches for the reset key.</summary>
    private const float NoHeadwaySeconds = 25f;

    private readonly NoviceEyes _eyes;
    private readonly NoviceSight[] _seen = new NoviceSight[Memory];
    private int _newest = -1;
    private int _count;

    private float _steer;
    private float _previousAcross;
    private double _previousAt = double.NaN;
    private float _stuckFor;
    private float _backOffLeft;
    private int _backOffSide;
    private float _resetCooldown;
    private int _bestMetres = int.MaxValue;
    private float _sinceBest;

    public NoviceDriver(NoviceEyes eyes) => _eyes = eyes;

    /// <summary>Times it pressed the reset key.</summary>
    public int Resets { get; private set; }

    /// <summary>Takes a look at the screen and sets this frame's keys from the look a reaction time ago.</summary>
    public void Frame(KeyPad keys, double now, float dt)
    {
        Remember(_eyes.Look(now));
        keys.ReleaseAll();
        if (!Recall(now - ReactionSeconds, out var sight) || !sight.MarkerShown)
        {
            Feel(0, dt);
            return;
        }
        _resetCooldown = MathF.Max(0f, _resetCooldown - dt);
        if (WatchHeadway(sight, dt) || (sight.Offer && _resetCooldown <= 0f))
        {
            keys.TapReset();
            Resets++;
            _resetCooldown = 2f;
            _stuckFor = _backOffLeft = 0f;
            _sinceBest = 0f;
            Feel(0, dt);
            return;
        }

        float swing = 0f;
        if (!double.IsNaN(_previousAt) && sight.Time > _previousAt)
            swing = (sight.MarkerAcross - _previousAcross) / (float)(sight.Time - _previousAt);
        _previousAcross = sight.MarkerAcross;
        _previousAt = sight.Time;

        if (_backOffLeft > 0f)
        {
            _backOffLeft -= dt;
            keys.Back = true;
            Steer(keys, _backOffSide, dt);
            return;
        }

        float kmh = sight.Kmh;
        if (sight.TurnAround)
        {
            // Round towards the side the marker is on, at walking pace.
            int side = sight.MarkerAcross >= 0f ? 1 : -1;
            Steer(keys, side, dt);
            keys.Forward = kmh < TurnPace;
            keys.Brake = kmh > TurnPace + 10f;
            WatchStuck(keys, kmh, side, dt);
            return;
        }

        float wanted = Math.Clamp(SteerGain * sight.MarkerAcross + SwingGain * swing, -1f, 1f);
        int press = wanted > _steer + SteerBand ? 1 : wanted < _steer - SteerBand ? -1
            : MathF.Abs(wanted) > SteerBand && MathF.Abs(_steer) < MathF.Abs(wanted) ? MathF.Sign(wanted) : 0;
        Steer(keys, press, dt);

        float off = MathF.Abs(sight.MarkerAcross);
        float target = Cruise + (Bend - Cruise) * Math.Clamp((off - 0.08f) / 0.4f, 0f, 1f);
        keys.Forward = kmh < target - 2f;
        keys.Brake = kmh > target + 10f;
        WatchStuck(keys, kmh, press, dt);
    }

    /// <summary>Gas held and going nowhere: back off the other way a moment.</summary>
    private void WatchStuck(KeyPad keys, float kmh, int steering, float dt)
    {
        if (keys.Forward && kmh < StuckKmh) _stuckFor += dt;
        else _stuckFor = MathF.Max(0f, _stuckFor - dt);
        if (_stuckFor < StuckSeconds) return;
        _stuckFor = 0f;
        _backOffLeft = BackOffSeconds;
        _backOffSide = steering >= 0 ? -1 : 1;
    }

    /// <summary>True when the metres to go have not come down for a long while.</summary>
    private bool WatchHeadway(in NoviceSight sight, float dt)
    {
        if (sight.Metres < _bestMetres - 2 || sight.Metres > _bestMetres + 40)
        {
            // Closer; or a new gate further on was put up.
            _bestMetres = sight.Metres;
            _sinceBest = 0f;
            return false;
        }
        _sinceBest += dt;
        return _sinceBest > NoHeadwaySeconds;
    }

    private void Steer(KeyPad keys, int direction, float dt)
    {
        keys.Steer(direction);
        Feel(direction, dt);
    }

    /// <summary>How far the wheel has gone under the keys held, as a player feels it.</summary>
    private void Feel(int direction, float dt)
    {
        float rate = direction == 0 || direction * _steer < 0f ? SteerBack : SteerIn;
        float goal = direction;
        _steer = _steer < goal ? MathF.Min(goal, _steer + rate * dt) : MathF.Max(goal, _steer - rate * dt);
    }

    private void Remember(in NoviceSight sight)
    {
        _newest = (_newest + 1) % Memory;
        _seen[_newest] = sight;
        if (_count < Memory) _count++;
    }

    /// <summary>The latest look taken at or before <paramref name="time"/>.</summary>
    private bool Recall(double time, out NoviceSight sight)
    {
        for (int k = 0; k < _count; k++)
        {
            var s = _seen[(_newest - k + Memory) % Memory];
            if (s.Time <= time + 1e-9)
            {
                sight = s;
                return true;
            }
        }
        sight = default;
        return false;
    }
}
