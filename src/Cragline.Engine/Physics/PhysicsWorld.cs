using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Engine.Physics;

/// <summary>
/// Fixed-step integration of bodies and trigger entries. Only colliders that move with a body are
/// tested against the others, which keeps a level of hundreds of static zones cheap.
/// An entry is reported once; leaving the overlap allows a new entry.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;
    private readonly List<BoxCollider> _colliders = new(256);
    private readonly List<BoxCollider> _moving = new(16);
    private readonly List<Rigidbody> _bodies = new(16);
    private HashSet<long> _overlaps = new(64);
    private HashSet<long> _nextOverlaps = new(64);
    private double _accumulator;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Most steps run in one frame; a longer frame drops the rest rather than spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The terrain under everything that drives or walks; flat at height 0 until a scene sets one.</summary>
    public Terrain.IGround Ground { get; set; } = Terrain.FlatGround.Zero;

    public IReadOnlyList<BoxCollider> Colliders => _colliders;

    /// <summary>Called by the vehicle package (and others) once per fixed step, before integration.</summary>
    public event Action<float>? FixedStep;

    public int StepsLastFrame { get; private set; }

    internal void Register(BoxCollider c)
    {
        c.AttachedBody = c.Owner.GetComponentInParent<Rigidbody>();
        _colliders.Add(c);
        if (c.AttachedBody is not null) _moving.Add(c);
    }

    internal void Unregister(BoxCollider c)
    {
        _colliders.Remove(c);
        _moving.Remove(c);
    }

    internal void Register(Rigidbody b)
    {
        _bodies.Add(b);
        // Colliders created before their parent's body was known pick it up now.
        foreach (var c in _colliders)
        {
            if (c.AttachedBody is not null) continue;
            c.AttachedBody = c.Owner.GetComponentInParent<Rigidbody>();
            if (c.AttachedBody is not null) _moving.Add(c);
        }
    }

    internal void Unregister(Rigidbody b) => _bodies.Remove(b);

    internal void Clear()
    {
        _colliders.Clear();
        _moving.Clear();
        _bodies.Clear();
        _overlaps.Clear();
        _nextOverlaps.Clear();
        _accumulator = 0;
    }

    internal void Advance(float deltaTime)
    {
        _accumulator += deltaTime;
        int steps = 0;
        while (_accumulator >= FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            _accumulator -= FixedDeltaTime;
            Step(FixedDeltaTime);
            steps++;
        }
        if (steps == MaxStepsPerFrame) _accumulator = 0;
        StepsLastFrame = steps;
    }

    private void Step(float dt)
    {
        _runtime.Lifecycle.RunFixedUpdates();
        FixedStep?.Invoke(dt);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Enabled && b.Owner.ActiveInHierarchy) b.Integrate(dt, Gravity);
        }
        DetectTriggers();
    }

    private void DetectTriggers()
    {
        _nextOverlaps.Clear();
        for (int i = 0; i < _moving.Count; i++)
        {
            var mover = _moving[i];
            if (!mover.IsLive) continue;
            var moverBounds = mover.WorldBounds;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var other = _colliders[j];
                if (other == mover || !(mover.IsTrigger || other.IsTrigger) || !other.IsLive) continue;
                if (other.AttachedBody is not null && other.AttachedBody == mover.AttachedBody) continue;
                // Two movers see each other twice; count the pair once.
                if (other.AttachedBody is not null && other.Id < mover.Id) continue;
                // Bounds first (cheap), then the turned boxes themselves: a zone set at an angle
                // must not reach past the area it marks.
                if (!moverBounds.Intersects(other.WorldBounds) || !mover.WorldBox.Intersects(other.WorldBox)) continue;
                long key = PairKey(mover.Id, other.Id);
                _nextOverlaps.Add(key);
                if (_overlaps.Contains(key)) continue;
                _overlaps.Add(key);
                ReportEntry(mover, other);
            }
        }
        (_overlaps, _nextOverlaps) = (_nextOverlaps, _overlaps);
    }

    private void ReportEntry(BoxCollider a, BoxCollider b)
    {
        var life = _runtime.Lifecycle;
        life.SendTriggerEnter(b.Owner, a);
        var aTarget = a.AttachedBody?.Owner ?? a.Owner;
        life.SendTriggerEnter(a.Owner, b);
        if (aTarget != a.Owner) life.SendTriggerEnter(aTarget, b);
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Live colliders whose bounds overlap the box (no allocation; fills the list).</summary>
    public void OverlapBox(in Bounds box, List<BoxCollider> into, bool includeTriggers = false)
    {
        foreach (var c in _colliders)
            if (c.IsLive && (includeTriggers || !c.IsTrigger) && c.WorldBounds.Intersects(box)) into.Add(c);
    }
}
