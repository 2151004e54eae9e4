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

    /// <summary>Game seconds since this showing began.</summary>
    public float Elapsed => _time;

    /// <summary>Share of the timeline played, 0 to 1.</summary>
    public float Progress => Length > 0f ? Math.Clamp(_time / Length, 0f, 1f) : 1f;

    protected override void OnEnable()
    {
        _time = 0f;
        _nextCue = 0;
        for (int i = 0; i < Animators.Length; i++) Animators[i].Play(States[i]);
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
        _time += Time.DeltaTime;
        RunCuesDue();
    }

    private void RunCuesDue()
    {
        while (_nextCue < Cues.Length && Cues[_nextCue].At <= _time)
        {
            var cue = Cues[_nextCue++];
            try { cue.Run(); }
            catch (Exception e) { Log.Error($"Cut-scene '{Owner.Name}' cue at {cue.At:0.##} s failed: {e.Message}"); }
        }
    }
}
