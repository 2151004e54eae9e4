using Cragline.Desktop.Ui;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Scenes;

namespace Cragline.Desktop.Tests;

/// <summary>The game names its icons; the desktop host draws them. Every name a scene uses must be one it draws.</summary>
public sealed class SceneIconTests
{
    [Fact]
    public void Every_icon_the_built_scenes_name_is_one_the_host_draws()
    {
        var drawn = IconPainter.Names.ToHashSet(StringComparer.Ordinal);
        var named = new List<(string Where, string Icon)>();
        foreach (var scene in BuiltScenes()) CollectIcons(scene, named);

        Assert.True(named.Count > 20, $"Only {named.Count} icons found: the walk missed the scenes' images.");
        var undrawn = named.Where(n => !drawn.Contains(n.Icon)).Select(n => $"{n.Where}: \"{n.Icon}\"").ToList();
        Assert.True(undrawn.Count == 0, "Icons nothing draws:\n" + string.Join("\n", undrawn));
    }

    private static IEnumerable<Scene> BuiltScenes()
    {
        var boot = new Scene("Boot", CraglineGame.BootScene);
        BootSceneBuilder.Build(boot);
        var menu = new Scene("Menu", CraglineGame.MenuScene);
        MenuSceneBuilder.Build(menu);
        // Every level's land and screens, whichever the player picks.
        var gameplay = new Scene("Gameplay", CraglineGame.GameplayScene);
        GameplaySceneBuilder.Build(gameplay, GameplaySceneBuilder.AllAreas());
        return [boot, menu, gameplay];
    }

    private static void CollectIcons(Scene scene, List<(string Where, string Icon)> into)
    {
        var images = new List<Image>();
        scene.GetComponents(images);
        foreach (var image in images)
            if (image.Icon is { } icon) into.Add(($"{scene.Name}/{image.Owner.Path}", icon));

        // The profile button switches its flag with the chosen language: every flag it can show counts.
        var flags = new List<ProfileFlagIcon>();
        scene.GetComponents(flags);
        foreach (var flag in flags)
            foreach (var icon in flag.Flags) into.Add(($"{scene.Name}/{flag.Owner.Path} (language flag)", icon));
    }
}
