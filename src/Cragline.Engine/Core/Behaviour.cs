using Cragline.Engine.Platform;

namespace Cragline.Engine.Core;

/// <summary>
/// Base of every script. Callback order is documented on <see cref="Component"/>.
/// Sequences end when the object is deactivated or destroyed, not when the behaviour is disabled;
/// scheduled self-calls run even on a deactivated object, and only destroying it cancels them.
/// Services come from the runtime the object lives in.
/// </summary>
public abstract class Behaviour : Component
{
    internal override bool WantsFrameCalls => true;

    public Clock Time => Runtime.Clock;
    public SceneManager Scenes => Runtime.Scenes;
    public IPrefsStore Prefs => Runtime.Services.Prefs;
    public IAdService Ads => Runtime.Services.Ads;
    public IAnalyticsService Analytics => Runtime.Services.Analytics;
    public INetworkReachability Network => Runtime.Services.Network;
    public IDebugLog Log => Runtime.Services.Log;
    public IRandomSource Random => Runtime.Services.Random;
    public IDevice Device => Runtime.Services.Device;
    public Audio.AudioSystem Audio => Runtime.Audio;
    public Input.InputState Input => Runtime.Input;
    public Rendering.QualitySettings Quality => Runtime.Quality;
    public Tweens.TweenKit Tweens => Runtime.Tweens;
    public Vehicles.VehicleKit Vehicles => Runtime.Vehicles;

    /// <summary>Starts a timed routine; its first step runs inside this call.</summary>
    public Sequence? StartSequence(IEnumerator<Wait> routine)
    {
        if (!Owner.ActiveInHierarchy || Owner.Lifecycle is null)
        {
            routine.Dispose();
            Runtime.Services.Log.Warning($"Sequence not started: '{Owner.Name}' is inactive.");
            return null;
        }
        return Runtime.Sequences.Start(this, routine);
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) sequence.Stop();
    }

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>Runs <paramref name="call"/> after <paramref name="seconds"/> of game time.</summary>
    public void Schedule(Action call, float seconds) => Runtime.Sequences.Schedule(this, call, seconds);

    /// <summary>Cancels pending self-calls of this behaviour (all, or those of one operation).</summary>
    public void CancelScheduled(Action? call = null) => Runtime.Sequences.CancelScheduled(this, call);

    public bool IsScheduled(Action call) => Runtime.Sequences.IsScheduled(this, call);

    internal void ReportFault(string where, Exception e) =>
        Runtime.Services.Log.Error($"{GetType().Name} failed in {where}: {e.Message}");
}
