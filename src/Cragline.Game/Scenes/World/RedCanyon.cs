/*
 * Defines the first level through LevelPlan overrides: palette, sky, road line, ground height and
 * colour, dangers and props. WorldBuilder takes the atmosphere from Look and Air, colours terrain
 * vertices through Colour, and calls Dress once terrain and track exist. Colour picks its tints by
 * height and slope, so its thresholds depend on the heights Relief gives.
 */
using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>Level 1: a dry wash winding between terraced red sandstone walls, under a clear day sky.</summary>
public sealed class RedCanyon : LevelPlan
{
    private static readonly ColorRgba Dust = ColorRgba.Hex(0xC98652);
    private static readonly ColorRgba Sandstone = ColorRgba.Hex(0xAE4F2C);
    private static readonly ColorRgba Cap = ColorRgba.Hex(0xE2B27C);
    private static readonly ColorRgba Wall = ColorRgba.Hex(0x8C3A22);

    public override int Number => 1;
    public override string Name => "Red Canyon";
    public override int Seed => 101;

    public override LevelLook Look { get; } = new("Red sandstone, day",
        Dust, Sandstone, Cap, Wall, ColorRgba.Hex(0xE6B88C), ColorRgba.Hex(0x8A6A5C));

    public override LevelAir Air { get; } = new(
        new SkyMaterial("RedCanyonDay", ColorRgba.Hex(0x3E7CCB), ColorRgba.Hex(0xF0CFA6), ColorRgba.Hex(0x9A5A3A), false),
        Vector3.Normalize(new Vector3(-0.45f, -1f, -0.25f)), ColorRgba.Hex(0xFFEBD2), 0.0032f);

    /// <summary>
    /// The small bends come in pairs that cancel out, so only the three 180-degree bends turn the
    /// road round. At radius 46 each sets the next leg 92 m to the side.
    /// </summary>
    public override RouteSketch Sketch() => new RouteSketch(At(-148, -165), 0)
        .Straight(30).Bend(90, -20).Bend(90, 20).Straight(60).Bend(80, 18).Bend(80, -18).Straight(30)
        .Bend(46, -180).Straight(20).Bend(80, -22).Bend(80, 22).Straight(100)
        .Bend(46, 180).Straight(60).Bend(80, 25).Bend(80, -25).Straight(70)
        .Bend(46, -180).Straight(50).Bend(90, 15).Bend(90, -15).Straight(80);

    public override float Relief(float x, float z, float fromRoad)
    {
        float floor = 2f * HashNoise.Fbm(x / 70f, z / 70f, Seed, 3) + 7f * HashNoise.Fbm(x / 170f, z / 170f, Seed + 1, 2);
        // Noise shifts the distance to the road, so the foot of the wall wanders instead of
        // running parallel to it. Below 14 the wall is zero and only the floor remains.
        float edge = fromRoad + 10f * HashNoise.Fbm(x / 40f, z / 40f, Seed + 3, 2);
        float wall = (26f + 16f * HashNoise.Fbm(x / 130f, z / 130f, Seed + 2, 3)) * SmoothStep(14f, 40f, edge);
        // Sandstone weathers into ledges: steps of about seven metres.
        float q = wall / 7f;
        // A wall of 24.5 gives q 3.5 and ledge 3; the fraction 0.5 is under 0.55, so the tread
        // stays flat at 21 m. From 0.55 to 1 the height climbs to the next tread, which avoids a
        // jump there.
        float ledge = MathF.Floor(q);
        return floor + (ledge + SmoothStep(0.55f, 1f, q - ledge)) * 7f;
    }

    public override ColorRgba Colour(in GroundSample g)
    {
        float strata = 0.5f + 0.5f * MathF.Sin(g.Height * 0.9f);
        // Dust turns to Sandstone from 2 to 5 m above BaseHeight. Cap bands can only show above 19
        // m, where the highest weight, 0.55 + (19 - 30) / 20, reaches zero.
        var c = g.Height < 5f ? Mix(Dust, Sandstone, (g.Height - 2f) / 3f) : Mix(Sandstone, Cap, strata * 0.55f + (g.Height - 30f) / 20f);
        c = Mix(c, Wall, (0.82f - g.Normal.Y) / 0.15f);
        if (g.DangerKind == FailZoneKind.CliffEdge) c = Mix(c, Wall.Scale(0.55f), g.Danger);
        if (g.DangerKind == FailZoneKind.Water) c = Mix(c, ColorRgba.Hex(0x6E5A3C), g.Danger);
        return c;
    }

    public override float[] Checkpoints => [0.1f, 0.24f, 0.37f, 0.55f, 0.7f, 0.86f];

    public override CactusPlan[] Cacti => [new(0.17f, 0.5f), new(0.31f, -2f), new(0.62f, 1.5f), new(0.79f, -0.5f)];

    public override DangerPlan[] Dangers =>
    [
        new(FailZoneKind.CliffEdge, 0.13f, 1, 10f, 20f, 34f),
        new(FailZoneKind.Water, 0.47f, -1, 10f, 18f, 30f),
        new(FailZoneKind.CliffEdge, 0.9f, 1, 10f, 20f, 34f),
    ];

    public override float MidCutScene => 0.44f;

    public override void Dress(LevelDressing dressing)
    {
        dressing.AlongRoad(PropKind.Boulder, 26, 10f, 24f, 1.2f, 3.2f);
        dressing.Scatter(PropKind.Hoodoo, 10, 30f, 80f, 5f, 11f);
        dressing.Scatter(PropKind.Shrub, 40, 9f, 40f, 0.6f, 1.4f);
        dressing.Scatter(PropKind.DeadTree, 5, 11f, 30f, 3f, 5f);
        dressing.Scatter(PropKind.Saguaro, 8, 12f, 34f, 3.2f, 4.4f);
        dressing.Scatter(PropKind.DesertTree, 5, 12f, 30f, 3f, 4f);
    }
}
