using System.Reflection;
using System.Runtime.CompilerServices;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Testing;
using Cragline.Engine.Tests.Core;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Behaviours.World;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Flow;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.World;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// Every concrete component of the game, found by reflection, through one object's whole life
/// on the game's services: built, activated, deactivated, activated again and destroyed without
/// an error line, and let go by the runtime afterwards.
/// </summary>
public sealed class ComponentKindLifecycleTests : GameTest
{
    private static readonly Assembly s_game = typeof(CraglineGame).Assembly;

    // Kinds that take constructor arguments or lean on a sibling. A new kind the table cannot
    // build fails the first test below until it gets an entry here.
    private static readonly Dictionary<Type, Func<SceneObject, Component>> s_factories = new()
    {
        [typeof(LevelAtmosphere)] = _ => new LevelAtmosphere(LevelPlans.All[0].Look, LevelPlans.All[0].Air),
        [typeof(FogSwell)] = o => new FogSwell(o.AddComponent(new CutScenePlayer())),
        [typeof(CarController)] = _ => new CarController(ProvingGround.SampleStats),
        // The menu reads its arrays by position: one entry per coin label, vehicle panel, lock text and level page.
        [typeof(MainMenu_Cragline)] = o => new MainMenu_Cragline
        {
            totalCoins = [.. Children(o, "Coins", 4).Select(c => c.AddComponent(new Label()))],
            Specification = Children(o, "InfoPanel", 5),
            Lock_UnlockText = Children(o, "LockText", 2),
            LevelsPanel = Children(o, "Levels", 3),
            MMCamera = o.CreateChild("MMCamera").AddComponent(new Animator()).Owner,
        },
        [typeof(SunriseSky)] = o => new SunriseSky(o.AddComponent(new CutScenePlayer()), Sky("night"), Sky("dawn"), Sky("day")),
    };

    // Kinds whose one job is to leave for another scene on their first frame.
    private static readonly Dictionary<Type, int> s_handsOverTo = new() { [typeof(SceneLoad)] = CraglineGame.MenuScene };

    public static TheoryData<string> Kinds =>
        new(ComponentKinds.In(s_game).Where(t => !s_handsOverTo.ContainsKey(t)).Select(t => t.FullName!));

    public static TheoryData<string> HandOverKinds => new(s_handsOverTo.Keys.Select(t => t.FullName!));

