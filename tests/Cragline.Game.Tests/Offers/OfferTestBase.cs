using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Offers;

/// <summary>Runs the offer world as the gameplay scene (index 2), with an empty menu scene to leave to.</summary>
public abstract class OfferTestBase : GameTest
{
    internal const int WorldIndex = 2;

    private OfferWorld? _world;

    /// <summary>The world of the scene loaded last (a level skip reloads it).</summary>
    internal OfferWorld World => _world ?? throw new InvalidOperationException("Start the world first.");

    internal void StartWorld(AdSettings? ads = null)
    {
        if (ads is not null) AdSettings = ads;
        Start(WorldIndex, Frame,
            (1, scene => scene.CreateRoot("MenuStandIn")),
            (WorldIndex, scene => _world = OfferWorld.Build(scene)));
        Driver.Frame(); // first frames: the opening cut-scene publishes itself
    }

    internal static bool Shown(SceneObject panel) => panel.ActiveSelf;

    /// <summary>Runs frames until the panel goes down; returns the game time it took.</summary>
    internal double TimeUntilHidden(SceneObject panel, double limit = 30)
    {
        double from = Clock.Time;
        Assert.True(Driver.RunUntil(() => !panel.ActiveSelf, limit), $"{panel.Name} stayed up");
        return Clock.Time - from;
    }
}
