/*
 * Builds each vehicle's scene object and compares its meshes and wheel positions with the catalog
 * numbers it drives with. The theories run over vehicles 1 to 5, build a fresh car for each case
 * and find its parts by path, so object names such as "Body/Lights" and "Wheel_FR" are part of
 * what is tested. Wheels and body are measured apart, because the body bounds leave out the
 * objects whose names start with "Wheel_".
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Content;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Tests.Models;

public sealed class VehicleModelTests
{
    public static TheoryData<int> Numbers => new() { 1, 2, 3, 4, 5 };

    private static SceneObject Build(int number) => VehicleModels.Build(number, new SceneObject("Garage"));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_vehicle_has_a_body_lights_and_four_named_wheels_within_budget(int number)
    {
        var car = Build(number);

        Assert.Equal(VehicleCatalog.Get(number).Name, car.Name);
        Assert.NotNull(car.Find("Body")?.GetComponent<MeshRenderer>()?.Mesh);
        Assert.True(car.Find("Body/Lights")!.GetComponent<MeshRenderer>()!.Material.Emission > 0f);
        foreach (var wheel in VehicleModels.WheelNames)
            Assert.NotNull(car.Find(wheel)?.GetComponent<MeshRenderer>()?.Mesh);
        Assert.InRange(MeshChecks.Triangles(car), 300, 1500);
        MeshChecks.AssertWellFormed(car);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Wheels_pivot_on_their_axles_and_stand_on_the_ground_at_the_corners(int number)
    {
        var vehicle = VehicleCatalog.Get(number);
        var car = Build(number);

        foreach (var name in VehicleModels.WheelNames)
        {
            var wheel = car.Find(name)!;
            var p = wheel.Transform.LocalPosition;
            // With the pivot one radius up and the mesh reaching one radius below it, the tyre's
            // lowest point lies at height 0.
            Assert.Equal(vehicle.WheelRadius, p.Y, 4);
            // The last letter of the name gives the side and the one before it the axle.
            // "Wheel_FL" needs negative X and positive Z; a middle or rear wheel must not have
            // positive Z.
            Assert.Equal(name[^1] == 'L', p.X < 0f);
            Assert.Equal(name[^2] == 'F', p.Z > 0f);
            Assert.InRange(MathF.Abs(p.Z) + vehicle.WheelRadius, 0f, vehicle.Length * 0.5f + 0.05f);

            // Tyre and rim are centred on the pivot: round about X, flat across it.
            var bounds = wheel.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds;
            Assert.Equal(vehicle.WheelRadius, bounds.Max.Y, 3);
            Assert.Equal(-vehicle.WheelRadius, bounds.Min.Y, 3);
            Assert.True(bounds.Size.X < vehicle.WheelRadius, $"{name} is wider than it is round");
            // The pivot's distance from the centre line plus half the tyre's width gives the outer
            // face, which may stand out 0.02 beyond the vehicle's side.
            Assert.InRange(MathF.Abs(p.X) + bounds.Size.X * 0.5f, 0f, vehicle.Width * 0.5f + 0.02f);
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_body_fills_the_size_the_vehicle_drives_with(int number)
    {
        var vehicle = VehicleCatalog.Get(number);
        var car = Build(number);
        var (min, max) = MeshChecks.Bounds(car, o => !o.Name.StartsWith("Wheel_", StringComparison.Ordinal));
        var box = VehicleModels.BodyBounds(number);

        const float slack = 0.03f;
        // The body alone may be as narrow as 70% of the vehicle's width, but it must reach at
        // least 95% of its length.
        Assert.InRange(max.X - min.X, vehicle.Width * 0.7f, vehicle.Width + slack);
        Assert.InRange(max.Z - min.Z, vehicle.Length * 0.95f, vehicle.Length + slack);
        Assert.InRange(max.Y, vehicle.Height - 0.1f, vehicle.Height + slack);
        Assert.InRange(min.Y, 0.05f, box.Min.Y + slack);
        // The box runs from its own floor up to the vehicle's full height, so its Y size is the
        // height less that floor. The comparison has no tolerance.
        Assert.Equal(new Vector3(vehicle.Width, vehicle.Height - box.Min.Y, vehicle.Length), box.Size);
        Assert.Equal(0f, box.Center.X);
    }

    [Fact]
    public void Only_the_six_wheeler_has_a_middle_axle()
    {
        for (int n = 1; n <= VehicleCatalog.Count; n++)
        {
            var car = Build(n);
            // Both middle wheels must exist to count; a single one would read as no middle axle.
            bool six = car.Find("Wheel_ML") is not null && car.Find("Wheel_MR") is not null;
            Assert.Equal(n == 5, six);
        }
    }

    [Fact]
    public void Right_wheels_show_their_rims_outward_and_left_wheels_mirror_them()
    {
        var car = Build(2);
        // Rim vertices are picked out by their packed colour, so it must match the colour stored
        // in the mesh exactly.
        uint rim = MeshBuilder.Pack(VehicleModels.Layout(2).RimColor);

        float RimSide(string wheel)
        {
            var mesh = car.Find(wheel)!.GetComponent<MeshRenderer>()!.Mesh!;
            // Average throws on an empty sequence, so a mesh without any vertex in the rim colour
            // fails the test.
            return Enumerable.Range(0, mesh.Positions.Length).Where(i => mesh.Colors[i] == rim).Average(i => mesh.Positions[i].X);
        }

        Assert.True(RimSide("Wheel_FR") > 0.02f);
        Assert.True(RimSide("Wheel_RL") < -0.02f);
    }

    [Fact]
    public void Unknown_vehicle_numbers_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Build(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Build(6));
    }
}
