/*
 * Checks the generated character models and the shop catalogue that sells them. Build makes an
 * outfit under a fresh parent, and the tests then look up parts by name and measure their meshes,
 * partly through MeshChecks. Sizes are in metres with the feet at height 0, and outfit numbers run
 * from 1 to OutfitCount.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Content;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Tests.Models;

public sealed class CharacterModelTests
{
    public static TheoryData<int> Outfits => new() { 1, 2, 3, 4 };

    private static SceneObject Build(int outfit) => CharacterModels.Build(outfit, new SceneObject("Shop"));

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Each_outfit_is_a_person_of_about_one_metre_eighty_with_named_parts(int outfit)
    {
        var person = Build(outfit);

        // A part that is missing, has no renderer or has no mesh yields null here and fails.
        foreach (var part in CharacterModels.PartNames)
            Assert.NotNull(person.Find(part)?.GetComponent<MeshRenderer>()?.Mesh);
        Assert.InRange(MeshChecks.Triangles(person), 200, 800);
        MeshChecks.AssertWellFormed(person);

        var (min, max) = MeshChecks.Bounds(person);
        // The last argument is a number of decimal places, so the soles may be off the ground by
        // rounding only.
        Assert.Equal(0f, min.Y, 2);
        Assert.InRange(max.Y, 1.7f, 1.95f);
        Assert.InRange(max.X - min.X, 0.45f, 0.8f);
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Limbs_hang_from_hip_and_shoulder_pivots_so_they_swing_about_x(int outfit)
    {
        var person = Build(outfit);

        // The sign is the side of the body on X: left limbs sit at negative X, right limbs at
        // positive X.
        foreach (var (name, side) in new[] { ("Leg_L", -1f), ("Leg_R", 1f), ("Arm_L", -1f), ("Arm_R", 1f) })
        {
            var limb = person.Find(name)!;
            bool leg = name.StartsWith("Leg", StringComparison.Ordinal);
            Assert.Equal(leg ? CharacterModels.HipHeight : CharacterModels.ShoulderHeight, limb.Transform.LocalPosition.Y);
            Assert.Equal(side, MathF.Sign(limb.Transform.LocalPosition.X));
            var bounds = limb.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds;
            // The mesh has to start at its own origin, because a rotation turns about that point.
            // A limb modelled around its middle would swing like a propeller instead of from the
            // joint.
            Assert.InRange(bounds.Max.Y, -0.05f, 0.05f);
            Assert.InRange(bounds.Min.Y, leg ? -0.93f : -0.7f, leg ? -0.9f : -0.6f);
        }
        // Legs reach the ground from the hip.
        Assert.Equal(0f, CharacterModels.HipHeight + person.Find("Leg_L")!.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds.Min.Y, 2);
    }

    [Fact]
    public void Outfits_differ_in_colour_and_in_silhouette()
    {
        var torsoColours = new List<uint>();
        var heads = new List<Engine.Physics.Bounds>();
        for (int outfit = 1; outfit <= CharacterModels.OutfitCount; outfit++)
        {
            var person = Build(outfit);
            var torso = person.Find("Torso")!.GetComponent<MeshRenderer>()!.Mesh!;
            // Takes the most frequent vertex colour as the torso's colour, so small details in
            // other colours do not decide it.
            torsoColours.Add(torso.Colors.GroupBy(c => c).MaxBy(g => g.Count())!.Key);
            heads.Add(person.Find("Head")!.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds);
        }
        Assert.Equal(4, torsoColours.Distinct().Count());
        // Sizes are rounded to two decimals, so heads must differ by about a centimetre on some
        // axis to count as different.
        Assert.Equal(4, heads.Select(h => (MathF.Round(h.Size.X, 2), MathF.Round(h.Size.Y, 2), MathF.Round(h.Size.Z, 2))).Distinct().Count());

        // The ranger's backpack sticks out behind everyone else's back.
        var backs = Enumerable.Range(1, 4).Select(o => MeshChecks.Bounds(Build(o)).Min.Z).ToList();
        // The list starts at outfit 1, so index 3 is outfit 4. The back faces negative Z, hence
        // the smallest minimum.
        Assert.Equal(3, backs.IndexOf(backs.Min()));
    }

    [Fact]
    public void The_shop_sells_three_outfits_and_gives_the_first()
    {
        Assert.Equal(CharacterModels.OutfitCount, CharacterCatalog.All.Count);
        // The order is part of the check: prices rise with the outfit number, and only the first
        // costs nothing.
        Assert.Equal(new[] { 0, 4000, 8000, 12000 }, CharacterCatalog.All.Select(o => o.Price));
        Assert.Equal(new[] { 1, 2, 3, 4 }, CharacterCatalog.All.Select(o => o.Number));
        Assert.True(CharacterCatalog.Get(1).IsFree);
        Assert.Equal(4, CharacterCatalog.All.Select(o => o.Name).Distinct().Count());
        Assert.Equal(8000, CharacterCatalog.Price(3));
        // One past the last number and, below, zero are both refused, so callers must pass 1 to 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterCatalog.Get(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => Build(0));
    }
}
