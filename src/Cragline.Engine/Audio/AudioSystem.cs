using Cragline.Engine.Core;

namespace Cragline.Engine.Audio;

/// <summary>The master volume and every live audio source of the scene.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new(64);
    private float _masterVolume = 1f;

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// True while a full-window ad is up: as on a phone, where the ad takes the screen from the
    /// game, no sound moves on (a briefing is not spoken to an ad) and the host keeps them paused.
    /// </summary>
    public bool Held { get; internal set; }

    /// <summary>False when no listener is live: the host then plays nothing.</summary>
    public bool HasLiveListener
    {
        get
        {
            var scene = _runtime.Scenes.ActiveScene;
            if (scene is null) return false;
            foreach (var root in scene.Roots)
                if (HasListener(root)) return true;
            return false;
        }
    }

    private static bool HasListener(SceneObject o)
    {
        if (!o.ActiveSelf) return false;
        if (o.GetComponent<AudioListener>() is { Enabled: true }) return true;
        foreach (var c in o.Children)
            if (HasListener(c)) return true;
        return false;
    }

    internal void Register(AudioSource s) => _sources.Add(s);
    internal void Unregister(AudioSource s) => _sources.Remove(s);
    internal void Clear() => _sources.Clear();

    internal void Advance(float realDt)
    {
        if (Held) return;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(realDt);
    }
}
