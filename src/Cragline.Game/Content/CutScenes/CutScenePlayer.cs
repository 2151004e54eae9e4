using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.CutScenes;

/// <summary>
/// Plays a cut-scene from the start each time its object is switched on: the camera path and
/// the actors' animations from their first frame, its effects, and its cues at their moments.
/// The level decides how long the object stays on; the player only keeps the timeline.
/// </summary>
public sealed class CutScenePlayer : Behaviour
{
    private float _time;
    private int _nextCue;
    private float _speed = 1f;

    /// <summary>Length of the timeline the cut-scene was made for, in game seconds.</summary>
    public float Length;

    /// <summary>Animators restarted on every showing, each in its state of <see cref="States"/>.</summary>
    public Animator[] Animators = [];
    public string[] States = [];

    /// <summary>Effects started on every showing.</summary>
    public ParticleEffect[] Effects = [];

    /// <summary>Timed moments, in order.</summary>
    public CutSceneCue[] Cues = [];

    public CutSceneStage? Stage;

    /// <summary>
    /// Timeline seconds per game second (the speed button's 1.5). It stays for later showings,
    /// and the actors' animations follow it.
    /// </summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = float.IsFinite(value) && value > 0f ? value : 1f;
            ApplySpeed();
        }
    }

    /// <summary>Timeline seconds played in this showing.</summary>
    public float Elapsed => _time;

    /// <summary>Share of the timeline played, 0 to 1.</summary>
    public float Progress => Length > 0f ? Math.Clamp(_time / Length, 0f, 1f) : 1f;

    protected override void OnEnable()
    {
        _time = 0f;
        _nextCue = 0;
        for (int i = 0; i < Animators.Length; i++) Animators[i].Play(States[i]);
        ApplySpeed();
        for (int i = 0; i < Effects.Length; i++) Effects[i].Play();
        Stage?.Begin();
        RunCuesDue();
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < Effects.Length; i++) Effects[i].Stop();
        Stage?.End();
    }

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime * _speed;
        RunCuesDue();
    }

    /// <summary>
    /// The speed of the cut-scene playing under <paramref name="root"/> (itself or a child), or 1
    /// when none is: counts that wait for a cut-scene go at its pace.
    /// </summary>
    public static float PaceUnder(SceneObject? root) => PlayingUnder(root)?.Speed ?? 1f;

    /// <summary>The cut-scene player showing on <paramref name="root"/> or below it, if any.</summary>
    public static CutScenePlayer? PlayingUnder(SceneObject? root)
    {
        if (root is null || !root.ActiveInHierarchy) return null;
        if (root.GetComponent<CutScenePlayer>() is { IsActiveAndEnabled: true } player) return player;
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
            if (PlayingUnder(children[i]) is { } found) return found;
        return null;
    }

    private void ApplySpeed()
    {
        for (int i = 0; i < Animators.Length; i++) Animators[i].Speed = _speed;
    }

    private void RunCuesDue()
    {
        while (_nextCue < Cues.Length && Cues[_nextCue].At <= _time)
        {
            var cue = Cues[_nextCue++];
            try { cue.Run(); }
            catch (Exception e) { Log.Error(string.Create(CultureInfo.InvariantCulture, $"Cut-scene '{Owner.Name}' cue at {cue.At:0.##} s failed: {e.Message}")); }
        }
    }
}
