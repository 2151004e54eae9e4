using System.Numerics;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Autopilot;

/// <summary>
/// Pure pursuit on the route: aim at a point a speed-dependent distance ahead on the road and
/// steer onto the arc through it. The speed is the most the road ahead allows: slow enough for
/// each curve within the tyres' grip, and able to brake down to a crawl at the road's end when
/// the vehicle must stop there. Works on the vehicle's own figures; allocates nothing.
/// </summary>
internal sealed class PursuitDriver
{
    private const float Gravity = 9.81f;

    /// <summary>Share of the grip used in curves and under braking: a margin for bumps and slopes.</summary>
    private const float CorneringShare = 0.45f;
    private const float BrakingShare = 0.5f;

    private const float MinLookahead = 6f;
    private const float MaxLookahead = 20f;
    private const float LookaheadPerSpeed = 0.5f;

    /// <summary>How far ahead the speed plan looks, metres.</summary>
    private const float PlanHorizon = 120f;

    /// <summary>Speed at the road's end, so the parking spot is entered gently (m/s).</summary>
    public const float ArrivalSpeed = 2.5f;

    /// <summary>Flat-out is not worth the bumps; this share of the vehicle's top speed at most.</summary>
    private const float CruiseShare = 0.85f;
    private const float CruiseCap = 24f;

    // The vehicle package eases the lock off with speed like this (kept in step with its tyres).
    private const float MinLockShare = 0.3f;

    private readonly RouteTrack _route;
    private readonly bool _stopAtEnd;

    public PursuitDriver(RouteTrack route, bool stopAtEnd)
    {
        _route = route;
        _stopAtEnd = stopAtEnd;
    }

    public RouteTrack Route => _route;

    /// <summary>Distance along the road where the vehicle was last found.</summary>
    public float Along { get; private set; }

    /// <summary>Distance off the road's line.</summary>
    public float Off { get; private set; }

    public float RemainingDistance => _route.Length - Along;

    /// <summary>The steering (-1..1) and speed (m/s) the road asks for at the vehicle's place.</summary>
    public (float Steer, float Speed, float Angle) Plan(CarController car, Vector2 position, Vector2 heading)
    {
        var (along, off) = _route.Locate(position);
        Along = along;
        Off = off;
        var stats = car.Stats;
        float speed = MathF.Abs(car.ForwardSpeed);

        float lookahead = Math.Clamp(MinLookahead + LookaheadPerSpeed * speed, MinLookahead, MaxLookahead);
        // Well off the road, aim a little farther on so it rejoins at a slant, not square on.
        lookahead += MathF.Min(off, 15f) * 0.5f;
        var target = _route.PointAt(along + lookahead);
        if (_stopAtEnd && _route.Length - along < lookahead) target = _route.End;
        var to = target - position;
        float distance = MathF.Max(to.Length(), 0.5f);
        var right = new Vector2(heading.Y, -heading.X);
        float angle = MathF.Atan2(Vector2.Dot(to, right), Vector2.Dot(to, heading));

        float curvature = 2f * MathF.Sin(angle) / distance;
        float wheel = MathF.Atan(curvature * car.Geometry.Wheelbase) * (180f / MathF.PI);
        float top = MathF.Max(stats.TopSpeedKmh / 3.6f, 1f);
        float lockShare = 1f - (1f - MinLockShare) * MathF.Pow(MathF.Min(speed / top, 1f), 0.7f);
        float steer = Math.Clamp(wheel / MathF.Max(stats.SteeringDegrees * lockShare, 1f), -1f, 1f);

        return (steer, SpeedFor(stats, top, along), angle);
    }

    private float SpeedFor(VehicleStats stats, float top, float along)
    {
        float grip = MathF.Max(stats.Grip, 0.2f) * Gravity;
        float lateral = grip * CorneringShare;
        float braking = grip * BrakingShare;
        float best = MathF.Min(top * CruiseShare, CruiseCap);

        int first = _route.IndexAfter(along);
        for (int i = first; i < _route.Count; i++)
        {
            float ahead = _route.AlongAt(i) - along;
            if (ahead > PlanHorizon) break;
            float k = _route.Curvature(i);
            if (k < 1e-4f) continue;
            float corner = MathF.Sqrt(lateral / k);
            best = MathF.Min(best, MathF.Sqrt(corner * corner + 2f * braking * MathF.Max(ahead, 0f)));
        }
        if (_stopAtEnd)
        {
            float left = MathF.Max(_route.Length - along, 0f);
            best = MathF.Min(best, MathF.Sqrt(ArrivalSpeed * ArrivalSpeed + 2f * braking * left));
        }
        return best;
    }
}
