using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>
/// The garage: a turntable the chosen vehicle stands on, and a workshop behind it (-Z) lit by
/// hanging lamps and neon strips. The camera is expected on the +Z side looking back.
/// </summary>
public static partial class GarageModels
{
    /// <summary>Height of the turntable's top: put the vehicle (or make it a child of "Platter") here.</summary>
    public const float PlatterTop = 0.38f;
    public const float TurntableRadius = 3.6f;

    private static readonly ColorRgba s_plinth = ColorRgba.Hex(0x3A3D44);
    private static readonly ColorRgba s_platter = ColorRgba.Hex(0x5A5E66);
    private static readonly ColorRgba s_stripe = ColorRgba.Hex(0x767B84);
    private static readonly ColorRgba s_neon = ColorRgba.Hex(0xFF8A2A);

    /// <summary>
    /// Root "Turntable" with "Base" (still), "Glow" (the lit ring) and "Platter", the disc that
    /// turns about Y; its stripes and the arrow at the front show it turning.
    /// </summary>
    public static SceneObject BuildTurntable(SceneObject parent)
    {
        var root = parent.CreateChild("Turntable");
        float top = PlatterTop - 0.08f;
        var b = new MeshBuilder();
        b.Lathe(Vector3.Zero, Vector3.UnitY,
            [new(0f, 0f), new(0f, TurntableRadius), new(top - 0.08f, TurntableRadius), new(top, TurntableRadius - 0.12f), new(top, 0f)],
            24, [s_plinth, s_plinth, s_plinth.Scale(1.2f), s_plinth]);
        AddMesh(root, "Base", b);

        var glow = new MeshBuilder();
        glow.Lathe(Vector3.Zero, Vector3.UnitY, [new(0.06f, TurntableRadius + 0.005f), new(0.13f, TurntableRadius + 0.005f)], 24, s_neon);
        var ringGlow = root.CreateChild(Props.GlowName);
        ringGlow.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = glow.ToMesh(), Material = new Material { Emission = 1f } });

        var platter = new MeshBuilder();
        float radius = TurntableRadius - 0.3f;
        platter.Lathe(Vector3.Zero, Vector3.UnitY, [new(0f, radius), new(0.08f, radius), new(0.08f, 0f)], 24, s_platter);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var across = new Vector3(dir.Z, 0f, -dir.X) * 0.04f;
            var inner = dir * 0.6f + Vector3.UnitY * 0.081f;
            var outer = dir * (radius - 0.15f) + Vector3.UnitY * 0.081f;
            platter.Quad(inner - across, inner + across, outer + across, outer - across, s_stripe);
        }
        platter.Triangle(new Vector3(-0.35f, 0.082f, radius - 0.7f), new Vector3(0f, 0.082f, radius - 0.2f), new Vector3(0.35f, 0.082f, radius - 0.7f), s_neon);
        var platterObject = AddMesh(root, "Platter", platter);
        platterObject.Transform.LocalPosition = new Vector3(0f, top, 0f);
        return root;
    }

    private static SceneObject AddMesh(SceneObject parent, string name, MeshBuilder mesh, float emission = 0f)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.None,
            Mesh = mesh.ToMesh(),
            Material = new Material { Emission = emission },
        });
        return obj;
    }
}
