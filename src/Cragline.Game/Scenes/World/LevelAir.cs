using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>The sky and sun over one level (the rest of its mood is in <see cref="LevelLook"/>).</summary>
public sealed record LevelAir(SkyMaterial Sky, Vector3 SunDirection, ColorRgba SunColor, float FogDensity);
