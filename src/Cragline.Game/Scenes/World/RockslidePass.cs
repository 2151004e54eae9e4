/*
 * Supplies the switchback level's road, land shape, colours, dangers and props. Sketch lays its
 * legs along X and steps them towards +Z, and Relief tilts the land along that same axis, so a
 * change to one has to suit the other. Colour then layers the ground by slope, height and distance
 * from the road, with later layers covering earlier ones.
 */
using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>Level 4: a grey mountain pass climbing in switchbacks, with scree, pines and sheer drops.</summary>
public sealed class RockslidePass : LevelPlan
{
    private static readonly ColorRgba Gravel = ColorRgba.Hex(0x77746C);
    private static readonly ColorRgba Slope = ColorRgba.Hex(0x65635D);
    private static readonly ColorRgba Snow = ColorRgba.Hex(0xE4E9EE);
    private static readonly ColorRgba Crag = ColorRgba.Hex(0x4B4A47);
    private static readonly ColorRgba Meadow = ColorRgba.Hex(0x5C6E3A);

    public override int Number => 4;
    public override string Name => "Rockslide Pass";
    public override int Seed => 404;
    /// <summary>
    /// WorldBuilder subtracts this from the vertex height before calling Colour, so the snow line
    /// at 72 there lies at 112 in the world.
    /// </summary>
    public override float BaseHeight => 40f;
    public override float RimHeight => 78f;

    public override LevelLook Look { get; } = new("Grey mountain pass",
        Gravel, Slope, Snow, Crag, ColorRgba.Hex(0xA9B2BC), ColorRgba.Hex(0x6E7684));

    public override LevelAir Air { get; } = new(
        new SkyMaterial("PassOvercast", ColorRgba.Hex(0x5C7898), ColorRgba.Hex(0xC8CFD6), ColorRgba.Hex(0x6E6E6A), false),
        Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), ColorRgba.Hex(0xEDEFF2), 0.0034f);

    /// <summary>
    /// Each half turn of radius 38 moves the road 76 m along Z, which Relief's lean of 0.14 turns
    /// into about 10.6 m of climb.
    /// </summary>
    public override RouteSketch Sketch() => new RouteSketch(At(-110, -150), 90)
        .Straight(190).Bend(38, 180).Straight(190).Bend(38, -180).Straight(190).Bend(38, 180).Straight(170);

    public override float Relief(float x, float z, float fromRoad)
    {
        // The whole pass leans: each switchback climbs about ten metres.
        float lean = 0.14f * z;
        // Crags stay at zero within 16 m of the road and reach full height at 62 m. Scree starts
        // closer, at 10 m, and fills the strip between.
        float crags = 55f * HashNoise.Ridged(x / 90f, z / 90f, Seed, 3) * SmoothStep(16f, 62f, fromRoad);
        float scree = 5f * HashNoise.Fbm(x / 35f, z / 35f, Seed + 1, 3) * SmoothStep(10f, 36f, fromRoad);
        float bumps = 2f * HashNoise.Fbm(x / 70f, z / 70f, Seed + 2, 2);
        return lean + crags + scree + bumps;
    }

    public override ColorRgba Colour(in GroundSample g)
    {
        float patches = HashNoise.Fbm(g.Local.X / 30f, g.Local.Y / 30f, Seed + 8, 2);
        // With normal Y 0.9 and patches 0, the meadow weight is 0.5 from 20 m out. Within 11 m the
        // last factor is zero, so the roadside stays gravel.
        var c = Mix(Gravel, Meadow, ((g.Normal.Y - 0.86f) / 0.08f + patches) * SmoothStep(11f, 20f, g.FromRoad));
        c = Mix(c, Slope, (0.84f - g.Normal.Y) / 0.1f);
        c = Mix(c, Crag, (0.68f - g.Normal.Y) / 0.12f);
        // Snow needs height and gentle ground together: at 75 m and normal Y 0.75 the weight is
        // 0.5, but at normal Y 0.55 or less it is zero at any height.
        c = Mix(c, Snow, (g.Height - 72f) / 6f * SmoothStep(0.55f, 0.75f, g.Normal.Y));
        if (g.DangerKind == FailZoneKind.CliffEdge) c = Mix(c, Crag.Scale(0.6f), g.Danger);
        if (g.DangerKind == FailZoneKind.Water) c = Mix(c, ColorRgba.Hex(0x4E5A52), g.Danger);
        return c;
    }

    public override float[] Checkpoints => [0.09f, 0.22f, 0.36f, 0.5f, 0.62f, 0.76f, 0.9f];

    public override CactusPlan[] Cacti => [new(0.15f, 0f), new(0.43f, -1.5f), new(0.69f, 1.5f)];

    public override DangerPlan[] Dangers =>
    [
        new(FailZoneKind.CliffEdge, 0.13f, -1, 10f, 20f, 40f),
        new(FailZoneKind.Water, 0.33f, 1, 10f, 20f, 32f),
        new(FailZoneKind.CliffEdge, 0.9f, 1, 10f, 20f, 40f),
    ];

    public override float MidCutScene => 0.4f;

    public override float? Accident => 0.56f;

    public override void Dress(LevelDressing dressing)
    {
        dressing.AlongRoad(PropKind.Crag, 34, 9f, 22f, 1.2f, 3.4f);
        dressing.Scatter(PropKind.Pine, 40, 14f, 70f, 6f, 11f);
        dressing.Scatter(PropKind.Crag, 18, 22f, 80f, 2.5f, 5f);
        dressing.Scatter(PropKind.Shrub, 24, 9f, 30f, 0.5f, 1f);
    }
}
