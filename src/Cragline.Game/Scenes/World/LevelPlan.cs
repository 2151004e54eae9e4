using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// How one level is made: its road, the shape of its land and what stands along the road. All
/// map positions are local to the level's area (metres from its centre); the road is moved so
/// its extent is centred in the area.
/// </summary>
public abstract class LevelPlan
{
    public abstract int Number { get; }
    public abstract string Name { get; }
    public abstract LevelLook Look { get; }
    public abstract LevelAir Air { get; }

    /// <summary>Seed of the level's noise: the same seed, the same hills.</summary>
    public abstract int Seed { get; }

    /// <summary>World height the level's land is measured from.</summary>
    public virtual float BaseHeight => 0f;

    /// <summary>Height of the mountains that close the area in (they hide the world's edge).</summary>
    public virtual float RimHeight => 48f;

    public abstract RouteSketch Sketch();

    /// <summary>Colour of the worn dirt track.</summary>
    public virtual ColorRgba TrackColour => Look.Low.Scale(0.78f);

    /// <summary>Colour of standing water (alpha below 255: seen through).</summary>
    public virtual ColorRgba WaterColour => ColorRgba.Hex(0x3F8A9C, 215);

    /// <summary>
    /// The untouched land at a local map position, in metres above <see cref="BaseHeight"/>;
    /// <paramref name="fromRoad"/> is the distance to the road line (capped), so a level can keep
    /// its cliffs and dunes back from the road.
    /// </summary>
    public abstract float Relief(float x, float z, float fromRoad);

    /// <summary>Ground colour for a point of the finished land.</summary>
    public abstract ColorRgba Colour(in GroundSample g);

    /// <summary>Checkpoint gates, as shares of the road's length, in driving order.</summary>
    public abstract float[] Checkpoints { get; }

    public abstract CactusPlan[] Cacti { get; }

    public abstract DangerPlan[] Dangers { get; }

    /// <summary>Share of the road's length where the mid-level cut-scene plays.</summary>
    public abstract float MidCutScene { get; }

    /// <summary>Share of the road's length of the accident cut-scene (one level only).</summary>
    public virtual float? Accident => null;

    /// <summary>Puts this level's rocks, trees and fences along the road.</summary>
    public abstract void Dress(LevelDressing dressing);

    protected static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    protected static ColorRgba Mix(ColorRgba a, ColorRgba b, float t) => ColorRgba.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    protected static Vector2 At(float x, float z) => new(x, z);
}
