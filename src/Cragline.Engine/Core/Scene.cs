/*
 * Holds the root objects of a scene and searches the trees below them. Add is the way in for
 * roots, and in a loaded scene it also starts their lifecycle; before loading it just stores them,
 * and Lifecycle.CreateScene activates them in list order. Lifecycle takes destroyed roots out
 * again through RemoveRoot.
 */
namespace Cragline.Engine.Core;

/// <summary>One loaded scene: its root objects in order and its render settings.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public Runtime? Runtime { get; internal set; }
    public bool IsLoaded { get; internal set; }
    public ListView<SceneObject> Roots => new(_roots);
    public Rendering.RenderSettings Render { get; } = new();

    /// <summary>Where the host puts the ad banners while this scene is shown.</summary>
    public Ui.BannerLayout Banners { get; set; }

    public SceneObject Add(SceneObject root)
    {
        root.DetachFromParent();
        _roots.Add(root);
        root.AttachToScene(this);
        // Comes after attaching, so creation callbacks already see the object in its scene. They
        // run inside this call, which needs Runtime to be set once IsLoaded is true.
        if (IsLoaded && root.ActiveInHierarchy) Runtime!.Lifecycle.HierarchyActiveChanged(root, true);
        return root;
    }

    public SceneObject CreateRoot(string name, bool active = true) => Add(new SceneObject(name, active));

    /// <summary>
    /// Also called for destroyed objects that were not roots; the list then stays as it is.
    /// </summary>
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Finds an object by its path from a root, e.g. "Canvas/Home/Play".</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            // Root names may repeat, so a root without the rest of the path does not end the
            // search; the next one of that name is tried.
            if (root.Find(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
            if (FindWithTag(root, tag) is { } found) return found;
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        // Objects inactive in the hierarchy are passed over, unlike in Find, which does not check
        // the root's active state. A parent is matched before its children.
        if (obj.Tag == tag && obj.ActiveInHierarchy) return obj;
        foreach (var c in obj.Children)
            if (FindWithTag(c, tag) is { } found) return found;
        return null;
    }

    /// <summary>Every object of the scene, depth first (for tests and scene checks).</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        // Pushed in reverse because the stack pops the last entry first: roots A, B go on as B, A
        // and come out as A, B.
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            // Children are read when the caller asks for the next object, so changes made to them
            // in the loop body are seen.
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        // Results of all roots gather in the caller's list, which is not cleared here first.
        foreach (var root in _roots) root.GetComponentsInChildren(into);
    }
}
