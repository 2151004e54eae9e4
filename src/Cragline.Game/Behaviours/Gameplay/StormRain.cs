using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>It rains under the storm sky (the rain button's sky), and only there.</summary>
public sealed class StormRain : Behaviour
{
    public SkyMaterial Storm = null!;

    protected override void OnUpdate()
    {
        if (Owner.Scene is { } scene) scene.Render.Rain = ReferenceEquals(scene.Render.Sky, Storm);
    }
}
