namespace Cragline.Engine.Core;

/// <summary>
/// Anything attached to a scene object. Lifecycle, in the order the runtime calls it:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, the first time the object is active in the hierarchy
/// (at scene load, or later when first activated). Runs even when the component is disabled.</item>
/// <item><see cref="OnEnable"/>: each time it becomes enabled while its object is active.</item>
/// <item><see cref="OnStart"/>: once, on the frame after its first enable, before any update.</item>
/// <item><see cref="OnFixedUpdate"/> per physics step, <see cref="OnUpdate"/> per frame,
/// <see cref="OnLateUpdate"/> after sequences and tweens (camera follow).</item>
/// <item><see cref="OnTriggerEnter"/>: once per entry into a trigger overlap.</item>
/// <item><see cref="OnDisable"/>: when disabled or its object leaves the active hierarchy.</item>
/// <item><see cref="OnDestroy"/>: once, when its object is destroyed or its scene unloads.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public Runtime Runtime => Owner.Runtime;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>Enabled flag of this component alone; the object may still be inactive.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Lifecycle?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && Owner is not null && Owner.ActiveInHierarchy && Created;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnTriggerEnter(Physics.BoxCollider other) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>True for types that override <see cref="OnUpdate"/>, <see cref="OnFixedUpdate"/> or
    /// <see cref="OnLateUpdate"/>; only those go on the runtime's per-frame lists.</summary>
    internal virtual bool WantsFrameCalls => false;
}
