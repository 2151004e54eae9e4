using System.Runtime.CompilerServices;
using Cragline.Engine.Core;
using Cragline.Engine.Terrain;
using Cragline.Engine.Testing;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Core;

/// <summary>Every concrete component of the engine, found by reflection, through one object's whole life.</summary>
public sealed class ComponentKindLifecycleTests
{
    // Kinds that take constructor arguments. A new kind the table cannot build fails the first
    // test below until it gets an entry here.
    private static readonly Dictionary<Type, Func<SceneObject, Component>> s_factories = new()
    {
        [typeof(GroundProvider)] = _ => new GroundProvider(new FlatGround(1.5f)),
        [typeof(CarController)] = _ => new CarController(ProvingGround.SampleStats),
        [typeof(StressWorker)] = o => new StressWorker(o.AddComponent(new Label()), seed: 3),
    };

    public static TheoryData<string> Kinds => new(ComponentKinds.In(typeof(Component).Assembly).Select(t => t.FullName!));

    [Fact]
    public void Every_component_kind_of_the_engine_can_be_built_by_the_table()
    {
        var missing = ComponentKinds.Unbuildable(typeof(Component).Assembly, s_factories);
        Assert.True(missing.Count == 0, "Give these a factory entry: " + string.Join(", ", missing));
        Assert.Contains(typeof(Canvas), ComponentKinds.In(typeof(Component).Assembly));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_component_kind_goes_through_activate_deactivate_and_destroy_and_is_let_go(string kindName)
    {
        var kind = typeof(Component).Assembly.GetType(kindName, throwOnError: true)!;
        var journal = new List<string>();
        using var f = new EngineFixture();
        var component = Walk(f, kind, journal);

        // The probe beside the component records the object's callbacks: the component must
        // neither throw nor disturb that order.
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:disable", "p:enable", "p:disable", "p:destroy" }, journal);
        Assert.Equal(0, f.Runtime.Lifecycle.LiveComponentCount);
        Assert.Equal(0, f.Runtime.Sequences.RunningCount);
        Assert.Equal(0, f.Runtime.Sequences.ScheduledCount);
        Assert.Empty(f.Runtime.Physics.Colliders);
        Assert.Empty(f.Runtime.Audio.Sources);
        Assert.Empty(f.Runtime.Ui.DrawList);
        Assert.True(ComponentKinds.IsCollected(component), $"The runtime still holds a destroyed {kind.Name}.");
        GC.KeepAlive(f.Runtime);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Walk(EngineFixture f, Type kind, List<string> journal)
    {
        // Under a canvas, so the UI kinds are laid out and drawn while active.
        f.WithScene(0, s => s.CreateRoot("Canvas").AddComponent(new Canvas()).Owner.CreateChild("Obj", active: false)).Start();
        var obj = f.Scene.Find("Canvas/Obj")!;
        var component = ComponentKinds.Build(kind, obj, s_factories);
        obj.AddComponent(new Probe(journal, "p"));

        obj.SetActive(true);
        f.Driver.Frames(2);
        obj.SetActive(false);
        Assert.False(component.IsActiveAndEnabled);
        obj.SetActive(true);
        f.Driver.Frames(2);
        Assert.True(component.IsActiveAndEnabled);
        obj.Destroy();
        f.Driver.Frames(2);
        Assert.False(component.IsActiveAndEnabled);
        return ComponentKinds.Weakly(component);
    }
}
