/*
 * Checks the models that Props and GarageModels build by measuring their geometry, not by drawing
 * them. A test hands a builder a new parent object, then reads the meshes, bounds and child
 * objects of what comes back, mostly through MeshChecks. The two tables, Builders and Distant,
 * hold delegates, so a model is built only when its row runs. No test keeps state for another, and
 * the seeds are fixed numbers, so a failure can be repeated by running the same row.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Tests.Models;

public sealed class PropTests
{
    /// <summary>
    /// The number in a row is the most triangles that prop may have, counted over the whole built
    /// object. Lambdas fix the seed, size or colour, so that rows all fit the one delegate type
    /// that takes just a parent.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, SceneObject>, int> Builders => new()
    {
        { "cactus", p => Props.BuildCactus(p, 3), 200 },
        { "rock", p => Props.BuildRock(p, 7), 100 },
        { "small rock", p => Props.BuildRock(p, 8, 0.5f), 100 },
        { "tree", p => Props.BuildDesertTree(p, 2), 300 },
        { "shrub", p => Props.BuildShrub(p, 5), 100 },
        { "fence", p => Props.BuildFence(p, 3f, 1), 100 },
        { "checkpoint", p => Props.BuildCheckpointGate(p), 300 },
        { "finish", p => Props.BuildFinishArch(p), 400 },
        { "parking", p => Props.BuildParkingSpot(p), 400 },
        { "warning sign", p => Props.BuildWarningSign(p), 100 },
        { "barrier post", p => Props.BuildBarrierPost(p), 100 },
        { "barrier", p => Props.BuildBarrier(p, 4f), 300 },
        { "cliff marker", p => Props.BuildCliffMarker(p), 100 },
        { "flag", p => Props.BuildFlag(p, Palette.DangerRed), 100 },
        { "banner", p => Props.BuildBanner(p, 6f, Palette.WarningYellow), 100 },
        { "turntable", GarageModels.BuildTurntable, 600 },
        { "garage", GarageModels.BuildBackdrop, 3000 },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Props_stand_on_the_ground_with_well_formed_meshes_in_budget(string name, Func<SceneObject, SceneObject> build, int maxTriangles)
    {
        var parent = new SceneObject("Level");
        var prop = build(parent);

        // The builder must hang the prop on the parent it was given; a prop left loose would still
        // pass the mesh checks below.
        Assert.Same(parent, prop.Parent);
        MeshChecks.AssertWellFormed(prop);
        Assert.InRange(MeshChecks.Triangles(prop), 1, maxTriangles);
        var (min, max) = MeshChecks.Bounds(prop);
        // The lowest point may reach a little into the ground but hardly above it: a bottom at
        // -0.2 passes, one at 0.15 fails as floating.
        Assert.True(min.Y > -0.3f && min.Y < 0.1f, $"{name} floats or sinks: bottom at {min.Y}");
        // Low enough for nearly flat props, yet it fails a model that has nothing above the
        // ground.
        Assert.True(max.Y > 0.04f, name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-42)]
    public void A_broken_cactus_is_the_whole_one_in_pieces(int seed)
    {
        // Both builders get the same seed, since the comparison below only means something for the
        // same cactus. Separate parents keep the two apart.
        var whole = Props.BuildCactus(new SceneObject("Level"), seed);
        var pieces = Props.BuildCactusPieces(new SceneObject("Level"), seed);

        Assert.InRange(pieces.ChildCount, 3, 4);
        // Equal counts mean that the split neither loses triangles nor adds new ones, for instance
        // to close the cut faces.
        Assert.Equal(MeshChecks.Triangles(whole), MeshChecks.Triangles(pieces));
        var (wholeMin, wholeMax) = MeshChecks.Bounds(whole);
        var (piecesMin, piecesMax) = MeshChecks.Bounds(pieces);
        // The opposite corners of the two bounding boxes must agree to a thousandth of a unit, so
        // swapping the whole cactus for its pieces does not make it jump or change size.
        Assert.True(Vector3.Distance(wholeMin, piecesMin) < 1e-3f && Vector3.Distance(wholeMax, piecesMax) < 1e-3f);
        foreach (var piece in pieces.Children)
        {
            // Each chunk turns about its own middle when it tumbles.
            var b = piece.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds;
            // The mesh's own origin is the pivot, so its box centre must lie closer to it than
            // half the box diagonal. A box of 2 x 2 x 1 has a diagonal of 3, so its centre may be
            // up to 1.5 away. Vertices left in the whole cactus's coordinates would put the upper
            // chunks too far out.
            Assert.True(b.Center.Length() < b.Size.Length() * 0.5f, $"{piece.Name} pivots outside itself");
            MeshChecks.AssertWellFormed(piece.GetComponent<MeshRenderer>()!.Mesh!, piece.Name);
        }
        Assert.InRange(MeshChecks.Bounds(whole).Max.Y, 3f, 4.3f);
    }

    private static (MeshData Near, MeshData Far) NearAndFar(SceneObject model, string part)
    {
        // Single throws when no direct child, or more than one, has this name, so a renamed part
        // fails here and not with a misleading comparison.
        var r = model.Children.Single(c => c.Name == part).GetComponent<MeshRenderer>()!;
        return (r.Mesh!, r.LodMesh!);
    }

    /// <summary>
    /// The cactus rows pair the built mesh with DistantCactus for the same seed; the others read
    /// both meshes from one renderer. NearAndFar looks among children, so the shrub row, whose mesh
    /// sits on the prop itself, steps back up to the parent first.
    /// </summary>
    public static TheoryData<string, Func<(MeshData Near, MeshData Far)>> Distant => new()
    {
        { "cactus 0", () => (Props.BuildCactus(new SceneObject("Level"), 0).GetComponent<MeshRenderer>()!.Mesh!, Props.DistantCactus(0)) },
        { "cactus 11", () => (Props.BuildCactus(new SceneObject("Level"), 11).GetComponent<MeshRenderer>()!.Mesh!, Props.DistantCactus(11)) },
        { "cactus -42", () => (Props.BuildCactus(new SceneObject("Level"), -42).GetComponent<MeshRenderer>()!.Mesh!, Props.DistantCactus(-42)) },
        { "gate arch", () => NearAndFar(Props.BuildCheckpointGate(new SceneObject("Level")), Props.GlowName) },
        { "parking pad", () => NearAndFar(Props.BuildParkingSpot(new SceneObject("Level"), 5.6f, 9f), "Pad") },
        { "shrub", () => NearAndFar(Props.BuildShrub(new SceneObject("Level"), 5).Parent!, "Shrub") },
    };

    [Theory]
    [MemberData(nameof(Distant))]
    public void A_distant_version_covers_the_same_space_in_at_most_two_thirds_of_the_triangles(string which, Func<(MeshData Near, MeshData Far)> build)
    {
        var (near, far) = build();

        MeshChecks.AssertWellFormed(far, which);
        // Whole-number form of far / near <= 2/3, free of rounding. For a near mesh of 300
        // triangles, 200 passes (600 <= 600) and 201 fails (603).
        Assert.True(far.TriangleCount * 3 <= near.TriangleCount * 2, $"{far.TriangleCount} of {near.TriangleCount}");
        // Within a few centimetres: under a pixel where it is drawn.
        Assert.True(Vector3.Distance(near.LocalBounds.Min, far.LocalBounds.Min) < 0.05f, $"{near.LocalBounds.Min} vs {far.LocalBounds.Min}");
        Assert.True(Vector3.Distance(near.LocalBounds.Max, far.LocalBounds.Max) < 0.05f, $"{near.LocalBounds.Max} vs {far.LocalBounds.Max}");
    }

    [Fact]
    public void Rocks_repeat_for_a_seed_and_vary_between_seeds()
    {
        // Same seed and size must give the same positions and colours, element by element; any
        // random source not driven by the seed would break this.
        var first = Props.RockMesh(5, 2f);
        var again = Props.RockMesh(5, 2f);
        Assert.Equal(first.Positions, again.Positions);
        Assert.Equal(first.Colors, again.Colors);

        var shapes = Enumerable.Range(0, 6).Select(s => Props.RockMesh(s, 2f).LocalBounds.Size).ToList();
        // Seeds 0 to 5 must give six different box sizes. Two rocks of equal size would fail even
        // if their surfaces differed.
        Assert.Equal(6, shapes.Distinct().Count());
        foreach (var size in shapes) Assert.InRange(size.X, 1.2f, 3.2f);
        // The signed volume of a closed mesh turns negative when its triangles wind the wrong way,
        // so this catches a rock that is inside out.
        Assert.True(MeshChecks.SignedVolume(first) > 0f);
    }

    [Fact]
    public void Gates_and_markers_glow_and_water_is_see_through()
    {
        foreach (var build in new Func<SceneObject, SceneObject>[]
                 { p => Props.BuildCheckpointGate(p), p => Props.BuildFinishArch(p), p => Props.BuildParkingSpot(p), Props.BuildCliffMarker, Props.BuildBarrierPost })
        {
            var prop = build(new SceneObject("Level"));
            // A missing glow part gives null here and fails the next assertion, instead of
            // throwing on the way.
            var glow = prop.Find(Props.GlowName)?.GetComponent<MeshRenderer>();
            Assert.NotNull(glow);
            Assert.True(glow.Material.Emission > 0f, prop.Name);
        }

        var water = Props.BuildWater(new SceneObject("Level"), 20f, 8f);
        var surface = water.GetComponent<MeshRenderer>()!;
        Assert.Equal(PrimitiveShape.Plane, surface.Shape);
        // Alpha must lie well between invisible (0) and opaque (255), so that the ground shows
        // through but the water is still seen.
        Assert.InRange(surface.Material.Color.A, (byte)60, (byte)220);
        Assert.True(surface.Material.Color.B > surface.Material.Color.R);
        // The plane takes its size from the object's scale: 20 along X and 8 along Z, with Y left
        // at 1.
        Assert.Equal(new Vector3(20f, 1f, 8f), water.Transform.LocalScale);
    }

    [Fact]
    public void The_checkpoint_spans_its_width_and_leaves_room_to_drive_through()
    {
        var gate = Props.BuildCheckpointGate(new SceneObject("Level"), 12f);
        var (min, max) = MeshChecks.Bounds(gate);
        // The gate may be up to one unit wider than asked for, which leaves room for the thickness
        // of the pillars.
        Assert.InRange(max.X - min.X, 12f, 13f);
        Assert.True(max.Y > 4.5f);

        // Nothing solid between the pillars below the arch but the painted line on the ground.
        var pillars = gate.Find("Pillars")!.GetComponent<MeshRenderer>()!.Mesh!;
        // At width 12 the pillars stand about 6 from the middle, so the tested opening of 5 to
        // each side keeps clear of them. Starting at 0.1 lets the painted line through.
        Assert.DoesNotContain(pillars.Positions, p => MathF.Abs(p.X) < 5f && p.Y > 0.1f && p.Y < 3f);
    }

    [Fact]
    public void The_turntable_platter_turns_separately_at_the_stated_height()
    {
        var table = GarageModels.BuildTurntable(new SceneObject("Garage"));
        var platter = table.Find("Platter")!;
        // The platter's offset within the table plus the top of its mesh gives the height of the
        // surface: an offset of 0.1 and a mesh top of 0.05 would give 0.15.
        var top = platter.Transform.LocalPosition.Y + platter.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds.Max.Y;
        // Compared after rounding to two decimals, so float noise in the sum does not matter.
        Assert.Equal(GarageModels.PlatterTop, top, 2);
        Assert.NotNull(table.Find("Base"));
    }
}
