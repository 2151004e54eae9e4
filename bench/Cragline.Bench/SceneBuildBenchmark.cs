using BenchmarkDotNet.Attributes;
using Cragline.Engine.Core;
using Cragline.Game;
using Cragline.Game.Audio;
using Cragline.Game.Scenes;
using Cragline.Game.Scenes.World;
using Cragline.Game.State;

namespace Cragline.Bench;

/// <summary>
/// What a scene load costs: building the gameplay scene with all five levels' land (the second mode)
/// and with one level's (the level mode), the world alone, the menu, and the sound bank.
/// </summary>
[MemoryDiagnoser]
public class SceneBuildBenchmark
{
    [GlobalSetup]
    public void Setup() => SharedState.ResetAll();

    [Benchmark]
    public Scene GameplayScene()
    {
        var scene = new Scene("Gameplay", CraglineGame.GameplayScene);
        GameplaySceneBuilder.Build(scene, GameplaySceneBuilder.AllAreas());
        return scene;
    }

    [Benchmark]
    public Scene GameplaySceneOneLevel()
    {
        var scene = new Scene("Gameplay", CraglineGame.GameplayScene);
        GameplaySceneBuilder.Build(scene, new HashSet<int> { 1 });
        return scene;
    }

    [Benchmark]
    public GameplayWorld WorldOnly() => WorldBuilder.Build(new Scene("Gameplay", CraglineGame.GameplayScene));

    [Benchmark]
    public Scene MenuScene()
    {
        var scene = new Scene("Menu", CraglineGame.MenuScene);
        MenuSceneBuilder.Build(scene);
        return scene;
    }

    [Benchmark]
    public SoundBank Sounds() => new();
}
