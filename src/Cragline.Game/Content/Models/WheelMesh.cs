using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>
/// A tyre with a recessed rim, centred on its axle along X. The spokes are what makes the
/// wheel visibly turn, so they are never left out.
/// </summary>
public static class WheelMesh
{
    /// <param name="rimFacesPlusX">Right-hand wheels show their rim towards +X, left-hand ones towards -X.</param>
    public static MeshData Build(float radius, float width, int sides, ColorRgba rim, bool rimFacesPlusX)
    {
        var b = new MeshBuilder();
        if (!rimFacesPlusX) b.Transform = Matrix4x4.CreateScale(-1f, 1f, 1f);
        Add(b, radius, width, sides, rim);
        return b.ToMesh();
    }

    /// <summary>Adds a wheel (rim towards +X of the current transform) to a larger mesh, e.g. a spare.</summary>
    public static void Add(MeshBuilder b, float radius, float width, int sides, ColorRgba rim)
    {
        float w = width * 0.5f;
        float chamfer = MathF.Min(radius * 0.14f, w * 0.45f);
        float rimRadius = radius * 0.62f;
        float inset = MathF.Min(width * 0.22f, 0.09f);
        var rimDark = rim.Scale(0.6f);
        // The inner side faces the chassis, so only the outer shoulder is chamfered.
        b.Lathe(Vector3.Zero, Vector3.UnitX,
        [
            new(-w, 0f), new(-w, radius), new(w - chamfer, radius), new(w, radius - chamfer),
            new(w, rimRadius), new(w - inset, rimRadius), new(w - inset, 0f),
        ], sides, [Palette.Tyre, Palette.Tread, Palette.Tyre, Palette.Tyre, rimDark, rim], 90f);

        // Three raised bars across the rim face: top and sides only, the rim hides the rest.
        float face = w - inset;
        float spoke = rimRadius * 0.28f;
        for (int i = 0; i < 3; i++)
        {
            float angle = i * MathF.PI / 3f;
            var along = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle)) * rimRadius * 0.95f;
            var across = new Vector3(0f, -MathF.Sin(angle), MathF.Cos(angle)) * spoke * 0.5f;
            var lift = new Vector3(face + spoke * 0.5f, 0f, 0f);
            var flat = new Vector3(face, 0f, 0f);
            b.Quad(lift - along - across, lift + along - across, lift + along + across, lift - along + across, rimDark);
            b.Quad(lift - along + across, lift + along + across, flat + along + across, flat - along + across, rimDark);
            b.Quad(lift + along - across, lift - along - across, flat - along - across, flat + along - across, rimDark);
        }
        var hub = new Vector3(face + spoke * 0.5f, 0f, 0f);
        b.Lathe(hub, Vector3.UnitX, [new(0f, rimRadius * 0.3f), new(spoke * 0.5f, rimRadius * 0.24f), new(spoke * 0.5f, 0f)], 6, rim);
    }
}
