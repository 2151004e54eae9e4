using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.CutScenes;

/// <summary>
/// A smooth flight through points at given times (a spline through them, so it never stops
/// at a point on the way), easing only at its two ends. It looks at a second spline of points
/// when one is given, or along its own way otherwise (birds, helicopters). Positions are local
/// to the animated object's parent.
/// </summary>
public sealed class CameraPathClip : AnimationClip
{
    private const float EndEase = 0.6f;

    private readonly float[] _times;
    private readonly Vector3[] _points;
    private readonly Vector3[]? _looks;

    public CameraPathClip(string name, float[] times, Vector3[] points, Vector3[]? lookAts = null, bool loop = false)
        : base(name, times.Length == 0 ? 0f : times[^1], loop)
    {
        if (times.Length < 2 || points.Length != times.Length || (lookAts is not null && lookAts.Length != times.Length))
            throw new ArgumentException("A path needs two or more points, one time (and look point) each.");
        for (int i = 1; i < times.Length; i++)
            if (!(times[i] > times[i - 1])) throw new ArgumentException("Path times must rise.", nameof(times));
        _times = times;
        _points = points;
        _looks = lookAts;
    }

    public IReadOnlyList<Vector3> Points => _points;

    public override void Sample(SceneObject target, float time)
    {
        float t = Loop ? time : Eased(time);
        var position = At(_points, t);
        Vector3 forward;
        if (_looks is not null) forward = At(_looks, t) - position;
        else forward = At(_points, Math.Min(t + 0.05f, Duration)) - At(_points, Math.Max(t - 0.05f, 0f));
        target.Transform.LocalPosition = position;
        if (forward.LengthSquared() > 1e-8f) target.Transform.LocalRotation = Orientation.Look(forward);
    }

    /// <summary>Point of a spline through <paramref name="keys"/> at <paramref name="time"/>.</summary>
    public Vector3 At(Vector3[] keys, float time)
    {
        int last = _times.Length - 1;
        if (time <= _times[0]) return keys[0];
        if (time >= _times[last]) return keys[last];
        int i = 0;
        while (i < last - 1 && time >= _times[i + 1]) i++;
        float u = (time - _times[i]) / (_times[i + 1] - _times[i]);
        var p0 = keys[Math.Max(i - 1, 0)];
        var p1 = keys[i];
        var p2 = keys[i + 1];
        var p3 = keys[Math.Min(i + 2, last)];
        return CatmullRom(p0, p1, p2, p3, u);
    }

    // Partly eased, so the flight starts and lands softly but is already moving.
    private float Eased(float time)
    {
        if (Duration <= 0f) return 0f;
        float x = Math.Clamp(time / Duration, 0f, 1f);
        return Duration * (x + EndEase * (MathUtil.SmoothStep(x) - x));
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
