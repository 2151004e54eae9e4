using Cragline.Engine.Core;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Behaviours.World;

/// <summary>
/// Sits on a level's root: when the level is switched on, the scene takes on its sky, sun and
/// fog. Only one level is active at a time, so the last one switched on is the one seen.
/// </summary>
public sealed class LevelAtmosphere : Component
{
    public LevelAtmosphere(LevelLook look, LevelAir air)
    {
        Look = look;
        Air = air;
    }

    public LevelLook Look { get; }
    public LevelAir Air { get; }

    protected override void OnEnable()
    {
        if (Owner.Scene is { } scene) Apply(scene);
    }

    public void Apply(Scene scene)
    {
        var render = scene.Render;
        render.Sky = Air.Sky;
        render.SunDirection = Air.SunDirection;
        render.SunColor = Air.SunColor;
        render.FogDensity = Air.FogDensity;
        render.FogColor = Look.Fog;
        render.Ambient = Look.Ambient;
    }
}
