/*
 * Describes the ridge level, where the land is highest along the road and falls away with distance
 * from it. Relief builds that shape from the distance to the road, so the ridge follows whatever
 * line Sketch draws. Colour places turf, stone, snow and granite by height, slope and distance,
 * and its order matters because each mix covers the one before.
 */
using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>Level 5: a high alpine ridge, snow on its flanks and drops on both sides, up to the summit.</summary>
public sealed class SummitRidge : LevelPlan
{
    // Green turf and dark granite against the snow, under a clear sky with thin haze: the ridge
    // reads in depth instead of as one grey.
    private static readonly ColorRgba Turf = ColorRgba.Hex(0x6A8446);
    private static readonly ColorRgba Stone = ColorRgba.Hex(0x6F6A61);
    private static readonly ColorRgba Snow = ColorRgba.Hex(0xF2F5FA);
    private static readonly ColorRgba Granite = ColorRgba.Hex(0x3E4148);

    public override int Number => 5;
    public override string Name => "Summit Ridge";
    public override int Seed => 505;
    /// <summary>
    /// Colour sees heights above this level, so its snow limits of 10 and 18 stand for 130 and 138
    /// in the world.
    /// </summary>
    public override float BaseHeight => 120f;
    public override float RimHeight => 72f;

    public override LevelLook Look { get; } = new("High alpine ridge",
        Turf, Stone, Snow, Granite, ColorRgba.Hex(0xB4C6DC), ColorRgba.Hex(0x646E86));

    public override LevelAir Air { get; } = new(
        new SkyMaterial("SummitClear", ColorRgba.Hex(0x2C60B4), ColorRgba.Hex(0xDAE6F4), ColorRgba.Hex(0x8C929C), false),
        Vector3.Normalize(new Vector3(-0.6f, -0.7f, 0.4f)), ColorRgba.Hex(0xFFF6E8), 0.0016f);

    /// <summary>
    /// The signed bends add up to zero, so the road ends facing +X as it began. The two half turns
    /// of radius 60 each set the next leg 120 m over.
    /// </summary>
    public override RouteSketch Sketch() => new RouteSketch(At(-150, -150), 90)
        .Straight(40).Bend(100, 35).Bend(100, -35).Straight(110).Bend(60, 180).Straight(40)
        .Bend(70, -40).Bend(70, 40).Straight(50).Bend(60, -180).Straight(50)
        .Bend(100, -25).Bend(100, 25).Straight(55);

    public override float Relief(float x, float z, float fromRoad)
    {
        float crest = 26f + 14f * HashNoise.Fbm(x / 170f, z / 170f, Seed, 2);
        // The fall is zero up to 10 m from the road and complete at 75 m. With the noise at zero
        // it then takes 32 m off a crest of 26, leaving the land 6 m below BaseHeight.
        float fall = 40f * SmoothStep(10f, 75f, fromRoad) * (0.8f + 0.3f * HashNoise.Fbm(x / 50f, z / 50f, Seed + 1, 2));
        float bumps = 2.5f * HashNoise.Fbm(x / 30f, z / 30f, Seed + 2, 2) * SmoothStep(10f, 30f, fromRoad);
        return crest - fall + bumps;
    }

    public override ColorRgba Colour(in GroundSample g)
    {
        var c = Mix(Turf, Stone, (g.Height - 12f) / 14f);
        // Snow lies in drifts on the gentler flanks, not on the road's shoulders.
        float drift = SmoothStep(-0.15f, 0.2f, HashNoise.Fbm(g.Local.X / 45f, g.Local.Y / 45f, Seed + 8, 3));
        // The four factors are multiplied, so any one at zero keeps snow away: normal Y up to
        // 0.62, the first 11 m beside the road, height up to 10, or a gap between drifts.
        c = Mix(c, Snow, SmoothStep(0.62f, 0.8f, g.Normal.Y) * SmoothStep(11f, 18f, g.FromRoad) * SmoothStep(10f, 18f, g.Height) * drift);
        // Granite is mixed after snow so that steep faces show rock: at normal Y 0.65 it covers a
        // quarter, and from 0.56 down all of it.
        c = Mix(c, Granite, (0.68f - g.Normal.Y) / 0.12f);
        if (g.DangerKind == FailZoneKind.CliffEdge) c = Mix(c, Granite.Scale(0.6f), g.Danger);
        return c;
    }

    public override ColorRgba TrackColour => ColorRgba.Hex(0x746756);

    public override ColorRgba WaterColour => ColorRgba.Hex(0x4A7FA8, 215);

    public override float[] Checkpoints => [0.1f, 0.24f, 0.38f, 0.53f, 0.66f, 0.8f];

    public override CactusPlan[] Cacti => [new(0.18f, 0.5f), new(0.47f, -2f), new(0.72f, 1f)];

    /// <summary>
    /// Colour tints only CliffEdge in this level, so another kind added here would also need a
    /// branch there.
    /// </summary>
    public override DangerPlan[] Dangers =>
    [
        new(FailZoneKind.CliffEdge, 0.15f, -1, 10f, 20f, 40f),
        new(FailZoneKind.CliffEdge, 0.58f, 1, 10f, 20f, 40f),
        new(FailZoneKind.CliffEdge, 0.88f, -1, 10f, 20f, 36f),
    ];

    public override float MidCutScene => 0.45f;

    public override void Dress(LevelDressing dressing)
    {
        dressing.AlongRoad(PropKind.SnowRock, 24, 9f, 22f, 1f, 2.8f);
        dressing.AlongRoad(PropKind.Cairn, 6, 8f, 10f, 1f, 1.4f);
        dressing.Scatter(PropKind.Pine, 22, 30f, 90f, 5f, 9f);
        dressing.Scatter(PropKind.SnowRock, 14, 20f, 80f, 2.5f, 5f);
        dressing.Scatter(PropKind.Shrub, 24, 9f, 45f, 0.5f, 0.9f);
    }
}
