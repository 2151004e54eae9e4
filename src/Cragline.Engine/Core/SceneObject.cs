/*
 * Keeps a tree of named objects whose parent links, child lists and scene references change
 * together. Attaching a child passes the scene down its subtree, and the scene gives access to the
 * lifecycle. Once that scene is loaded, activation, added components and destruction are reported
 * to the lifecycle; before then the same calls only change data, so a scene can be built quietly.
 * Searches walk this tree upwards or depth first.
 */
namespace Cragline.Engine.Core;

/// <summary>
/// An element of a scene: name, tag, active flag, ordered children, a transform and components.
/// "Active itself" and "active in the hierarchy" are kept apart: a child can be active itself
/// under an inactive parent.
/// </summary>
public sealed class SceneObject
{
    private static int s_nextId;

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name, bool active = true)
    {
        Name = name;
        _activeSelf = active;
        Transform = new Transform(this);
        // Interlocked hands out distinct ids even when objects are constructed on several threads;
        // the first one gets 1.
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    public ListView<SceneObject> Children => new(_children);
    public ListView<Component> Components => new(_components);
    public int ChildCount => _children.Count;

    public Runtime Runtime => Scene?.Runtime ?? throw new InvalidOperationException($"'{Name}' is not in a loaded scene.");

    /// <summary>
    /// Null until the scene is marked loaded, so callers use it both to reach the lifecycle and to
    /// test whether notifications are due.
    /// </summary>
    internal Lifecycle? Lifecycle => Scene is { IsLoaded: true } s ? s.Runtime?.Lifecycle : null;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Walks up to the root and stops at the first inactive object. An active child under an
    /// inactive parent gives false, and so does a destroyed object whose flags are all still set.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Activating an active object, or deactivating an inactive one, does nothing.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // Must be sampled before the flag changes, since the comparison below decides whether to
        // notify. Under an inactive parent both values are false, so only the flag changes and the
        // lifecycle hears nothing.
        bool wasInHierarchy = ActiveInHierarchy;
        _activeSelf = active;
        if (wasInHierarchy != ActiveInHierarchy)
            Lifecycle?.HierarchyActiveChanged(this, !wasInHierarchy);
    }

    public SceneObject AddChild(SceneObject child)
    {
        // Leaving the old parent's list first keeps the child in one list at a time.
        if (child.Parent is not null) child.Parent._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        // The whole subtree needs its scene before the lifecycle is told about it, because each
        // object finds its own runtime and lifecycle through that reference.
        child.AttachToScene(Scene);
        if (Lifecycle is { } life && child.ActiveInHierarchy) life.HierarchyActiveChanged(child, true);
        return child;
    }

    /// <summary>Adds a new child object and returns it (builder helper).</summary>
    public SceneObject CreateChild(string name, bool active = true) => AddChild(new SceneObject(name, active));

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void AttachToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.AttachToScene(scene);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        // Owner is set once here and rejects a second attachment, even to the same object.
        if (component.Owner is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Owner = this;
        _components.Add(component);
        Lifecycle?.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>
    /// Depth first: this object's own components win, then each child's full subtree in order,
    /// inactive objects included.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } t) return t;
        foreach (var c in _children)
            if (c.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Appends without clearing, so a caller reusing a list must empty it first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into);
    }

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Home/Play".</summary>
    public SceneObject? Find(string path)
    {
        // Each part is matched against direct children only, and the first child of that name wins
        // without backtracking. Empty parts are dropped, so "/Home//Play" equals "Home/Play" and
        // an empty path returns this object.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Path from the scene root, for messages and tests.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        // A repeated call is ignored, whether destruction is still queued or already done.
        if (IsDestroyed || DestroyQueued) return;
        // With no loaded scene there is no end of frame to wait for, so the object is marked and
        // unlinked at once.
        if (Lifecycle is { } life) life.QueueDestroy(this);
        else { IsDestroyed = true; DetachFromParent(); }
    }

    public override string ToString() => Path;
}
