/*
 * Describes the salt pan level: a road that coils inward, low ground with mesas kept away from it,
 * and the colours, dangers and props to match. Relief raises mesas where one noise field is high
 * enough, and Colour tells mesa from pan by height alone, so the heights in one and the limits in
 * the other must be tuned together.
 */
using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>Level 3: a pale, glaring salt pan between flat-topped mesas, with brine pools and soft ground.</summary>
public sealed class SaltFlats : LevelPlan
{
    // The pan stays pale but not white; the mesas are a deeper rust so they stand out against it,
    // and a lower sun with less fill light gives their faces shade.
    private static readonly ColorRgba Salt = ColorRgba.Hex(0xC2B9A6);
    private static readonly ColorRgba Crust = ColorRgba.Hex(0x978B76);
    private static readonly ColorRgba MesaSide = ColorRgba.Hex(0xB97A45);
    private static readonly ColorRgba MesaTop = ColorRgba.Hex(0x94613A);
    private static readonly ColorRgba Cliff = ColorRgba.Hex(0x7A4A30);

    public override int Number => 3;
    public override string Name => "Salt Flats & Mesas";
    public override int Seed => 303;

    public override LevelLook Look { get; } = new("Pale salt pan, mesas",
        Salt, MesaSide, MesaTop, Cliff, ColorRgba.Hex(0xAFC0D4), ColorRgba.Hex(0x6A707C));

    public override LevelAir Air { get; } = new(
        new SkyMaterial("SaltFlatsDay", ColorRgba.Hex(0x5F9EDE), ColorRgba.Hex(0xE9F1F5), ColorRgba.Hex(0xCFC8B8), false),
        Vector3.Normalize(new Vector3(-0.55f, -0.75f, 0.4f)), ColorRgba.Hex(0xFFF0DC), 0.0017f);

    /// <summary>
    /// All five bends turn clockwise, so the road spirals into its own loop and ends 165 m in X and
    /// 145 m in Z from its start. Longer inner legs could run into the outer ones.
    /// </summary>
    public override RouteSketch Sketch() => new RouteSketch(At(-150, -150), 0)
        .Straight(220).Bend(60, -90).Straight(180).Bend(60, -90).Straight(160).Bend(60, -90)
        .Straight(110).Bend(50, -90).Straight(50).Bend(45, -90).Straight(40);

    public override float Relief(float x, float z, float fromRoad)
    {
        float pan = 0.5f * HashNoise.Fbm(x / 50f, z / 50f, Seed, 2) + 4.5f * HashNoise.Fbm(x / 230f, z / 230f, Seed + 1, 2);
        float n = HashNoise.Fbm(x / 95f, z / 95f, Seed + 4, 3);
        // Mesas and their talus vanish within 30 m of the road and stand at full height from 50 m,
        // whatever the noise says.
        float keepBack = SmoothStep(30f, 50f, fromRoad);
        float plateau = SmoothStep(0.16f, 0.24f, n) * (30f + 12f * HashNoise.Fbm(x / 60f, z / 60f, Seed + 5, 2));
        // Talus starts at a lower n than the plateau, which gives each mesa a sloping foot. At n
        // 0.11 the plateau is still zero while the talus is halfway, at 2 m.
        float talus = SmoothStep(0.04f, 0.18f, n) * 4f;
        return pan + (plateau + talus) * keepBack;
    }

    public override ColorRgba Colour(in GroundSample g)
    {
        var c = Mix(Salt, Crust, g.Speckle * 0.6f + (g.Height - 1.5f) / 3f);
        // This replaces the pan colour outright instead of blending with it. The sine shifts the
        // weight by up to 0.25, or 1.5 m of height, so MesaTop can first show above 26.5 m.
        if (g.Height > 3f) c = Mix(MesaSide, MesaTop, (g.Height - 28f) / 6f + 0.25f * MathF.Sin(g.Height * 0.7f));
        c = Mix(c, Cliff, (0.8f - g.Normal.Y) / 0.2f);
        if (g.DangerKind == FailZoneKind.Water) c = Mix(c, ColorRgba.Hex(0x9FB8B4), g.Danger);
        // The factor 1.5 brings the weight to 1 at a danger of two thirds, so quicksand shows its
        // full colour before the danger peaks.
        if (g.DangerKind == FailZoneKind.Quicksand) c = Mix(c, ColorRgba.Hex(0x9E9280).Scale(0.85f + 0.3f * g.Speckle), g.Danger * 1.5f);
        if (g.DangerKind == FailZoneKind.CliffEdge) c = Mix(c, ColorRgba.Hex(0x6F5A48), g.Danger);
        return c;
    }

    /// <summary>
    /// TrackBuilder derives the strip's rut, crown and edge shades from this, and WorldBuilder
    /// blends it into the ground up to 8.4 m from the road line.
    /// </summary>
    public override ColorRgba TrackColour => ColorRgba.Hex(0x847866);

    public override ColorRgba WaterColour => ColorRgba.Hex(0x7FB6B8, 220);

    public override float[] Checkpoints => [0.1f, 0.23f, 0.37f, 0.52f, 0.67f, 0.8f, 0.92f];

    public override CactusPlan[] Cacti => [new(0.16f, 0f), new(0.44f, 2f), new(0.6f, -1.5f), new(0.74f, 0.5f)];

    public override DangerPlan[] Dangers =>
    [
        new(FailZoneKind.Water, 0.2f, -1, 10f, 22f, 36f),
        new(FailZoneKind.CliffEdge, 0.49f, -1, 10f, 20f, 30f),
        new(FailZoneKind.Quicksand, 0.7f, 1, 9f, 16f, 26f),
    ];

    public override float MidCutScene => 0.42f;

    public override void Dress(LevelDressing dressing)
    {
        dressing.AlongRoad(PropKind.Boulder, 12, 11f, 30f, 1f, 2.6f);
        dressing.Scatter(PropKind.Boulder, 14, 30f, 90f, 2f, 4.5f);
        dressing.Scatter(PropKind.Shrub, 24, 9f, 40f, 0.5f, 1f);
        dressing.Scatter(PropKind.DesertTree, 6, 20f, 60f, 3f, 4f);
        dressing.MarkerPosts(0.02f, 0.98f, 40f, 9f);
    }
}
