using System.Numerics;
using Cragline.Engine.Physics;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Autopilot;

/// <summary>The roads the autopilot drives, made from a level's layout.</summary>
public static class AutopilotRoutes
{
    /// <summary>Metres the road to a failure zone goes on past its centre, so the aim never runs out inside it.</summary>
    private const float PastFailZone = 20f;

    public static Vector3[] For(LevelLayout layout, AutopilotGoal goal) => goal switch
    {
        AutopilotGoal.FailZone => ToFailZone(layout, FirstFailZone(layout)),
        _ => layout.Route,
    };

    /// <summary>The failure zone the route passes first (nearest its start, measured along the road).</summary>
    public static FailZone FirstFailZone(LevelLayout layout)
    {
        if (layout.FailZones.Length == 0) throw new InvalidOperationException($"Level {layout.Number} has no failure zone.");
        var best = layout.FailZones[0];
        int bestIndex = int.MaxValue;
        foreach (var zone in layout.FailZones)
        {
            int index = NearestIndex(layout.Route, zone.Centre);
            if (index < bestIndex) { bestIndex = index; best = zone; }
        }
        return best;
    }

    /// <summary>Along the route to its point nearest the zone, then straight across into the zone and on.</summary>
    public static Vector3[] ToFailZone(LevelLayout layout, FailZone zone)
    {
        var route = layout.Route;
        int index = NearestIndex(route, zone.Centre);
        var points = new List<Vector3>(index + 3);
        for (int i = 0; i <= index; i++) points.Add(route[i]);
        var from = route[index];
        var across = zone.Centre - from;
        across.Y = 0;
        // A zone that straddles the road is reached by the road itself.
        var onward = across.LengthSquared() > 1f
            ? Vector3.Normalize(across)
            : Vector3.Normalize(route[Math.Min(index + 1, route.Length - 1)] - route[Math.Max(index - 1, 0)]);
        if (across.LengthSquared() > 1f) points.Add(zone.Centre);
        points.Add(zone.Centre + onward * PastFailZone);
        return points.ToArray();
    }

    /// <summary>
    /// The route moved sideways where it runs close to a danger, as a driver keeps to the far side
    /// of the road past a marked drop: every point at least <paramref name="margin"/> metres (on the
    /// map) from each box, moved by no more than <paramref name="maxShift"/>, easing in and out over
    /// a few waypoints. The ends stay put: the vehicles' row and the parking spot.
    /// </summary>
    public static Vector3[] KeepClear(IReadOnlyList<Vector3> route, IReadOnlyList<Bounds> dangers, float margin = 5.5f, float maxShift = 6f)
    {
        int n = route.Count;
        var shifted = new Vector3[n];
        for (int i = 0; i < n; i++) shifted[i] = route[i];
        if (dangers.Count == 0 || n < 3) return shifted;

        var need = new float[n];
        for (int i = 1; i < n - 1; i++)
        {
            var p = Flat(route[i]);
            var across = Across(route, i);
            if (Clearance(p, dangers) >= margin) continue;
            float best = 0f, bestClearance = float.MinValue;
            for (float s = ShiftStep; s <= maxShift + 1e-3f; s += ShiftStep)
            {
                foreach (float signed in (ReadOnlySpan<float>)[s, -s])
                {
                    float c = Clearance(p + across * signed, dangers);
                    if (c > bestClearance) { bestClearance = c; best = signed; }
                }
                if (bestClearance >= margin) break;
            }
            need[i] = best;
        }

        for (int i = 1; i < n - 1; i++)
        {
            float offset = 0f;
            for (int j = Math.Max(1, i - EaseWaypoints); j <= Math.Min(n - 2, i + EaseWaypoints); j++)
            {
                float v = need[j] * (1f - MathF.Abs(i - j) / (EaseWaypoints + 1f));
                if (MathF.Abs(v) > MathF.Abs(offset)) offset = v;
            }
            var across = Across(route, i);
            shifted[i] = route[i] + new Vector3(across.X, 0f, across.Y) * offset;
        }
        return shifted;
    }

    private const float ShiftStep = 0.5f;
    private const int EaseWaypoints = 4;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector2 Across(IReadOnlyList<Vector3> route, int i)
    {
        var d = Flat(route[Math.Min(i + 1, route.Count - 1)]) - Flat(route[Math.Max(i - 1, 0)]);
        return d.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.UnitX;
    }

    /// <summary>Distance on the map from a point to the nearest box (0 inside one).</summary>
    private static float Clearance(Vector2 p, IReadOnlyList<Bounds> dangers)
    {
        float best = float.MaxValue;
        foreach (var b in dangers)
        {
            float dx = MathF.Max(MathF.Max(b.Min.X - p.X, p.X - b.Max.X), 0f);
            float dz = MathF.Max(MathF.Max(b.Min.Z - p.Y, p.Y - b.Max.Z), 0f);
            best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
        }
        return best;
    }

    /// <summary>
    /// Where along the level's route a stretch of <paramref name="length"/> metres begins that has
    /// no zone on it (checkpoint, cactus, cut-scene): steady driving, frame after frame. The
    /// failure zones lie beside the road, not on it.
    /// Null when the level has no such stretch.
    /// </summary>
    public static float? QuietStretch(LevelLayout layout, float length, float clearance = 10f)
    {
        var route = layout.Route;
        var along = new float[route.Length];
        for (int i = 1; i < route.Length; i++)
            along[i] = along[i - 1] + new Vector2(route[i].X - route[i - 1].X, route[i].Z - route[i - 1].Z).Length();

        var marks = new List<float> { 0f, along[^1] };
        void Mark(Vector3 p) => marks.Add(along[NearestIndex(route, p)]);
        foreach (var p in layout.Checkpoints) Mark(p);
        foreach (var p in layout.Cacti) Mark(p);
        Mark(layout.MidCutScene);
        if (layout.Accident is { } accident) Mark(accident);
        marks.Sort();

        // The first stretch after the start's straight, so the vehicle is up to speed by then.
        for (int i = 0; i < marks.Count - 1; i++)
        {
            float from = marks[i] + clearance, to = marks[i + 1] - clearance;
            if (to - from >= length && from >= 40f) return from;
        }
        return null;
    }

    private static int NearestIndex(Vector3[] route, Vector3 p)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < route.Length; i++)
        {
            float d = new Vector2(route[i].X - p.X, route[i].Z - p.Z).LengthSquared();
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }
}
