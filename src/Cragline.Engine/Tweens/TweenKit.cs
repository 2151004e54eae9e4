using Cragline.Engine.Ui;

namespace Cragline.Engine.Tweens;

/// <summary>
/// Animates whole numbers in labels over game time, or over real time for counters that must run
/// with the game stopped, with a completion callback.
/// </summary>
public sealed class TweenKit
{
    private readonly List<NumberTween> _running = new();

    public int RunningCount => _running.Count;

    public NumberTween AnimateNumber(Label label, int from, int to, float duration, Action? onComplete = null,
        string prefix = "", string suffix = "", bool unscaled = false)
    {
        var tween = new NumberTween
        {
            Target = label, From = from, To = to, Duration = duration, Elapsed = 0,
            Prefix = prefix, Suffix = suffix, OnComplete = onComplete, IsRunning = true, Unscaled = unscaled,
        };
        tween.Apply(duration <= 0 ? 1f : 0f);
        if (duration <= 0) Finish(tween);
        else _running.Add(tween);
        return tween;
    }

    /// <summary>Stops every running animation where it stands; no completion callbacks run.</summary>
    public void StopAll()
    {
        foreach (var t in _running) t.IsRunning = false;
        _running.Clear();
    }

    internal void Advance(float dt, float unscaledDt)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (!t.IsRunning) continue;
            t.Elapsed += t.Unscaled ? unscaledDt : dt;
            t.Apply(t.Elapsed / t.Duration);
            if (t.Elapsed >= t.Duration) Finish(t);
        }
        _running.RemoveAll(static t => !t.IsRunning);
    }

    private static void Finish(NumberTween t)
    {
        // Cleared before the callback, which therefore sees the tween as ended.
        t.IsRunning = false;
        t.OnComplete?.Invoke();
    }
}
