using Cragline.Engine.Platform;

namespace Cragline.Engine.Core;

/// <summary>
/// One run of the application. <see cref="Tick"/> runs one frame in this order: advance the
/// clock → the saves (another copy's commits, writes a lock held back) → the ad service's
/// countdowns → the UI reads the pointer (hover, press, drag, click) → first frames due → fixed
/// physics steps (fixed calls, the vehicles' step, the bodies, trigger entries) → per-frame calls
/// → due sequences and scheduled calls → tweens → animations → audio (held under a full-screen
/// ad) → late calls (camera follow) → queued destroys → a requested scene load → this frame's
/// presses and releases are let go.
/// </summary>
public sealed class Runtime
{
    public Runtime(Clock clock, Func<Clock, EngineServices> services)
    {
        Clock = clock;
        Services = services(clock);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(clock);
        Scenes = new SceneManager(this);
        Physics = new Physics.PhysicsWorld(this);
        Audio = new Audio.AudioSystem(this);
        Ui = new Ui.UiSystem(this);
    }

    public Clock Clock { get; }
    public EngineServices Services { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; }
    public Physics.PhysicsWorld Physics { get; }
    public Audio.AudioSystem Audio { get; }
    public Input.InputState Input { get; } = new();
    public Rendering.QualitySettings Quality { get; } = new();
    public WindowDisplay Display { get; } = new();
    public Tweens.TweenKit Tweens { get; } = new();
    public Ui.UiSystem Ui { get; }
    public Vehicles.VehicleKit Vehicles { get; } = new();
    public Rendering.AnimatorSystem Animators { get; } = new();
    internal Lifecycle Lifecycle { get; }

    public IDebugLog Log => Services.Log;

    /// <summary>False while the window has lost focus; the host sets it, a level pauses on it.</summary>
    public bool AppFocused { get; set; } = true;

    /// <summary>Starts the run in a scene (normally 0, the boot scene). Applied at once.</summary>
    public void Start(int buildIndex)
    {
        Scenes.LoadScene(buildIndex);
        Scenes.ApplyPendingLoad();
    }

    public void Tick(double realSeconds)
    {
        Clock.Advance(realSeconds);
        // Before anything reads a saved key: another copy's commits, writes a lock held back.
        Services.Prefs.OnFrame(Clock.UnscaledDeltaTime);
        Services.Ads.Tick(Clock.UnscaledDeltaTime);
        Ui.ProcessInput();
        Lifecycle.RunStarts();
        Physics.Advance(Clock.DeltaTime);
        Lifecycle.RunUpdates();
        Sequences.RunDue();
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Animators.Advance(Clock.DeltaTime);
        Audio.Held = Services.Ads.Overlay.Kind is Platform.AdOverlayKind.Interstitial or Platform.AdOverlayKind.Rewarded;
        Audio.Advance(Clock.UnscaledDeltaTime);
        Lifecycle.RunLateUpdates();
        Lifecycle.ApplyDestroys();
        Scenes.ApplyPendingLoad();
        Input.EndFrame();
    }

    internal void ClearSceneState()
    {
        Sequences.Clear();
        Tweens.StopAll();
        Physics.Clear();
        Audio.Clear();
        Ui.Clear();
        Animators.Clear();
        // A controls screen that was listening for a key is gone with its scene.
        Input.StopListening();
    }
}
