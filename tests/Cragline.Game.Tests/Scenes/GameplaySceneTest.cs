using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Rendering;
using Cragline.Game.Menu;
using Cragline.Game.Scenes;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// The real gameplay scene at build index 2, started straight into a level. Ads never fill and
/// their loading panel lets the game run on, so a test's timeline is the level's alone.
/// </summary>
public abstract class GameplaySceneTest : GameTest
{
    internal Scene Scene => Driver.Scene;

    internal void StartLevel(int level, int mode = 1, float frameSeconds = 1f / 30f, AdSettings? ads = null)
    {
        AdSettings = ads ?? new AdSettings { Fill = AdFill.Never, CountdownTimeScale = 1f };
        MainMenu_Cragline.mode = mode;
        MainMenu_Cragline.levelNo = level;
        Start(CraglineGame.GameplayScene, frameSeconds,
            (CraglineGame.BootScene, NoObjects),
            (CraglineGame.MenuScene, NoObjects),
            (CraglineGame.GameplayScene, GameplaySceneBuilder.Build));
    }

    internal SceneObject Find(string path) => Driver.Find(path);

    internal T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    internal void RunFor(double seconds) => Driver.Advance(seconds);

    /// <summary>The camera the host would draw the 3D view with this frame.</summary>
    internal Camera? Drawing => Camera.FindActive(Scene);

    /// <summary>Ends the opening fly-over with the skip button and lets play begin.</summary>
    internal void SkipOpening()
    {
        Driver.Frame();
        Assert.True(Driver.Click("CutSceneUi/Skip"), "the skip button could not be pressed");
        Assert.True(Driver.RunUntil(() => Find("ThirdPersonComponents").ActiveSelf, 1), "play did not begin after the skip");
        Driver.Frame();
    }

    /// <summary>Walks the driver into a vehicle's ring and waits out the boarding.</summary>
    internal SceneObject Board(int vehicle)
    {
        var character = Find("ThirdPersonComponents/ThirdPerson");
        character.Transform.Position = Find($"SpawnVehicles/BoardingZones/BoardingZone_{vehicle}").Transform.Position;
        Driver.Frame();
        Assert.True(Driver.RunUntil(() => Find("CanvasMain/VehicleComponents").ActiveSelf, 3), "the driving view did not come up");
        Driver.Frames(2);
        return Find($"SpawnVehicles/Jeep_{vehicle}");
    }

    /// <summary>Puts the vehicle on a zone (its origin rides a little above the ground); the entry happens in the frame run here.</summary>
    internal void DriveInto(SceneObject vehicle, SceneObject zone)
    {
        vehicle.Transform.Position = zone.Transform.Position + new Vector3(0, 0.8f, 0);
        Driver.Frame();
    }
}
