using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    public static readonly ColorRgba ParkingLine = ColorRgba.Hex(0xFFF3B0);
    private static readonly ColorRgba s_asphalt = ColorRgba.Hex(0x4A4E55);
    private static readonly ColorRgba s_signBlue = ColorRgba.Hex(0x1F5FB8);
    private static readonly ColorRgba s_cone = ColorRgba.Hex(0xF26B1D);

    /// <summary>
    /// A painted parking pad <paramref name="width"/> by <paramref name="length"/> metres (along Z,
    /// drive in from -Z), a big "P" on it, a "P" sign beside its far right corner and a cone at
    /// each corner. The painted lines glow softly ("Glow" child) so the spot reads from afar.
    /// </summary>
    public static SceneObject BuildParkingSpot(SceneObject parent, float width = 4f, float length = 7f)
    {
        var root = parent.CreateChild("ParkingSpot");
        float hw = width * 0.5f, hl = length * 0.5f;
        var pad = AddMeshObject(root, "Pad", Pad(width, length, 8)).GetComponent<MeshRenderer>()!;
        // From afar a cone is a few pixels: four sides show it as well as eight.
        pad.LodMesh = Pad(width, length, 4).ToMesh();
        pad.LodDistance = DistantFrom;

        var lines = new MeshBuilder();
        const float line = 0.15f;
        float y = 0.052f;
        lines.Panel(new Vector3(-hw + line * 0.5f, y, 0f), Vector3.UnitY, new Vector2(line, length), ParkingLine);
        lines.Panel(new Vector3(hw - line * 0.5f, y, 0f), Vector3.UnitY, new Vector2(line, length), ParkingLine);
        lines.Panel(new Vector3(0f, y, hl - line * 0.5f), Vector3.UnitY, new Vector2(width, line), ParkingLine);
        lines.Panel(new Vector3(0f, y, -hl + line * 0.5f), Vector3.UnitY, new Vector2(width, line), ParkingLine);
        AddLetterP(lines, new Vector3(0f, y, 0f), Vector3.UnitY, MathF.Min(width, length) * 0.55f, ParkingLine);
        AddGlow(root, lines, 0.5f);
        return root;
    }

    /// <summary>The pad, its sign and its corner cones (round parts with <paramref name="sides"/> sides).</summary>
    private static MeshBuilder Pad(float width, float length, int sides)
    {
        float hw = width * 0.5f, hl = length * 0.5f;
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.025f, 0f), new Vector3(width, 0.05f, length), s_asphalt);

        // Sign: pole and a blue plate with a P on both faces.
        var pole = new Vector3(hw + 0.6f, 0f, hl - 0.4f);
        b.Cylinder(pole, pole + new Vector3(0f, 1.93f, 0f), 0.05f, Math.Min(sides, 6), Palette.Steel);
        var plate = pole + new Vector3(0f, 2.3f, 0f);
        b.Box(plate, new Vector3(0.8f, 0.8f, 0.05f), s_signBlue);
        foreach (float facing in (ReadOnlySpan<float>)[-1f, 1f])
            AddLetterP(b, plate + new Vector3(0f, 0f, facing * 0.027f), new Vector3(0f, 0f, facing), 0.55f, Palette.White);

        foreach (float x in (ReadOnlySpan<float>)[-hw - 0.3f, hw + 0.3f])
            foreach (float z in (ReadOnlySpan<float>)[-hl, hl])
                AddCone(b, new Vector3(x, 0f, z), sides);
        return b;
    }

    /// <summary>A traffic cone with a white band; small detail, so the pad's own parts carry it.</summary>
    private static void AddCone(MeshBuilder b, Vector3 at, int sides)
    {
        b.Box(at + new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.04f, 0.36f), Palette.Black);
        b.Lathe(at + new Vector3(0f, 0.04f, 0f), Vector3.UnitY,
            [new(0f, 0f), new(0f, 0.14f), new(0.2f, 0.1f), new(0.3f, 0.08f), new(0.5f, 0.025f), new(0.5f, 0f)], sides,
            [s_cone, s_cone, Palette.White, s_cone, s_cone]);
    }

    /// <summary>A "P" of flat strips, <paramref name="height"/> tall, laid on a face looking along <paramref name="normal"/>.</summary>
    private static void AddLetterP(MeshBuilder b, Vector3 center, Vector3 normal, float height, ColorRgba color)
    {
        // Letter axes: up the letter, and to its right as seen from the normal side (the world is
        // left-handed: facing +Z, +X is on the right).
        var up = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(normal, up));
        float s = height;
        float stroke = s * 0.18f;
        Vector3 At(float x, float y) => center + right * (x * s) + up * (y * s);
        b.Face(Rect(At(-0.3f, -0.5f), right, up, stroke, s), color);
        b.Face(Rect(At(-0.3f + 0.18f, 0.5f - 0.18f), right, up, s * 0.42f, stroke), color);
        b.Face(Rect(At(-0.3f + 0.18f, 0.02f), right, up, s * 0.42f, stroke), color);
        b.Face(Rect(At(0.12f, 0.02f), right, up, stroke, s * 0.48f), color);
    }

    /// <summary>Corners wound so the face's normal is right x up's opposite, i.e. towards the reader.</summary>
    private static Vector3[] Rect(Vector3 lowerLeft, Vector3 right, Vector3 up, float w, float h) =>
        [lowerLeft, lowerLeft + up * h, lowerLeft + right * w + up * h, lowerLeft + right * w];
}
