/*
 * Builds the rally car from an arched side profile that spans the full vehicle length, with a long
 * glass cab, a spoiler and thin coloured livery on top. The wheel arch radius is worked out once
 * and reused for the body cut-outs, the door stripes and the mud flaps, so these move together
 * when the wheel size changes. Stripes and lit panels are separate surfaces held a few millimetres
 * off the body, so they have to follow any change to the profile beneath them. Solid parts and lit
 * faces go into separate builders.
 */
using System.Numerics;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Rally SUV: low fastback in white with red and blue stripes, a light pod, spoiler and mud flaps.</summary>
    private static void BuildMesaRaider(VehicleStats vehicle, VehicleLayout layout, MeshBuilder b, MeshBuilder lights)
    {
        var paint = VehicleColors.RaiderWhite;
        var red = VehicleColors.RaiderRed;
        var blue = VehicleColors.RaiderBlue;
        float front = vehicle.Length * 0.5f;
        float rear = -front;
        float half = vehicle.Width * 0.5f - 0.05f;
        float belt = 0.98f;
        float hoodFront = front - 0.1f;
        float cabTop = vehicle.Height - 0.07f;
        float archRadius = vehicle.WheelRadius + 0.06f;

        // Points are (Z, Y) from nose to tail, starting and ending at the front and rear passed to
        // Arched. The bonnet stripes repeat the second and third points, so change them together.
        Vector2[] top = [new(front, 0.62f), new(hoodFront, 0.86f), new(1.0f, belt), new(rear, belt - 0.03f)];
        var outline = BodyProfile.Arched(rear, front, layout.Clearance, AxleZs(layout), vehicle.WheelRadius, archRadius, top);
        b.Prism(outline, -half, half, ArchedEdgeColors(outline.Length, top.Length, paint), paint);

        // Fastback cab.
        var cabBase = new Vector3(0f, belt, -0.55f);
        // The cab runs from Z 0.95 back to -2.05 whatever the vehicle's length, so the body must
        // be longer than 4.1 m to carry it.
        var bottomSize = new Vector2(half * 2f - 0.1f, 3.0f);
        var topSize = new Vector2(half * 2f - 0.34f, 1.9f);
        // Moves the roof centre back to Z -0.9. Together with the shorter roof this leans the
        // windscreen by 0.9 but the rear glass by only 0.2.
        var shift = new Vector2(0f, -0.35f);
        b.TaperedBox(cabBase, bottomSize, topSize, cabTop - belt, new BoxColors(paint, paint, Palette.Glass, Palette.Glass, Palette.Glass, Palette.Glass), shift);
        float roofZ = cabBase.Z + shift.Y;
        b.Box(new Vector3(0f, cabTop + 0.02f, roofZ), new Vector3(topSize.X + 0.04f, 0.04f, topSize.Y + 0.04f), paint);
        // The roof slab's top is at cabTop + 0.04, and this 0.01 strip rests exactly on it.
        b.Box(new Vector3(0f, cabTop + 0.045f, roofZ), new Vector3(0.3f, 0.01f, topSize.Y), red);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float xb = side * bottomSize.X * 0.5f, xt = side * topSize.X * 0.5f;
            b.Beam(new Vector3(xb, belt, cabBase.Z + bottomSize.Y * 0.5f), new Vector3(xt, cabTop, roofZ + topSize.Y * 0.5f), 0.07f, Palette.Black);
            b.Beam(new Vector3(xb, belt, cabBase.Z + 0.2f), new Vector3(xt, cabTop, roofZ + 0.25f), 0.07f, paint);
            b.Beam(new Vector3(xb, belt, cabBase.Z - bottomSize.Y * 0.5f), new Vector3(xt, cabTop, roofZ - topSize.Y * 0.5f), 0.12f, paint);
        }
        b.Wedge(new Vector3(0f, cabTop + 0.055f, roofZ + 0.55f), new Vector3(0.34f, 0.03f, 0.4f), Palette.Black);

        // Spoiler over the hatch.
        float wingZ = roofZ - topSize.Y * 0.5f + 0.1f;
        b.Box(new Vector3(0f, vehicle.Height - 0.03f, wingZ), new Vector3(topSize.X + 0.1f, 0.04f, 0.3f), red);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(side * (topSize.X * 0.5f + 0.03f), cabTop - 0.02f, wingZ), new Vector3(0.03f, 0.1f, 0.28f), red);

        // Livery: stripes on the doors and the bonnet.
        float doorFront = layout.FrontZ - archRadius - 0.05f;
        float doorRear = layout.RearZ + archRadius + 0.05f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var outward = Vector3.UnitX * side;
            float doorZ = (doorFront + doorRear) * 0.5f;
            b.Panel(new Vector3(side * (half + 0.005f), 0.8f, doorZ), outward, new Vector2(doorFront - doorRear, 0.1f), red);
            b.Panel(new Vector3(side * (half + 0.005f), 0.68f, doorZ), outward, new Vector2(doorFront - doorRear, 0.06f), blue);
        }
        // Each stripe is 0.18 wide around its X, leaving a 0.06 gap in the middle. Its ends are
        // the bonnet's profile heights raised by 0.006, for example 0.86 + 0.006 at the front.
        foreach (var (x, color) in (ReadOnlySpan<(float, ColorRgba)>)[(-0.12f, red), (0.12f, blue)])
            b.Quad(new Vector3(x - 0.09f, belt + 0.006f, 1.0f), new Vector3(x - 0.09f, 0.866f, hoodFront),
                new Vector3(x + 0.09f, 0.866f, hoodFront), new Vector3(x + 0.09f, belt + 0.006f, 1.0f), color);

        // Light pod on the nose, lamps, mud flaps, tow hook.
        b.Box(new Vector3(0f, 0.96f, front - 0.1f), new Vector3(1.24f, 0.2f, 0.08f), Palette.Black);
        // X runs -0.45, -0.15, 0.15, 0.45, and Z matches the pod's front face at front - 0.1 +
        // 0.04.
        for (int i = 0; i < 4; i++)
            Lamp(lights, new Vector3(-0.45f + i * 0.3f, 0.96f, front - 0.06f), Vector3.UnitZ, 0.085f, Palette.HeadLight);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            lights.Panel(new Vector3(side * 0.62f, 0.72f, front + 0.005f), Vector3.UnitZ, new Vector2(0.26f, 0.08f), Palette.HeadLight);
            lights.Panel(new Vector3(side * (half - 0.12f), belt - 0.12f, rear - 0.005f), -Vector3.UnitZ, new Vector2(0.2f, 0.1f), Palette.TailLight);
            // A flap hangs at the back edge of the arch behind each wheel. The colour test relies
            // on the front axle having positive Z and the rear axle not.
            foreach (float wz in (ReadOnlySpan<float>)[layout.FrontZ, layout.RearZ])
                b.Box(new Vector3(side * layout.WheelX, 0.24f, wz - archRadius), new Vector3(layout.TyreWidth, 0.3f, 0.02f),
                    wz > 0f ? Palette.Black : red);
        }
        b.Box(new Vector3(0f, 0.42f, front - 0.06f), new Vector3(0.08f, 0.06f, 0.1f), red);
        // The bumper's back face lies exactly at the rear, so the tail lamps 0.005 further out
        // stay visible.
        b.Box(new Vector3(0f, 0.44f, rear + 0.05f), new Vector3(1.6f, 0.16f, 0.1f), Palette.DarkGrey);
    }
}
