using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    /// <summary>A red-bordered yellow warning triangle with a "!" on a post, readable from both sides.</summary>
    public static SceneObject BuildWarningSign(SceneObject parent)
    {
        var b = new MeshBuilder();
        b.Beam(Vector3.Zero, new Vector3(0f, 1.6f, 0f), 0.08f, Palette.Steel);
        var center = new Vector3(0f, 1.75f, 0f);
        FaceForward(b, center);
        b.Prism(Triangle(0.62f), -0.03f, 0.03f, Palette.DangerRed, Palette.DangerRed);
        b.Prism(Triangle(0.46f), -0.04f, 0.04f, Palette.WarningYellow, Palette.WarningYellow);
        b.ResetTransform();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var n = new Vector3(0f, 0f, side);
            b.Panel(center + new Vector3(0f, 0.07f, side * 0.042f), n, new Vector2(0.06f, 0.2f), Palette.Black);
            b.Panel(center + new Vector3(0f, -0.08f, side * 0.042f), n, new Vector2(0.06f, 0.05f), Palette.Black);
        }
        return AddMeshObject(parent, "WarningSign", b);
    }

    /// <summary>A red-and-white striped post, 1.2 m, with a glowing red cap.</summary>
    public static SceneObject BuildBarrierPost(SceneObject parent)
    {
        var root = parent.CreateChild("BarrierPost");
        var b = new MeshBuilder();
        AddStripedPost(b, Vector3.Zero, 1.2f);
        AddMeshObject(root, "Post", b);
        var glow = new MeshBuilder();
        glow.Dome(new Vector3(0f, 1.2f, 0f), 0.08f, 90f, 6, 2, Palette.DangerRed);
        AddGlow(root, glow);
        return root;
    }

    /// <summary>
    /// A striped barrier along +X from the origin, <paramref name="length"/> metres: striped posts
    /// at the ends and a red-and-white plank between them, lamps glowing on top.
    /// </summary>
    public static SceneObject BuildBarrier(SceneObject parent, float length = 4f)
    {
        var root = parent.CreateChild("Barrier");
        var b = new MeshBuilder();
        var glow = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[0f, length])
        {
            AddStripedPost(b, new Vector3(x, 0f, 0f), 1.2f);
            glow.Dome(new Vector3(x, 1.2f, 0f), 0.08f, 90f, 6, 2, Palette.DangerRed);
        }
        int stripes = Math.Max(2, (int)MathF.Round(length / 0.5f));
        float stripe = length / stripes;
        for (int i = 0; i < stripes; i++)
            b.Box(new Vector3((i + 0.5f) * stripe, 0.85f, 0f), new Vector3(stripe, 0.28f, 0.06f), i % 2 == 0 ? Palette.DangerRed : Palette.White);
        AddMeshObject(root, "Rails", b);
        AddGlow(root, glow);
        return root;
    }

    /// <summary>
    /// Where the ground drops away: a black-and-yellow chevron board pointing down on a short
    /// post, with a glowing amber lamp.
    /// </summary>
    public static SceneObject BuildCliffMarker(SceneObject parent)
    {
        var root = parent.CreateChild("CliffMarker");
        var b = new MeshBuilder();
        b.Beam(Vector3.Zero, new Vector3(0f, 1.3f, 0f), 0.1f, Palette.Black);
        var board = new Vector3(0f, 1.05f, 0.07f);
        b.Box(board, new Vector3(0.7f, 0.5f, 0.04f), Palette.WarningYellow);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            for (int c = 0; c < 2; c++)
            {
                // A downward chevron: two strips meeting at the bottom.
                var tip = board + new Vector3(0f, -0.02f - c * 0.17f, side * 0.021f);
                foreach (float arm in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var outer = tip + new Vector3(arm * 0.26f, 0.16f, 0f);
                    var n = new Vector3(0f, 0f, side);
                    var thick = new Vector3(0f, 0.07f, 0f);
                    Vector3[] quad = [tip, outer, outer + thick, tip + thick];
                    if (Vector3.Dot(Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]), n) < 0f) Array.Reverse(quad);
                    b.Face(quad, Palette.Black);
                }
            }
        AddMeshObject(root, "Marker", b);
        var glow = new MeshBuilder();
        glow.Sphere(new Vector3(0f, 1.38f, 0f), 0.09f, 6, 3, Palette.Amber);
        AddGlow(root, glow);
        return root;
    }

    /// <summary>Bands of red and white up a six-sided post; no bottom, it stands in the ground.</summary>
    private static void AddStripedPost(MeshBuilder b, Vector3 at, float height)
    {
        const int bands = 5;
        var profile = new Vector2[bands + 2];
        for (int i = 0; i <= bands; i++) profile[i] = new Vector2(height * i / bands, 0.07f);
        profile[^1] = new Vector2(height, 0f);
        var colors = new ColorRgba[bands + 1];
        for (int i = 0; i < bands; i++) colors[i] = i % 2 == 0 ? Palette.DangerRed : Palette.White;
        colors[^1] = Palette.White;
        b.Lathe(at, Vector3.UnitY, profile, 6, colors);
    }

    /// <summary>An upright equilateral triangle of the given side, centred, in (across, up).</summary>
    private static Vector2[] Triangle(float side)
    {
        float h = side * 0.8660254f;
        return [new(-side * 0.5f, -h / 3f), new(side * 0.5f, -h / 3f), new(0f, h * 2f / 3f)];
    }
}
