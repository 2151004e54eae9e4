/*
 * Builds the gameplay scene and checks that what the play code will look up is really there. Two
 * tests start a level in the inherited runtime; the other three call BuildDetached and inspect a
 * scene that never runs a frame, so controls wired on a first frame have to be excused. The
 * reference and wiring tests walk the objects, gather faults in a list and assert once at the end,
 * so one run reports every break. Both also demand a minimum count, because a walk that found
 * nothing would otherwise pass. Belonging to the scene means being in the set made from
 * AllObjects.
 */
using System.Collections;
using System.Reflection;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content;
using Cragline.Game.Scenes;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// The gameplay scene as built: every reference the game's behaviours declare is set, the trigger
/// tags and child positions the level's events rely on are there, and every button's record
/// names an operation of a live component.
/// </summary>
public sealed class GameplaySceneContractTests : GameplaySceneTest
{
    /// <summary>
    /// Each tag needs at least one trigger BoxCollider somewhere in the whole scene, not in every
    /// level; the per-level demands are made separately in the zone test.
    /// </summary>
    private static readonly string[] s_zoneTags =
        ["parking", "fail", "checkpoint", "cactus", "accident", "midcutscene", "Jeep_1", "Jeep_2", "Jeep_3", "Jeep_4", "Jeep_5"];

    /// <summary>
    /// Matched by assignability, so types derived from these count too. A member of another kind,
    /// such as a string or a number, is not looked at.
    /// </summary>
    private static readonly Type[] s_referenceTypes =
        [typeof(SceneObject), typeof(Component), typeof(AudioClip), typeof(Material), typeof(SkyMaterial)];

    /// <param name="onlyLevel">0 builds every level's land, as the second mode does; 1 to 5 that level's alone.</param>
    private static Scene BuildDetached(int onlyLevel = 0)
    {
        var scene = new Scene("Gameplay", CraglineGame.GameplayScene);
        // 0 stands for the full set of areas; any other number becomes a set of one, so 3 builds
        // the land of level 3 alone.
        GameplaySceneBuilder.Build(scene, onlyLevel == 0 ? GameplaySceneBuilder.AllAreas() : new HashSet<int> { onlyLevel });
        return scene;
    }

    [Theory]
    [InlineData(1, 3, new[] { 3 })]
    [InlineData(1, 5, new[] { 5 })]
    [InlineData(2, 3, new[] { 1 })] // the free ride drives the scene as built: Red Canyon
    [InlineData(0, 3, new[] { 1, 2, 3, 4, 5 })]
    public void The_level_mode_builds_the_land_of_the_chosen_level_only(int mode, int level, int[] built)
    {
        StartLevel(level, mode);

        for (int n = 1; n <= 5; n++)
        {
            var land = Find($"Level{n}/Terrain").Children.Count + Find($"Level{n}/Decoration").Children.Count;
            // The comparison with 0 binds tighter than ==, so this demands both directions:
            // expected levels have land and the others have none. In the row for mode 1, level 3,
            // level 3 must count above 0 and levels 1, 2, 4 and 5 exactly 0.
            Assert.True(built.Contains(n) == land > 0, $"level {n}: {land} pieces of land");
        }
        // Every level keeps its zones, so the level logic finds what it looks for whichever is built.
        for (int n = 1; n <= 5; n++) Assert.NotEmpty(Find($"Level{n}/Checkpoints").Children);
    }

