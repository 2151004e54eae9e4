using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Testing;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Support;

/// <summary>
/// Base of every game test: starts from reset class-wide fields, runs a runtime on headless
/// services with a scripted network and recorded ads, and fails the test on any error-level
/// log line it did not expect.
/// </summary>
public abstract class GameTest : IDisposable
{
    public const float Frame = 1f / 60f;

    private RecordingAds? _ads;
    private HeadlessDriver? _driver;

    protected GameTest()
    {
        SharedState.ResetAll();
        Services = new HeadlessServices(network: Network, wrapAds: inner => _ads = new RecordingAds(inner));
    }

    internal HeadlessServices Services { get; }
    internal ScriptedNetwork Network { get; } = new();
    internal RecordingAds Ads => _ads ?? throw new InvalidOperationException("Start a runtime first.");
    internal HeadlessDriver Driver => _driver ?? throw new InvalidOperationException("Start a runtime first.");
    internal Runtime Runtime => Driver.Runtime;
    internal Clock Clock => Runtime.Clock;
    internal IPrefsStore Prefs => Services.Prefs;
    internal IReadOnlyList<string> SentEvents => Services.Analytics.SentEvents;

    /// <summary>Ad network behaviour for the next start (fill, lengths, countdown).</summary>
    internal AdSettings AdSettings
    {
        get => Services.AdSettings;
        set => Services.AdSettings = value;
    }

    /// <summary>Registers scenes by build index and starts in <paramref name="startIndex"/>.</summary>
    internal void Start(int startIndex, float frameSeconds, params (int Index, Action<Scene> Build)[] scenes) =>
        StartRuntime(startIndex, frameSeconds, runtime =>
        {
            foreach (var (index, build) in scenes) runtime.Scenes.Register(index, "Scene" + index, build);
        });

    /// <summary>Starts in the one scene <paramref name="build"/> makes.</summary>
    internal void Start(int startIndex, float frameSeconds, int index, Action<Scene> build) =>
        Start(startIndex, frameSeconds, (index, build));

    /// <summary>A scene with nothing in it, for the scenes a test only passes through.</summary>
    internal static readonly Action<Scene> NoObjects = _ => { };

    /// <summary>The game as the desktop starts it: its own scenes, from the boot scene.</summary>
    internal void StartGame(float frameSeconds = Frame) =>
        StartRuntime(CraglineGame.BootScene, frameSeconds, CraglineGame.RegisterScenes);

    private void StartRuntime(int startIndex, float frameSeconds, Action<Runtime> register)
    {
        var runtime = Services.CreateRuntime();
        register(runtime);
        _driver = new HeadlessDriver(runtime, frameSeconds);
        runtime.Start(startIndex);
    }

    /// <summary>Lets error lines containing this text through; the test checks them itself.</summary>
    internal void ExpectError(string text) => Services.Errors.Expect(text);

    internal bool Logged(LogLevel level, string text) => Services.Log.Contains(level, text);

    public void Dispose()
    {
        SharedState.ResetAll();
        GC.SuppressFinalize(this);
        Services.Errors.Verify();
    }
}
