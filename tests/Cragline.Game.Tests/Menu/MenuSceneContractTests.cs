/*
 * Inspects the built menu scene without pressing anything: its references, array sizes, panel
 * order, button wiring and ways back. Each test gets the scene from LoadMenu and collects
 * components from it with All, or with One where exactly one must exist. Tests that can turn up
 * several problems gather them in a list and fail once at the end, so a single run names them
 * together.
 */
using System.Collections;
using System.Reflection;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>Checks over the menu scene as the game builds it, loaded and past its first frame.</summary>
public sealed class MenuSceneContractTests : GameTest
{
    /// <summary>
    /// One frame after StartGame the menu must be the active scene. Asserting that here keeps the
    /// checks from running over a different scene.
    /// </summary>
    private Scene LoadMenu()
    {
        StartGame();
        Driver.Frame();
        Assert.Equal(CraglineGame.MenuScene, Runtime.Scenes.ActiveSceneIndex);
        return Driver.Scene;
    }

    /// <summary>
    /// Finds components under hidden panels too; the character and profile screens turn up although
    /// only Home is showing.
    /// </summary>
    private static List<T> All<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        scene.GetComponents(found);
        return found;
    }

    private static T One<T>(Scene scene) where T : class => Assert.Single(All<T>(scene));

    [Fact]
    public void Every_reference_the_game_declares_is_set_to_something_of_this_scene()
    {
        var scene = LoadMenu();
        var problems = new List<string>();
        // Restricted to behaviours from the game's own assembly, so components of the engine are
        // not held to this rule.
        foreach (var behaviour in All<Behaviour>(scene).Where(b => b.GetType().Assembly == typeof(MainMenu_Cragline).Assembly))
        {
            foreach (var field in behaviour.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                // A value type cannot be null, so its default value would say nothing about a
                // forgotten assignment.
                if (field.FieldType.IsValueType) continue;
                string where = $"{behaviour.GetType().Name} on '{behaviour.Owner.Path}': {field.Name}";
                var value = field.GetValue(behaviour);
                if (value is null) problems.Add(where + " is not set");
                else if (value is IList list)
                {
                    // An empty list is reported like a missing reference, and elements are checked
                    // one by one, so a gap in the middle is named with its index, such as a field
                    // name followed by [2].
                    if (list.Count == 0) problems.Add(where + " is empty");
                    for (int i = 0; i < list.Count; i++) CheckOne(list[i], $"{where}[{i}]", scene, problems);
                }
                else CheckOne(value, where, scene, problems);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void CheckOne(object? value, string where, Scene scene, List<string> problems)
    {
        // Scene objects stand for themselves and components for their owner; both must belong to
        // this scene and not be destroyed. Other values, a string for example, belong to no scene
        // and need only be set.
        var obj = value switch
        {
            SceneObject o => o,
            Component c => c.Owner,
            _ => null,
        };
        if (value is null) problems.Add(where + " is not set");
        else if (obj is not null && (obj.Scene != scene || obj.IsDestroyed)) problems.Add(where + " is not an object of this scene");
    }

    [Fact]
    public void The_arrays_hold_one_entry_per_thing_they_stand_for()
    {
        var scene = LoadMenu();
        var menu = One<MainMenu_Cragline>(scene);
        var characters = One<WeaponSelectionAndGuns>(scene);
        var profile = One<ProfileSelection>(scene);
        var samples = One<musicbyflag>(scene);

        Assert.Equal((4, 5, 2, 3), (menu.totalCoins.Length, menu.Specification.Length, menu.Lock_UnlockText.Length, menu.LevelsPanel.Length));
        // A balance has no upper bound (and a damaged save may hold a negative one): every coin label fits it to its box.
        Assert.All(menu.totalCoins, label => Assert.True(label.ShrinkToFit, label.Owner.Name));
        // Counting distinct values catches a vehicle assigned to two fields, which a check for
        // null would let through.
        Assert.Equal(5, new[] { menu.car1, menu.car2, menu.car3, menu.car4, menu.car5 }.Distinct().Count());
        Assert.Equal(4, characters.Specification.Length);
        Assert.Equal((5, 4), (profile.CountryFlag_highLights.Length, profile.PlayerProfile_highLights.Length));
        // The first clip of each language must be the catalog's sample for that flag, with flags
        // numbered from 1 in the order English, Arabic, Portuguese, Turkish, Indian.
        Assert.Equal(
            [VoiceOverCatalog.Sample(1), VoiceOverCatalog.Sample(2), VoiceOverCatalog.Sample(3), VoiceOverCatalog.Sample(4), VoiceOverCatalog.Sample(5)],
            new[] { samples.EngClips, samples.ArabicClips, samples.PortugsClips, samples.TurkeyClips, samples.IndianClips }.Select(c => c[0]));

        var levelPanels = All<LevelLockUnlock>(scene);
        // The level mode's; the free ride has one start, always open.
        Assert.Equal(menu.LevelsPanel[0], Assert.Single(levelPanels).Owner);
        foreach (var panel in levelPanels)
        {
            // Four entries serve five levels, because level 1 is open on a new save and has no
            // lock to manage.
            Assert.Equal((4, 4), (panel.LockImage.Length, panel.LevelBtns.Length));
            // Authored locked: only progress or the ad opens a level.
            Assert.All(panel.LevelBtns, b => Assert.False(b.GetComponent<Button>()!.Interactable));
            Assert.All(panel.LockImage, l => Assert.True(l.ActiveSelf));
        }
    }

    [Fact]
    public void The_root_holds_the_panels_in_the_menus_order_with_only_home_showing()
    {
        var scene = LoadMenu();
        var menu = One<MainMenu_Cragline>(scene);
        var root = menu.Owner;
        // Climbs from the object to the ancestor directly below the menu root and returns that
        // ancestor's position. An object outside the root, or the root itself, runs out of parents
        // and throws.
        int ChildOf(SceneObject obj)
        {
            while (obj.Parent != root) obj = obj.Parent ?? throw new InvalidOperationException($"'{obj.Path}' is not under the menu root");
            for (int i = 0; i < root.ChildCount; i++)
                if (root.GetChild(i) == obj) return i;
            return -1;
        }
        var buttons = All<Button>(scene);
        // These two find the panel of the first button whose call carries the given word or
        // operation. If no button has it, First throws, so a lost button fails the test as well as
        // a misplaced one.
        int WordAt(string word) => ChildOf(buttons.First(b => b.Calls.Any(c => Equals(c.Argument, word))).Owner);
        int CallAt(string operation) => ChildOf(buttons.First(b => b.Calls.Any(c => c.Operation == operation)).Owner);

        // The positions checked from here on are 1 Home, 2 levels, 3 exit, 4 settings, 5 garage, 6
        // mode choice, 7 characters and 8 profile. The journey tests read the open panel from
        // children 1 to 8, so a new child placed among them affects those tests too.
        Assert.Equal(1, ChildOf(menu.totalCoins[0].Owner));
        Assert.Equal((1, 1, 1), (WordAt("play"), WordAt("exit"), CallAt(nameof(MainMenu_Cragline.WatchAddGetFreeCoins))));
        Assert.All(menu.LevelsPanel, p => Assert.Equal(2, ChildOf(p)));
        Assert.Equal((2, 2), (CallAt(nameof(MainMenu_Cragline.Start_Loading)), WordAt("backfromlevel")));
        Assert.Equal((3, 3), (WordAt("yes"), WordAt("no")));
        Assert.Equal((4, 4, 4), (WordAt("soundon"), WordAt("cont"), CallAt(nameof(MainMenu_Cragline.TiltControls))));
        Assert.All([menu.StartBtn, menu.purchase1, menu.UnlockwithAD, menu.lockpng, menu.left, menu.right, .. menu.Specification],
            o => Assert.Equal(5, ChildOf(o)));
        Assert.Equal((6, 6), (CallAt(nameof(MainMenu_Cragline.ModeOne)), CallAt(nameof(MainMenu_Cragline.ModeTwo))));
        Assert.Equal((7, 8), (ChildOf(One<WeaponSelectionAndGuns>(scene).Owner), ChildOf(One<ProfileSelection>(scene).CountryFlag_highLights[0])));

        // Nine children, of which child 0 and Home start active. The list also fixes their number,
        // as an extra child would make it longer.
        Assert.Equal([true, true, false, false, false, false, false, false, false],
            Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).ActiveSelf));
    }

    [Fact]
    public void Every_button_is_wired_to_operations_that_exist_on_objects_of_this_scene()
    {
        var scene = LoadMenu();
        var profile = One<ProfileSelection>(scene);
        var problems = new List<string>();
        var buttons = All<Button>(scene);
        // Without a lower limit, a scene that had lost its buttons would pass, since the loop
        // would have nothing to examine.
        Assert.True(buttons.Count > 60, $"only {buttons.Count} buttons");
        foreach (var button in buttons)
        {
            string where = button.Owner.Path;
            if (button.Calls.Count == 0) problems.Add(where + " does nothing");
            problems.AddRange(ButtonRecords.Faults(button, o => o.Scene == scene));
            foreach (var call in button.Calls)
            {
                // The word is passed as plain text, so a misspelt one would show up only when
                // pressed; here it is looked up in CommandWords.
                if (call.Operation == nameof(MainMenu_Cragline.MenuSelection) && !MainMenu_Cragline.CommandWords.Contains((string)call.Argument!))
                    problems.Add($"{where}: \"{call.Argument}\" is no command word");
                // The argument is an index from 0 into the highlights: with five flags 4 is the
                // last one accepted and 5 is reported. The avatars below follow the same rule with
                // four.
                if (call.Operation == nameof(ProfileSelection.FlagSelected_) && (int)call.Argument! >= profile.CountryFlag_highLights.Length)
                    problems.Add($"{where}: no flag highlight {call.Argument}");
                if (call.Operation == nameof(ProfileSelection.ProfileSelected_) && (int)call.Argument! >= profile.PlayerProfile_highLights.Length)
                    problems.Add($"{where}: no avatar highlight {call.Argument}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_screen_but_home_has_a_way_back_that_Esc_finds()
    {
        var scene = LoadMenu();
        var root = One<MainMenu_Cragline>(scene).Owner;
        var targets = All<EscapeTarget>(scene);
        // Begins at 1, so Home is included: Esc has a target there as well, the question before
        // quitting.
        for (int i = 1; i < root.ChildCount; i++)
        {
            var panel = root.GetChild(i);
            // The slash makes the target lie below the panel and keeps a panel from matching
            // another whose name merely starts the same way.
            Assert.Contains(targets, t => t.Owner.Path.StartsWith(panel.Path + "/", StringComparison.Ordinal));
        }
        Assert.All(targets, t => Assert.NotNull(t.Owner.GetComponent<Button>()));
    }

    [Fact]
    public void The_camera_has_its_moves_and_the_outside_links_are_web_addresses()
    {
        var scene = LoadMenu();
        var menu = One<MainMenu_Cragline>(scene);
        var animator = menu.MMCamera.GetComponent<Animator>()!;
        // Animator states are looked up by name, so these strings must match the states of the
        // camera's animator exactly.
        Assert.All(new[] { "MainManuCam_1Animation", "movein", "moveout" }, s => Assert.True(animator.HasState(s), s));
        Assert.NotNull(menu.MMCamera.GetComponent<Camera>());
        Assert.All(menu.Links.All, a => Assert.True(SystemDevice.TryGetOpenableUrl(a, out _), a));
    }
}
