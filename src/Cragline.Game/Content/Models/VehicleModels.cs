using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>
/// The garage's vehicles as scene objects. The root stands on the ground under the vehicle's
/// centre, facing +Z. Children: "Body" (with "Lights" under it, the glowing lamps) and one
/// object per wheel ("Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"; the six-wheeler adds
/// "Wheel_ML", "Wheel_MR"), each pivoting on its axle so it can spin about local X.
/// No collider is added: the scene decides, sized from <see cref="BodyBounds"/>.
/// </summary>
public static partial class VehicleModels
{
    public const string BodyName = "Body";
    public const string LightsName = "Lights";

    /// <summary>The four wheels every vehicle has.</summary>
    public static readonly IReadOnlyList<string> WheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];

    public static SceneObject Build(int number, SceneObject parent)
    {
        var vehicle = VehicleCatalog.Get(number);
        var layout = Layout(number);
        var root = parent.CreateChild(vehicle.Name);

        var body = new MeshBuilder();
        var lights = new MeshBuilder();
        switch (number)
        {
            case 1: BuildDuneRunner(vehicle, layout, body, lights); break;
            case 2: BuildCanyonPickup(vehicle, layout, body, lights); break;
            case 3: BuildRidgeCrawler(vehicle, layout, body, lights); break;
            case 4: BuildMesaRaider(vehicle, layout, body, lights); break;
            default: BuildSummitTitan(vehicle, layout, body, lights); break;
        }

        var bodyObject = root.CreateChild(BodyName);
        bodyObject.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = body.ToMesh() });
        var lightObject = bodyObject.CreateChild(LightsName);
        lightObject.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.None,
            Mesh = lights.ToMesh(),
            Material = new Material { Emission = 1f },
        });

        var leftWheel = WheelMesh.Build(vehicle.WheelRadius, layout.TyreWidth, layout.TyreSides, layout.RimColor, rimFacesPlusX: false);
        var rightWheel = WheelMesh.Build(vehicle.WheelRadius, layout.TyreWidth, layout.TyreSides, layout.RimColor, rimFacesPlusX: true);
        AddWheel(root, "Wheel_FL", new Vector3(-layout.WheelX, vehicle.WheelRadius, layout.FrontZ), leftWheel);
        AddWheel(root, "Wheel_FR", new Vector3(layout.WheelX, vehicle.WheelRadius, layout.FrontZ), rightWheel);
        AddWheel(root, "Wheel_RL", new Vector3(-layout.WheelX, vehicle.WheelRadius, layout.RearZ), leftWheel);
        AddWheel(root, "Wheel_RR", new Vector3(layout.WheelX, vehicle.WheelRadius, layout.RearZ), rightWheel);
        if (layout.MiddleZ is { } middle)
        {
            AddWheel(root, "Wheel_ML", new Vector3(-layout.WheelX, vehicle.WheelRadius, middle), leftWheel);
            AddWheel(root, "Wheel_MR", new Vector3(layout.WheelX, vehicle.WheelRadius, middle), rightWheel);
        }
        return root;
    }

    /// <summary>
    /// The body's box relative to the root: full width and length, from the underside of the
    /// body up to the roof (wheels hang below it).
    /// </summary>
    public static Bounds BodyBounds(int number)
    {
        var vehicle = VehicleCatalog.Get(number);
        var layout = Layout(number);
        return new Bounds(
            new Vector3(-vehicle.Width * 0.5f, layout.Clearance, -vehicle.Length * 0.5f),
            new Vector3(vehicle.Width * 0.5f, vehicle.Height, vehicle.Length * 0.5f));
    }

    /// <summary>Wheel placement and ride height of vehicle <paramref name="number"/>.</summary>
    public static VehicleLayout Layout(int number)
    {
        var s = VehicleCatalog.Get(number);
        return number switch
        {
            1 => new VehicleLayout(0.34f, s.Width * 0.5f - 0.17f, 1.22f, -1.18f, null, 0.4f, Palette.White, 12),
            2 => new VehicleLayout(0.3f, s.Width * 0.5f - 0.15f, 1.62f, -1.62f, null, 0.46f, Palette.Chrome, 12),
            3 => new VehicleLayout(0.42f, s.Width * 0.5f - 0.21f, 1.25f, -1.25f, null, 0.72f, VehicleColors.CrawlerRim, 12),
            4 => new VehicleLayout(0.3f, s.Width * 0.5f - 0.15f, 1.42f, -1.38f, null, 0.34f, VehicleColors.RaiderRim, 12),
            _ => new VehicleLayout(0.44f, s.Width * 0.5f - 0.22f, 2.25f, -2.35f, -1.05f, 0.62f, VehicleColors.TitanRim, 10),
        };
    }

    private static void AddWheel(SceneObject root, string name, Vector3 position, MeshData mesh)
    {
        var wheel = root.CreateChild(name);
        wheel.Transform.LocalPosition = position;
        wheel.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = mesh });
    }

    /// <summary>Axle positions along Z, front first.</summary>
    private static float[] AxleZs(VehicleLayout layout) =>
        layout.MiddleZ is { } m ? [layout.FrontZ, m, layout.RearZ] : [layout.FrontZ, layout.RearZ];

    /// <summary>A round lamp standing a little proud of a face, looking along <paramref name="facing"/>; no back, it sits on paint.</summary>
    private static void Lamp(MeshBuilder lights, Vector3 center, Vector3 facing, float radius, ColorRgba color) =>
        lights.Lathe(center - facing * 0.01f, facing, [new(0f, radius), new(0.04f, radius * 0.85f), new(0.04f, 0f)],
            radius < 0.06f ? 6 : 8, color);

    /// <summary>Dark underside and wheel arches, paint on the rest of an arched body outline.</summary>
    private static ColorRgba[] ArchedEdgeColors(int points, int topPoints, ColorRgba paint)
    {
        var colors = new ColorRgba[points];
        int underEdges = points - topPoints - 1;
        for (int k = 0; k < points; k++) colors[k] = k < underEdges ? Palette.Black : paint;
        return colors;
    }
}
