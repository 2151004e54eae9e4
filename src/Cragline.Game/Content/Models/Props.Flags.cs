/*
 * Builds two standing cloth props, each gathered in one MeshBuilder and attached to the parent by
 * AddMeshObject. The pennant is added under a temporary placement, while the banner is laid out
 * directly in the prop's own space.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    /// <summary>A pennant on a 4 m pole, flying towards +X.</summary>
    public static SceneObject BuildFlag(SceneObject parent, ColorRgba color, float height = 4f)
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, new Vector3(0f, height, 0f), 0.045f, 6, Palette.White);
        b.Sphere(new Vector3(0f, height + 0.05f, 0f), 0.07f, 6, 3, Palette.WarningYellow);
        FaceForward(b, new Vector3(0f, height - 0.45f, 0f));
        // The placement is centred 0.45 below the pole's top, so the 0.38 half-height ends 0.07
        // short of it.
        b.Prism([new(0f, 0.38f), new(0f, -0.38f), new(1.4f, 0f)], -0.015f, 0.015f, color, color);
        b.ResetTransform();
        return AddMeshObject(parent, "Flag", b);
    }

    /// <summary>A banner stretched between two poles <paramref name="width"/> metres apart (along X, centred), facing Z.</summary>
    public static SceneObject BuildBanner(SceneObject parent, float width, ColorRgba color)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        foreach (float x in (ReadOnlySpan<float>)[-half, half])
            b.Cylinder(new Vector3(x, 0f, 0f), new Vector3(x, 3.2f, 0f), 0.05f, 6, Palette.Steel);
        // The cloth stops at the poles' inner sides: width 6 puts 0.05-radius poles at 3 and the
        // cloth's edge at 2.95.
        b.Box(new Vector3(0f, 2.6f, 0f), new Vector3(width - 0.1f, 1.0f, 0.03f), color);
        // The cloth's faces lie at 0.015, so the stripes sit 0.002 in front and don't flicker
        // against them.
        foreach (float z in (ReadOnlySpan<float>)[-0.017f, 0.017f])
            b.Panel(new Vector3(0f, 2.3f, z), new Vector3(0f, 0f, MathF.Sign(z)), new Vector2(width - 0.1f, 0.12f), Palette.White);
        return AddMeshObject(parent, "Banner", b);
    }
}
