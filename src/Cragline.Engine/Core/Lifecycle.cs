/*
 * Turns changes in the object tree into component callbacks and runs the per-frame passes that
 * Runtime.Tick asks for. Activation creates a component, enables it and queues its start; the
 * passes then call it while its Started and EnabledCalled flags are both set. Those flags live on
 * the component and keep repeated or nested activation from calling it twice. Destruction has two
 * stages: QueueDestroy ends routines at once, and ApplyDestroys tears the object down after the
 * late updates. An exception from a callback is logged, and the pass goes on with the next
 * component.
 */
using Cragline.Engine.Physics;

namespace Cragline.Engine.Core;

/// <summary>
/// Drives component callbacks for the loaded scene: creation on first activation, enable and
/// disable, the first-frame queue, the per-frame lists and the end-of-frame destroy queue.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Component> _startQueue = new(64);
    /// <summary>
    /// Holds created components that want frame calls, including disabled ones, in creation order;
    /// entries leave when their object is destroyed or the scene is torn down.
    /// </summary>
    private readonly List<Component> _frameComponents = new(256);
    private readonly List<SceneObject> _destroyQueue = new(16);
    private bool _frameListDirty;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public int LiveComponentCount => _frameComponents.Count;

    /// <summary>Creates every object active at load, in hierarchy order, before any first frame.</summary>
    public void CreateScene(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.ActiveInHierarchy) Activate(root);
    }

    public void HierarchyActiveChanged(SceneObject obj, bool nowActive)
    {
        if (nowActive) Activate(obj);
        else Deactivate(obj);
    }

    public void ComponentAdded(Component c)
    {
        if (c.Owner.ActiveInHierarchy) ActivateComponent(c);
    }

    public void ComponentEnabledChanged(Component c)
    {
        // A component not yet created, or on an inactive object, just keeps its new Enabled value;
        // ActivateComponent reads it when the object becomes active.
        if (!c.Created || !c.Owner.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    public void QueueDestroy(SceneObject obj)
    {
        // The object goes at the frame boundary, but its routines and pending calls end now.
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
        EndRoutines(obj);
    }

    private void Activate(SceneObject obj)
    {
        // Children are visited even if a callback deactivated them meanwhile: the check is per object.
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Checked again for each component because the previous one's callback may have
            // deactivated the object.
            if (!obj.ActiveInHierarchy) return;
            ActivateComponent(components[i]);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Activate(children[i]);
    }

    private void ActivateComponent(Component c)
    {
        if (!c.Created)
        {
            // Set before OnCreate runs, so a callback that reactivates the object can't create the
            // component a second time. Physics registration also comes first, so OnCreate finds
            // its collider or body already registered.
            c.Created = true;
            if (c.WantsFrameCalls) { _frameComponents.Add(c); }
            if (c is BoxCollider col) _runtime.Physics.Register(col);
            else if (c is Rigidbody body) _runtime.Physics.Register(body);
            Invoke(c, static x => x.OnCreate(), "creation");
        }
        // Both conditions are read after OnCreate, which may have disabled the component or
        // deactivated its object.
        if (c.Enabled && c.Owner.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        Invoke(c, static x => x.OnEnable(), "enable");
        // OnEnable may have disabled the component again, which clears EnabledCalled; then no
        // start is queued. StartQueued keeps a component that is toggled several times before the
        // next pass from entering the queue twice.
        if (!c.Started && !c.StartQueued && c.EnabledCalled)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        // Makes OnDisable pair with an earlier OnEnable, so walking the same object twice during a
        // destroy does no harm.
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Invoke(c, static x => x.OnDisable(), "disable");
    }

    private void Deactivate(SceneObject obj)
    {
        // Ends sequences but leaves scheduled calls pending, since those outlive deactivation;
        // EndRoutines and DestroyNow cancel them as well.
        _runtime.Sequences.StopAllOn(obj);
        // Index loops: a callback may add children or components while we walk.
        for (int i = 0; i < obj.Components.Count; i++) Disable(obj.Components[i]);
        for (int i = 0; i < obj.Children.Count; i++)
            if (obj.Children[i].ActiveSelf) Deactivate(obj.Children[i]);
    }

    /// <summary>First frames due: components enabled since the last pass get their start, once.</summary>
    public void RunStarts()
    {
        // The count is fixed up front: a component enabled by another's OnStart lands behind it
        // and waits for the next frame. With 3 queued and 1 added meanwhile, RemoveRange drops the
        // first 3 and keeps the new one.
        int count = _startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _startQueue[i];
            // Cleared before the checks, so a component skipped here because it is inactive can be
            // queued again by its next Enable.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled || c.Owner.IsDestroyed) continue;
            c.Started = true;
            Invoke(c, static x => x.OnStart(), "first frame");
        }
        _startQueue.RemoveRange(0, count);
    }

    public void RunFixedUpdates()
    {
        var list = _frameComponents;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            // Tested at the moment of the call, so a component disabled earlier in this pass is
            // skipped.
            if (c.Started && c.EnabledCalled && !c.Owner.IsDestroyed)
                Invoke(c, static x => x.OnFixedUpdate(), "fixed update");
        }
    }

    public void RunUpdates()
    {
        var list = _frameComponents;
        // Components created during the pass are appended past this count and are not visited
        // until a later one.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Started && c.EnabledCalled && !c.Owner.IsDestroyed)
                Invoke(c, static x => x.OnUpdate(), "update");
        }
    }

    public void RunLateUpdates()
    {
        var list = _frameComponents;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Started && c.EnabledCalled && !c.Owner.IsDestroyed)
                Invoke(c, static x => x.OnLateUpdate(), "late update");
        }
    }

    public void SendTriggerEnter(SceneObject obj, BoxCollider other)
    {
        if (obj.IsDestroyed) return;
        for (int i = 0; i < obj.Components.Count; i++)
        {
            var c = obj.Components[i];
            // Disabled behaviours are skipped, while components that are not behaviours get the
            // call whatever their state.
            if (!c.IsActiveAndEnabled && c is Behaviour) continue;
            try { c.OnTriggerEnter(other); }
            catch (Exception e) { Fault(c, "trigger entry", e); }
        }
    }

    /// <summary>Applies queued destroys at the frame boundary.</summary>
    public void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        // Count is read anew on each turn, so objects queued by an OnDisable or OnDestroy callback
        // go in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            // An object may be queued twice, or already have gone with its parent.
            if (obj.IsDestroyed) continue;
            DestroyNow(obj);
            obj.DetachFromParent();
            obj.Scene?.RemoveRoot(obj);
        }
        _destroyQueue.Clear();
        _frameListDirty = true;
        CompactFrameList();
    }

    /// <summary>Tears down a whole scene (on load of another): disable, then destroy, everything.</summary>
    public void DestroyScene(Scene scene)
    {
        foreach (var root in scene.Roots) DestroyNow(root);
        // The lists are emptied outright, so no compaction is needed and nothing from the old
        // scene is called in the next one.
        _startQueue.Clear();
        _destroyQueue.Clear();
        _frameComponents.Clear();
        _frameListDirty = false;
    }

    private void EndRoutines(SceneObject obj)
    {
        _runtime.Sequences.StopAllOn(obj);
        _runtime.Sequences.CancelAllOn(obj);
        // Walks inactive children too, because they can still have scheduled calls pending.
        foreach (var child in obj.Children) EndRoutines(child);
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Disables the whole active subtree before any OnDestroy runs. Children are then destroyed
        // ahead of their parent.
        if (obj.ActiveInHierarchy) Deactivate(obj);
        foreach (var child in obj.Children) DestroyNow(child);
        obj.IsDestroyed = true;
        // Repeats the work of QueueDestroy, since a callback may have scheduled something new
        // meanwhile, and DestroyScene gets here without queueing.
        _runtime.Sequences.StopAllOn(obj);
        _runtime.Sequences.CancelAllOn(obj);
        foreach (var c in obj.Components)
        {
            if (c is BoxCollider col) _runtime.Physics.Unregister(col);
            else if (c is Rigidbody body) _runtime.Physics.Unregister(body);
            // Components whose object was never active had no OnCreate, so they get no OnDestroy
            // either.
            if (c.Created) Invoke(c, static x => x.OnDestroy(), "destroy");
        }
    }

    private void CompactFrameList()
    {
        if (!_frameListDirty) return;
        _frameComponents.RemoveAll(static c => c.Owner.IsDestroyed);
        _frameListDirty = false;
    }

    private void Invoke(Component c, Action<Component> call, string where)
    {
        try { call(c); }
        catch (Exception e) { Fault(c, where, e); }
    }

    private void Fault(Component c, string where, Exception e) =>
        _runtime.Services.Log.Error($"{c.GetType().Name} on '{c.Owner.Name}' failed in {where}: {e.Message}");
}
