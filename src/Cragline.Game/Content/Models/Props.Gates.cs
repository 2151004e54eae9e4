/*
 * Builds two drive-through gates as scene objects, each a root with one child mesh for the solid
 * parts and one for the glowing parts. Both set their pillars at plus and minus half the width on
 * X, so the opening faces along Z. The checkpoint gate gets its glow from GateGlow, which is run
 * twice with different step counts for near and far and takes its curve from ArchOutline. Flat
 * prisms are added between FaceForward and ResetTransform, because a builder's transform applies
 * to everything added after it is set.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    public static readonly ColorRgba CheckpointGlow = ColorRgba.Hex(0x39E6FF);
    private static readonly ColorRgba s_pillar = ColorRgba.Hex(0x3B3F47);

    /// <summary>
    /// A gate to drive through along Z: two pillars <paramref name="width"/> metres apart under a
    /// glowing arch ("Glow" child), with a glowing line across the ground between them.
    /// </summary>
    public static SceneObject BuildCheckpointGate(SceneObject parent, float width = 10f)
    {
        var root = parent.CreateChild("CheckpointGate");
        float half = width * 0.5f;
        float pillarHeight = 3.2f;
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The width runs between pillar centres, so a 10 m gate leaves 9.1 m clear between its
            // 0.9 m bases.
            var center = new Vector3(side * half, 0f, 0f);
            b.TaperedBox(center, new Vector2(0.7f, 0.7f), new Vector2(0.45f, 0.45f), pillarHeight, s_pillar);
            b.Box(center + new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.9f), Palette.DarkGrey);
        }
        AddMeshObject(root, "Pillars", b);

        var near = AddGlow(root, GateGlow(half, pillarHeight, 14), 1.2f).GetComponent<MeshRenderer>()!;
        // From afar the arch is a few pixels thick: fewer steps round it bend it the same.
        near.LodMesh = GateGlow(half, pillarHeight, 8).ToMesh();
        near.LodDistance = DistantFrom;
        return root;
    }

    /// <summary>
    /// Only the curve depends on the step count; the strips and ground line come out identical, so
    /// the near and far meshes cover the same places.
    /// </summary>
    private static MeshBuilder GateGlow(float half, float pillarHeight, int steps)
    {
        var glow = new MeshBuilder();
        FaceForward(glow, Vector3.Zero);
        glow.Prism(ArchOutline(half, pillarHeight, 2.2f, 0.4f, steps), -0.2f, 0.2f, CheckpointGlow, CheckpointGlow);
        glow.ResetTransform();
        // At 0.74 deep the strips stand 0.02 proud of the 0.7 pillar foot on both faces; any
        // shallower than the pillar and they would be buried in it.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            glow.Box(new Vector3(side * half, pillarHeight * 0.5f, 0f), new Vector3(0.18f, pillarHeight * 0.9f, 0.74f), CheckpointGlow);
        // For a 10 m gate this is 9.2 m long, so each end tucks 0.05 under a pillar base and no
        // gap shows.
        glow.Panel(new Vector3(0f, 0.04f, 0f), Vector3.UnitY, new Vector2(half * 2f - 0.8f, 0.4f), CheckpointGlow);
        return glow;
    }

    /// <summary>
    /// The finish: checkered banner on a beam between red-and-white pillars, with a glowing
    /// strip under the beam. Drive through along Z.
    /// </summary>
    public static SceneObject BuildFinishArch(SceneObject parent, float width = 12f)
    {
        var root = parent.CreateChild("FinishArch");
        float half = width * 0.5f;
        float beamY = 5f;
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * half;
            // Five one-metre bands reach exactly beamY; changing that height means changing the
            // band count too.
            for (int band = 0; band < 5; band++)
                b.Box(new Vector3(x, band + 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f), band % 2 == 0 ? Palette.DangerRed : Palette.White);
            b.Box(new Vector3(x, beamY + 0.9f, 0f), new Vector3(0.7f, 0.2f, 0.7f), Palette.DarkGrey);
            b.Cylinder(new Vector3(x, beamY + 1f, 0f), new Vector3(x, beamY + 2.6f, 0f), 0.04f, 6, Palette.Steel);
            FaceForward(b, new Vector3(x, beamY + 2.1f, 0f));
            b.Prism([new(0f, 0.5f), new(0f, -0.5f), new(side * 1.1f, 0f)], -0.02f, 0.02f, Palette.DangerRed, Palette.DangerRed);
            b.ResetTransform();
        }
        // Spans 4.9 to 5.9 in height, and the extra 0.6 carries it to the pillars' outer faces.
        b.Box(new Vector3(0f, beamY + 0.4f, 0f), new Vector3(width + 0.6f, 1f, 0.5f), Palette.Black);
        const int columns = 16;
        float cell = (width - 0.6f) / columns;
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < columns; col++)
            {
                // Skipped cells let the black beam show through as the dark squares; the white
                // ones sit 0.005 in front of its faces at 0.25.
                if ((row + col) % 2 == 1) continue;
                float x = -half + 0.3f + cell * (col + 0.5f);
                float y = beamY + 0.15f + row * 0.45f;
                b.Panel(new Vector3(x, y, 0.255f), Vector3.UnitZ, new Vector2(cell, 0.45f), Palette.White);
                b.Panel(new Vector3(x, y, -0.255f), -Vector3.UnitZ, new Vector2(cell, 0.45f), Palette.White);
            }
        AddMeshObject(root, "Arch", b);

        var glow = new MeshBuilder();
        // The strip's top is at 4.9, touching the underside of the beam.
        glow.Box(new Vector3(0f, beamY - 0.13f, 0f), new Vector3(width - 0.6f, 0.06f, 0.3f), Palette.HeadLight);
        glow.Panel(new Vector3(0f, 0.04f, 0f), Vector3.UnitY, new Vector2(width - 0.6f, 0.5f), Palette.White);
        AddGlow(root, glow);
        return root;
    }

    /// <summary>
    /// Outline (across, up) of a band rising from two posts into a half-ellipse; counter-clockwise.
    /// </summary>
    private static Vector2[] ArchOutline(float half, float baseY, float rise, float thickness, int steps)
    {
        var points = new Vector2[(steps + 1) * 2];
        for (int k = 0; k <= steps; k++)
        {
            float a = MathF.PI * k / steps;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[k] = new Vector2((half + thickness * 0.5f) * dir.X, baseY + (rise + thickness * 0.5f) * dir.Y);
            // The inner edge is filled from the back, so the outline runs over the top from +X to
            // -X and returns underneath without crossing itself. With 8 steps, k = 0 fills points
            // 0 and 17, and k = 8 fills 8 and 9. Steps must be at least 1.
            points[points.Length - 1 - k] = new Vector2((half - thickness * 0.5f) * dir.X, baseY + (rise - thickness * 0.5f) * dir.Y);
        }
        return points;
    }
}
