/*
 * Gives lifecycle tests a behaviour whose callbacks can be read afterwards. Probes sharing one
 * list show the order across objects, while updates are only counted, so a journal does not depend
 * on how many frames ran. The hooks for create and start run after the entry is written, so a hook
 * that throws still leaves its entry.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Physics;

namespace Cragline.Engine.Tests.Core;

/// <summary>Writes every callback it gets into a shared journal as "name:callback".</summary>
internal sealed class Probe : Behaviour
{
    private readonly List<string> _journal;
    private readonly string _name;

    public Probe(List<string> journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    public Action<Probe>? WhenCreated { get; set; }
    public Action<Probe>? WhenStarted { get; set; }
    public int Updates { get; private set; }
    public List<string> Triggers { get; } = new();

    private void Note(string what) => _journal.Add($"{_name}:{what}");

    protected internal override void OnCreate() { Note("create"); WhenCreated?.Invoke(this); }
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() { Note("start"); WhenStarted?.Invoke(this); }
    protected internal override void OnUpdate() => Updates++;
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    /// <summary>
    /// Records the object that holds the other collider, which may be a child of the one with the
    /// body.
    /// </summary>
    protected internal override void OnTriggerEnter(BoxCollider other) { Note("trigger:" + other.Owner.Name); Triggers.Add(other.Owner.Name); }
}