    /// <summary>
    /// Run on the full build and on a single level's build, since a reference into land that was
    /// left out would only break in the second.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_declared_reference_of_the_games_behaviours_is_set(int onlyLevel)
    {
        var scene = BuildDetached(onlyLevel);
        var objects = scene.AllObjects().ToHashSet();
        var faults = new List<string>();
        int checkedMembers = 0;
        var nullability = new NullabilityInfoContext();

        foreach (var obj in objects)
            foreach (var component in obj.Components)
            {
                var type = component.GetType();
                // Engine components are passed over; only behaviours defined in the game's own
                // assembly are held to this rule.
                if (type.Assembly != typeof(CraglineGame).Assembly || component is not Behaviour) continue;
                foreach (var member in References(type))
                {
                    var (value, valueType, info) = member switch
                    {
                        FieldInfo f => (f.GetValue(component), f.FieldType, nullability.Create(f)),
                        PropertyInfo p => (p.GetValue(component), p.PropertyType, nullability.Create(p)),
                        _ => throw new InvalidOperationException(),
                    };
                    // The ? in a member's declaration is what makes it optional here. Declaring a
                    // reference nullable therefore takes it out of this test.
                    if (info.ReadState == NullabilityState.Nullable) continue;
                    checkedMembers++;
                    string path = $"{obj.Path}: {type.Name}.{member.Name}";
                    if (value is null) { faults.Add(path + " is not set"); continue; }
                    if (valueType.IsArray)
                    {
                        // Arrays implement IList, which lets one loop read them whatever their
                        // element type; the index goes into the path so that a fault names the
                        // exact slot.
                        var items = (IList)value;
                        // The logic's lists must hold something; the scene's own helpers may play with none.
                        if (items.Count == 0 && IsLogic(type)) faults.Add(path + " is empty");
                        for (int i = 0; i < items.Count; i++) Check(items[i], $"{path}[{i}]", objects, faults);
                    }
                    else Check(value, path, objects, faults);
                }
            }

        // Guards the test itself: if the type filter or the reflection stopped matching, there
        // would be no faults and the test would pass without checking anything.
        Assert.True(checkedMembers > 100, $"only {checkedMembers} references were looked at");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_trigger_zones_carry_the_tags_and_children_the_level_events_read()
    {
        var scene = BuildDetached();
        var all = scene.AllObjects().ToList();
        foreach (var tag in s_zoneTags)
            Assert.True(all.Any(o => o.Tag == tag && o.GetComponent<BoxCollider>() is { IsTrigger: true }), $"no trigger tagged '{tag}'");

        for (int level = 1; level <= 5; level++)
        {
            var root = scene.Find($"Level{level}")!;
            var zones = Descendants(root).ToList();
            Assert.Contains(zones, z => z.Tag == "checkpoint");
            Assert.Contains(zones, z => z.Tag == "cactus");
            Assert.Contains(zones, z => z.Tag == "fail");

            var parking = Assert.Single(zones, z => z.Tag == "parking");
            Assert.True(parking.ChildCount >= 2, $"level {level}: the parking zone needs children 0 and 1");
            // In levels 1 to 4 child 0 of the parking zone is the cut-scene, switched off and
            // holding a camera. Level 5 differs: its child 0 must carry an AudioListener instead.
            if (level < 5)
            {
                Assert.False(parking.GetChild(0).ActiveSelf, $"level {level}: the parking cut-scene must wait switched off");
                Assert.NotNull(parking.GetChild(0).GetComponentInChildren<Camera>());
            }
            else Assert.NotNull(parking.GetChild(0).GetComponent<AudioListener>());

            var holds = zones.Where(z => z.Tag is "midcutscene" or "accident").ToList();
            // Either tag counts as a hold. Level 4 must have two such zones, the other levels one
            // each, so adding a hold to a level means changing this number.
            Assert.Equal(level == 4 ? 2 : 1, holds.Count);
            foreach (var hold in holds)
            {
                Assert.False(hold.GetChild(0).ActiveSelf, $"{hold.Path}: its cut-scene must wait switched off");
                var camera = hold.GetChild(0).GetComponentInChildren<Camera>();
                // The pattern also fails on a missing camera, as null matches no property pattern.
                Assert.True(camera is { Letterbox: 1f, Priority: > 2 }, $"{hold.Path}: the cut-scene camera must win and be letterboxed");
                Assert.NotNull(hold.GetComponent<BoxCollider>());
            }
        }
    }

    [Fact]
    public void Every_button_and_slider_reaches_a_method_of_a_live_component()
    {
        var scene = BuildDetached();
        // The set gives quick membership tests and is handed on as the rule for which targets are
        // live.
        var objects = scene.AllObjects().ToHashSet();
        // The reward spin wires its own two buttons on its first frame.
        var selfWired = objects.Select(o => o.GetComponent<Game.Level.DoubleRewards>()).OfType<Game.Level.DoubleRewards>()
            .SelectMany(s => new[] { s.watchAdButton, s.noThanksButton }).ToHashSet();
        var faults = new List<string>();
        int wired = 0;
        foreach (var obj in objects)
        {
            if (obj.GetComponent<Button>() is { } button)
            {
                // The driving and walking pads are read while held; they call nothing.
                bool pad = Ancestors(obj).Any(a => a.Name is "DrivingControls" or "WalkControls");
                // A cut-scene's speed button is wired by its controller on the first frame.
                bool speed = Ancestors(obj).Any(a => a.GetComponent<CutsceneSpeedController>()?.speedUpButton == button);
                // Having no calls is excused for pads, speed buttons and the reward spin's two
                // buttons only. A button that does have calls is still examined below, whichever
                // kind it is.
                if (button.Calls.Count == 0 && !pad && !speed && !selfWired.Contains(button)) faults.Add($"{obj.Path}: button calls nothing");
                faults.AddRange(ButtonRecords.Faults(button, objects.Contains));
                wired += button.Calls.Count;
            }
            if (obj.GetComponent<Slider>() is { } slider)
            {
                if (slider.Listeners.Count == 0) faults.Add($"{obj.Path}: slider calls nothing");
                // A good listener adds 1 to the count and a bad one adds a fault and 0, so the
                // total holds only working slider wires.
                foreach (var listener in slider.Listeners) wired += CheckTarget(listener, obj, objects, faults);
            }
        }
        Assert.True(wired >= 20, $"only {wired} wired controls");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_level_loads_into_a_runtime_without_an_error()
    {
        StartLevel(3);
        // Frames run before the asserts, so a scene change made on one of the first three frames
        // would show in the active index.
        Driver.Frames(3);
        Assert.Equal(CraglineGame.GameplayScene, Runtime.Scenes.ActiveSceneIndex);
        Assert.NotNull(ResourcesProject.Instance);
    }

    /// <summary>
    /// Decides only whether an empty array is a fault; a null member is reported for both kinds.
    /// The prefixes cover nested namespaces as well, and a type without a namespace is not logic.
    /// </summary>
    private static bool IsLogic(Type type) =>
        type.Namespace is { } ns && !ns.StartsWith("Cragline.Game.Scenes", StringComparison.Ordinal)
        && !ns.StartsWith("Cragline.Game.Behaviours", StringComparison.Ordinal)
        && !ns.StartsWith("Cragline.Game.Content.CutScenes", StringComparison.Ordinal);

    /// <summary>
    /// Yields public instance members only. Properties must have a setter, take no index (reading
    /// one without arguments would throw) and be declared in the type's own assembly, which drops
    /// those inherited from engine classes. Fields have no such assembly filter.
    /// </summary>
    private static IEnumerable<MemberInfo> References(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var f in type.GetFields(flags))
            if (IsReference(f.FieldType)) yield return f;
        foreach (var p in type.GetProperties(flags))
            if (p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.DeclaringType!.Assembly == type.Assembly
                && IsReference(p.PropertyType))
                yield return p;
    }

    private static bool IsReference(Type t)
    {
        // Arrays are judged by their element: AudioClip[] unwraps to AudioClip and counts, int[]
        // does not. Other collections are not unwrapped.
        var element = t.IsArray ? t.GetElementType()! : t;
        return s_referenceTypes.Any(r => r.IsAssignableFrom(element));
    }

    /// <summary>
    /// Objects and components must belong to the given set. Clips and materials have no place in
    /// the tree, so for them only null is a fault.
    /// </summary>
    private static void Check(object? value, string path, HashSet<SceneObject> objects, List<string> faults)
    {
        switch (value)
        {
            case null: faults.Add(path + " is null"); break;
            case SceneObject o when !objects.Contains(o): faults.Add($"{path} names '{o.Name}', which is not in the scene"); break;
            case Component c when c.Owner is null || !objects.Contains(c.Owner): faults.Add($"{path} is a component outside the scene"); break;
        }
    }

    private static int CheckTarget(Delegate listener, SceneObject control, HashSet<SceneObject> objects, List<string> faults)
    {
        // A static method has no target, and a lambda that captures locals has a closure object as
        // its target, so both are reported. Handlers must be methods on a component whose owner is
        // in the scene.
        if (listener.Target is Component { Owner: { } owner } target && objects.Contains(owner)
            && listener.Method.DeclaringType!.IsAssignableFrom(target.GetType()))
            return 1;
        faults.Add($"{control.Path}: calls {listener.Method.Name} on {listener.Target?.GetType().Name ?? "nothing"}, not a component of the scene");
        return 0;
    }

    /// <summary>
    /// Depth first, each parent before its children, without the root itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    /// <summary>
    /// Starts at the parent and goes up, so a control's own name or components never count as an
    /// ancestor's.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestors(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent) yield return o;
    }
}
