using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Scenes.Menu;

/// <summary>What the garage's 3D builder hands back for wiring.</summary>
/// <param name="Environment">Root of the garage, inactive until the menu's first frame.</param>
/// <param name="Camera">The menu camera with its moves.</param>
/// <param name="Cars">Display models of vehicles 1 to 5 on the turntable.</param>
/// <param name="Sparkles">The burst over the turntable when the garage changes vehicle.</param>
/// <param name="Characters">Display models of the four outfits on their stand.</param>
public sealed record MenuWorld(
    SceneObject Environment,
    SceneObject Camera,
    SceneObject[] Cars,
    ParticleEffect Sparkles,
    SceneObject[] Characters);
