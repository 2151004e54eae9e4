using Cragline.Engine.Core;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Scenes;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// Every cut-scene as built against the hold the level keeps it on screen for: a timeline shorter
/// than its hold leaves its last picture standing, and a moment timed past the hold never
/// happens (the engine not restarted, the rubble never dropped).
/// </summary>
public sealed class CutSceneTimingTests
{
    private static readonly Lazy<Scene> s_scene = new(() =>
    {
        var scene = new Scene("Gameplay", CraglineGame.GameplayScene);
        GameplaySceneBuilder.Build(scene, GameplaySceneBuilder.AllAreas());
        return scene;
    });

    public static TheoryData<string, float> Holds => new()
    {
        { "Level1/MidCutScene", 18.11f },
        { "Level2/MidCutScene", 8.28f },
        { "Level3/MidCutScene", 10.33f },
        { "Level4/MidCutScene", 16.4f },
        { "Level5/MidCutScene", 18.95f },
        { "Level4/Accident", 13.98f },
        { "Level1/Parking", 11.26f },
        { "Level2/Parking", 11.26f },
        { "Level3/Parking", 11.26f },
        { "Level4/Parking", 11.26f },
    };

    [Theory, MemberData(nameof(Holds))]
    public void A_zones_cut_scene_plays_for_exactly_its_hold_and_every_moment_falls_inside_it(string zone, float hold) =>
        AssertFits(s_scene.Value.Find(zone)!.GetChild(0), hold);

    [Fact]
    public void The_last_levels_finale_plays_for_the_parking_hold() =>
        AssertFits(s_scene.Value.Find("LevelResources")!.GetComponent<ResourcesProject>()!.LevelEndScenes[0], 11.26f);

    [Fact]
    public void Every_levels_opening_fly_over_lasts_the_count_that_ends_it()
    {
        var opening = s_scene.Value.Find("StartOfLevel")!.GetComponent<RequiredObjects>()!;
        var players = new List<CutScenePlayer>();
        opening.cutscene.GetComponentsInChildren(players);
        Assert.Equal(5, players.Count);
        foreach (var player in players) AssertFits(player.Owner, opening.timr);
    }

    private static void AssertFits(SceneObject cutScene, float hold)
    {
        var player = cutScene.GetComponent<CutScenePlayer>();
        Assert.True(player is not null, $"{cutScene.Path} has no cut-scene player");
        Assert.Equal(hold, player.Length, 3);
        Assert.All(player.Cues, cue => Assert.InRange(cue.At, 0f, hold - 0.1f));
    }
}
