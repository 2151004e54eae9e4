namespace Cragline.Engine.Core;

/// <summary>
/// Scenes by build index. A load is only requested here; the runtime applies it at the end of
/// the frame, replacing the whole scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = new();
    private readonly Runtime _runtime;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public Scene? ActiveScene { get; private set; }
    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;
    public int? PendingLoad { get; private set; }

    /// <summary>Number of scene loads applied so far (tests watch it).</summary>
    public int LoadCount { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Asks for a scene by build index; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            _runtime.Services.Log.Error($"Scene {buildIndex} is not in the build; staying in the current scene.");
            return;
        }
        PendingLoad = buildIndex;
    }

    /// <summary>Builds a registered scene without loading it (scene checks, benchmarks).</summary>
    public Scene Build(int buildIndex)
    {
        var (name, build) = _builders[buildIndex];
        var scene = new Scene(name, buildIndex);
        build(scene);
        return scene;
    }

    internal void ApplyPendingLoad()
    {
        if (PendingLoad is not int index) return;
        PendingLoad = null;
        if (ActiveScene is { } old)
        {
            _runtime.Lifecycle.DestroyScene(old);
            _runtime.ClearSceneState();
            old.IsLoaded = false;
        }
        Scene scene;
        try
        {
            scene = Build(index);
        }
        catch (Exception e)
        {
            _runtime.Services.Log.Error($"Scene {index} could not be built: {e.Message}");
            scene = new Scene("Empty", index);
        }
        scene.Runtime = _runtime;
        scene.IsLoaded = true;
        ActiveScene = scene;
        LoadCount++;
        _runtime.Lifecycle.CreateScene(scene);
        SceneLoaded?.Invoke(scene);
    }
}
