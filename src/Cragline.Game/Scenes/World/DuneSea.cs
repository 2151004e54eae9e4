/*
 * Describes one desert level as data plus two functions asked point by point: Relief for the
 * height of the land and Colour for the tint of a terrain vertex. Places are shares of the road's
 * length, which LevelLand turns into world positions: it builds the road's profile from Relief and
 * carves the Dangers. Dress needs that land finished, since LevelDressing reads its ground and
 * danger sites.
 */
using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>Level 2: rolling golden dunes with an oasis and patches of quicksand in the hollows.</summary>
public sealed class DuneSea : LevelPlan
{
    private static readonly ColorRgba Hollow = ColorRgba.Hex(0xCF9A52);
    private static readonly ColorRgba Flank = ColorRgba.Hex(0xE3B467);
    private static readonly ColorRgba Crest = ColorRgba.Hex(0xF2D294);
    private static readonly ColorRgba Shade = ColorRgba.Hex(0xB7834A);
    private static readonly ColorRgba WetSand = ColorRgba.Hex(0x8A6840);

    public override int Number => 2;
    public override string Name => "Dune Sea";
    public override int Seed => 202;
    public override float BaseHeight => 5f;
    public override float RimHeight => 44f;

    public override LevelLook Look { get; } = new("Golden dunes",
        Hollow, Flank, Crest, Shade, ColorRgba.Hex(0xF0DCB0), ColorRgba.Hex(0x9A8060));

    public override LevelAir Air { get; } = new(
        new SkyMaterial("DuneSeaDay", ColorRgba.Hex(0x4A8AD4), ColorRgba.Hex(0xF4E4C2), ColorRgba.Hex(0xC89A5A), false),
        Vector3.Normalize(new Vector3(0.35f, -0.9f, -0.45f)), ColorRgba.Hex(0xFFF0D0), 0.0028f);

    public override RouteSketch Sketch() => new RouteSketch(At(-150, -160), 0)
        .Straight(60).Bend(120, -15).Bend(120, 15).Straight(50).Bend(80, -90).Straight(40)
        .Bend(150, 20).Bend(150, -20).Straight(20).Bend(60, -90).Straight(40)
        .Bend(100, -15).Bend(100, 15).Straight(10).Bend(60, -180).Straight(20)
        .Bend(50, 90).Straight(20).Bend(45, 90).Straight(50);

    /// <summary>
    /// Gives metres above BaseHeight. The road's own profile samples it with fromRoad 0, where
    /// dunes keep a quarter of their height.
    /// </summary>
    public override float Relief(float x, float z, float fromRoad)
    {
        // Dunes line up across the wind, their crests bent by a slow warp.
        const float wind = 0.52f;
        float u = x * MathF.Cos(wind) + z * MathF.Sin(wind);
        float warp = 2.6f * HashNoise.Fbm(x / 170f, z / 170f, Seed, 2);
        float wave = 0.5f + 0.5f * MathF.Sin(u / 15f + warp);
        // The power flattens the hollows and narrows the crests: halfway up, 0.5 becomes about
        // 0.29, or 4.3 m of the 15 m before the noise factor.
        float dune = 15f * MathF.Pow(wave, 1.8f) * (0.6f + 0.4f * HashNoise.Fbm(x / 90f, z / 90f, Seed + 3, 2))
            + 3f * HashNoise.Fbm(x / 50f, z / 50f, Seed + 1, 2);
        float roll = 6f * HashNoise.Fbm(x / 180f, z / 180f, Seed + 2, 2);
        return dune * (0.25f + 0.75f * SmoothStep(10f, 32f, fromRoad)) + roll;
    }

    public override ColorRgba Colour(in GroundSample g)
    {
        // Each blend covers the one before, so steep shade wins over the height bands: hollow to
        // flank from 1 to 7 m, flank to crest from 9 to 15 m.
        var c = Mix(Hollow, Flank, (g.Height - 1f) / 6f);
        c = Mix(c, Crest, (g.Height - 9f) / 6f);
        c = Mix(c, Shade, (0.9f - g.Normal.Y) / 0.2f);
        if (g.DangerKind == FailZoneKind.Quicksand) c = Mix(c, WetSand.Scale(0.85f + 0.3f * g.Speckle), g.Danger * 1.5f);
        // Starts afresh instead of blending from c, so no sand colour is left here.
        if (g.DangerKind == FailZoneKind.Water) c = Mix(ColorRgba.Hex(0x8C9A4A), ColorRgba.Hex(0x4E5A34), g.Danger);
        return c;
    }

    public override float[] Checkpoints => [0.11f, 0.25f, 0.38f, 0.56f, 0.7f, 0.85f];

    public override CactusPlan[] Cacti => [new(0.19f, 1f), new(0.33f, -1.5f), new(0.64f, 0f), new(0.77f, 2f), new(0.92f, -1f)];

    /// <summary>
    /// Gap ends at the near edge, so the first quicksand has its centre 9 + 8 = 17 m to the left.
    /// </summary>
    public override DangerPlan[] Dangers =>
    [
        new(FailZoneKind.Quicksand, 0.3f, 1, 9f, 16f, 24f),
        new(FailZoneKind.Water, 0.52f, -1, 10f, 22f, 34f),
        new(FailZoneKind.Quicksand, 0.8f, -1, 9f, 16f, 24f),
    ];

    public override float MidCutScene => 0.45f;

    public override void Dress(LevelDressing dressing)
    {
        // Order matters: a placed prop claims its spot, and later calls must fit round it.
        dressing.AlongRoad(PropKind.Boulder, 10, 10f, 26f, 1f, 2.4f);
        dressing.AroundDangers(FailZoneKind.Water, PropKind.Palm, 7, 4.5f, 7f);
        dressing.FenceBeside(0.05f, 0.14f, -1, 11f);
        dressing.FenceBeside(0.6f, 0.68f, 1, 11f);
        dressing.Scatter(PropKind.Shrub, 36, 9f, 50f, 0.5f, 1.1f);
        dressing.Scatter(PropKind.DeadTree, 5, 14f, 40f, 2.5f, 4f);
    }
}
