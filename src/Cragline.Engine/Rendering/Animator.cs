/*
 * Poses its owner from one named clip at a time. Play picks the clip and restarts the clock;
 * Advance moves the clock and samples that clip again.
 */
using Cragline.Engine.Core;

namespace Cragline.Engine.Rendering;

/// <summary>Plays animation states by name on its object.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new();

    public string? CurrentState { get; private set; }
    public float StateTime { get; private set; }
    public float Speed { get; set; } = 1f;
    public bool IsPlaying => CurrentState is not null && _current is not null && (_current.Loop || StateTime < _current.Duration);

    private AnimationClip? _current;

    public IReadOnlyCollection<string> StateNames => _states.Keys;

    public Animator AddState(AnimationClip clip)
    {
        // A clip added under a name already in use replaces the old one, but a playing clip
        // carries on until the next Play.
        _states[clip.Name] = clip;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Starts a state from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Runtime.Log.Warning($"Animator on '{Owner.Name}' has no state '{state}'.");
            return;
        }
        CurrentState = state;
        _current = clip;
        StateTime = 0;
        clip.Sample(Owner, 0);
    }

    internal void Advance(float dt)
    {
        if (_current is null || !IsActiveAndEnabled) return;
        StateTime += dt * Speed;
        // With Duration 2 and StateTime 5, a looping clip is sampled at 1, a non-looping one at 2.
        // A zero-length loop takes the Min branch, as a float remainder by zero is NaN.
        float t = _current.Loop && _current.Duration > 0 ? StateTime % _current.Duration : Math.Min(StateTime, _current.Duration);
        _current.Sample(Owner, t);
    }

    protected internal override void OnCreate() => Runtime.Animators.Register(this);

    protected internal override void OnDestroy() => Runtime.Animators.Unregister(this);
}