    [Fact]
    public void Every_component_kind_of_the_game_can_be_built_by_the_table()
    {
        var missing = ComponentKinds.Unbuildable(s_game, s_factories);
        Assert.True(missing.Count == 0, "Give these a factory entry: " + string.Join(", ", missing));
        Assert.Contains(typeof(LevelAtmosphere), ComponentKinds.In(s_game));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_component_kind_goes_through_activate_deactivate_and_destroy_and_is_let_go(string kindName)
    {
        var kind = s_game.GetType(kindName, throwOnError: true)!;
        var journal = new List<string>();
        var component = Walk(kind, journal);

        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:disable", "p:enable", "p:disable", "p:destroy" }, journal);
        Assert.Equal(0, Runtime.Sequences.RunningCount);
        Assert.Equal(0, Runtime.Sequences.ScheduledCount);
        Assert.Empty(Runtime.Physics.Colliders);
        Assert.Empty(Runtime.Audio.Sources);
        Assert.Empty(Runtime.Ui.DrawList);
        // The class-wide handles outlive a scene by design (the next scene replaces them); only
        // what the runtime itself holds counts here.
        SharedState.ResetAll();
        Assert.True(ComponentKinds.IsCollected(component), $"The runtime still holds a destroyed {kind.Name}.");
        GC.KeepAlive(Runtime);
    }

    [Theory]
    [MemberData(nameof(HandOverKinds))]
    public void A_kind_that_hands_over_to_another_scene_goes_with_its_own_and_is_let_go(string kindName)
    {
        var kind = s_game.GetType(kindName, throwOnError: true)!;
        int target = s_handsOverTo[kind];
        var journal = new List<string>();
        var component = HandOver(kind, target, journal);

        Assert.Equal(target, Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:disable", "p:destroy" }, journal);
        SharedState.ResetAll();
        Assert.True(ComponentKinds.IsCollected(component), $"The runtime still holds a destroyed {kind.Name}.");
        GC.KeepAlive(Runtime);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference HandOver(Type kind, int target, List<string> journal)
    {
        Start(0, Frame, (0, s => s.CreateRoot("Obj", active: false)), (target, _ => { }));
        var obj = Driver.Find("Obj");
        var component = ComponentKinds.Build(kind, obj, s_factories);
        obj.AddComponent(new JournalProbe(journal));
        obj.SetActive(true);
        Driver.Frames(2);
        Assert.True(obj.IsDestroyed);
        return ComponentKinds.Weakly(component);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Walk(Type kind, List<string> journal)
    {
        // Under a canvas, so the UI kinds are laid out and drawn while active.
        Start(0, Frame, (0, s => s.CreateRoot("Canvas").AddComponent(new Canvas()).Owner.CreateChild("Obj", active: false)));
        var obj = Driver.Find("Canvas/Obj");
        var component = ComponentKinds.Build(kind, obj, s_factories);
        WireStandIns(component, depth: 0);
        obj.AddComponent(new JournalProbe(journal));

        obj.SetActive(true);
        Driver.Frames(2);
        obj.SetActive(false);
        Assert.False(component.IsActiveAndEnabled);
        obj.SetActive(true);
        Driver.Frames(2);
        obj.Destroy();
        Driver.Frames(2);
        Assert.False(component.IsActiveAndEnabled);
        return ComponentKinds.Weakly(component);
    }

    /// <summary>
    /// The game's components declare what they need as public fields the scene builders set; the
    /// table gives each one left unset a stand-in on a child object of its own. Stand-ins of the
    /// game's own kinds sit on an inactive child: present, never run (their own walk covers them).
    /// </summary>
    private static void WireStandIns(Component component, int depth)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType || field.IsInitOnly || field.GetValue(component) is not null) continue;
            field.SetValue(component, StandIn(field.FieldType, component.Owner, field.Name, depth));
        }
    }

    private static object StandIn(Type type, SceneObject owner, string name, int depth)
    {
        if (type == typeof(SceneObject)) return owner.CreateChild(name);
        if (type == typeof(Transform)) return owner.CreateChild(name).Transform;
        if (type == typeof(AudioClip)) return AudioClip.FromSamples(name, new float[441], 44100);
        if (type == typeof(SkyMaterial)) return Sky(name);
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            throw new InvalidOperationException($"No stand-in for a {type.Name} ('{name}' on {owner.Name}): give the kind a factory entry.");
        bool ours = type.Assembly == s_game;
        var child = owner.CreateChild(name, active: !ours);
        // Every element the builders put on a canvas has its rectangle.
        if (type.Namespace == typeof(UiRect).Namespace && type != typeof(UiRect)) child.AddComponent(new UiRect());
        var component = ComponentKinds.Build(type, child, s_factories);
        if (ours && depth < 2) WireStandIns(component, depth + 1);
        return component;
    }

    private static SceneObject[] Children(SceneObject owner, string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => owner.CreateChild(name + i))];

    private static SkyMaterial Sky(string name) =>
        new(name, new ColorRgba(20, 30, 60), new ColorRgba(200, 120, 80), new ColorRgba(40, 40, 40), Stars: false);

    /// <summary>Records the object's callbacks beside the component under test.</summary>
    private sealed class JournalProbe(List<string> journal) : Engine.Core.Behaviour
    {
        protected override void OnCreate() => journal.Add("p:create");
        protected override void OnEnable() => journal.Add("p:enable");
        protected override void OnStart() => journal.Add("p:start");
        protected override void OnDisable() => journal.Add("p:disable");
        protected override void OnDestroy() => journal.Add("p:destroy");
    }
}
