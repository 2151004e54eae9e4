/*
 * Builds the pickup's body in vehicle space, with X across, Y up and +Z towards the nose, and
 * length and width centred on the origin. The painted shell comes first, an arched side profile
 * stretched across the width, and the cab, bed, sport bar and bumpers are then stacked on it from
 * shared heights and Z positions. Solid parts go into one mesh builder and lit faces into a
 * second, so a lamp's housing and its lit face are added separately. The road wheels are not added
 * here; the layout's axle positions merely shape the arches.
 */
using System.Numerics;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Work pickup: long hood, glass cab, open bed with a sport bar and a jerry can.</summary>
    private static void BuildCanyonPickup(VehicleStats vehicle, VehicleLayout layout, MeshBuilder b, MeshBuilder lights)
    {
        var paint = VehicleColors.PickupBlue;
        var dark = VehicleColors.PickupDark;
        float front = vehicle.Length * 0.5f;
        float rear = -front;
        float half = vehicle.Width * 0.5f - 0.06f;
        float belt = 1.1f;
        // The roof slab added below is 0.07 thick and starts at this height, so the finished roof
        // ends exactly at vehicle.Height.
        float cabTop = vehicle.Height - 0.07f;

        // Points are (Z, Y), running from nose to tail. The first and last Z must match the two
        // ends passed to Arched. The point at 1.1 is also where the windscreen's foot lands: 0.45
        // + 1.3 / 2.
        Vector2[] top = [new(front - 0.1f, 0.98f), new(front - 0.18f, 1.06f), new(1.1f, belt), new(rear + 0.08f, belt)];
        var outline = BodyProfile.Arched(rear + 0.08f, front - 0.1f, layout.Clearance, AxleZs(layout), vehicle.WheelRadius,
            vehicle.WheelRadius + 0.07f, top);
        b.Prism(outline, -half, half, ArchedEdgeColors(outline.Length, top.Length, paint), paint);

        // Cab: glass all round under a painted roof, with pillars.
        var cabBase = new Vector3(0f, belt, 0.45f);
        var bottomSize = new Vector2(half * 2f - 0.08f, 1.3f);
        var topSize = new Vector2(half * 2f - 0.24f, 0.85f);
        // The Y of this shift is an offset along Z. The roof centre moves back to 0.33, so the
        // windscreen leans 0.345 over its height but the rear glass only 0.105.
        var shift = new Vector2(0f, -0.12f);
        float cabHeight = cabTop - belt;
        b.TaperedBox(cabBase, bottomSize, topSize, cabHeight, new BoxColors(paint, paint, Palette.Glass, Palette.Glass, Palette.Glass, Palette.Glass), shift);
        b.Box(new Vector3(0f, cabTop + 0.035f, cabBase.Z + shift.Y), new Vector3(topSize.X + 0.04f, 0.07f, topSize.Y + 0.04f), paint);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Bottom and top X at the glass corners. The three beams below follow the tapered
            // sides, so they must use the same sizes and shift as the cab or they drift off the
            // glass.
            float xb = side * (bottomSize.X * 0.5f), xt = side * (topSize.X * 0.5f);
            b.Beam(new Vector3(xb, belt, cabBase.Z + bottomSize.Y * 0.5f), new Vector3(xt, cabTop, cabBase.Z + shift.Y + topSize.Y * 0.5f), 0.07f, paint);
            b.Beam(new Vector3(xb, belt, cabBase.Z), new Vector3(xt, cabTop, cabBase.Z + shift.Y), 0.06f, paint);
            b.Beam(new Vector3(xb, belt, cabBase.Z - bottomSize.Y * 0.5f), new Vector3(xt, cabTop, cabBase.Z + shift.Y - topSize.Y * 0.5f), 0.08f, paint);
            // Door mirrors reach half + 0.05, which keeps them inside the vehicle's stated width.
            b.Box(new Vector3(side * (half + 0.02f), belt + 0.2f, 1.02f), new Vector3(0.06f, 0.12f, 0.16f), Palette.Black);
        }

        // Bed: floor, sides, tailgate; a toolbox, a jerry can and a sport bar with two lamps.
        float bedFront = cabBase.Z - bottomSize.Y * 0.5f - 0.05f;
        // The bed fills what is left between cab and tail. A 5 m truck gives -0.25 - (-2.42) =
        // 2.17 m, so changes in length go into the bed and not the cab.
        float bedLength = bedFront - (rear + 0.08f);
        float bedZ = bedFront - bedLength * 0.5f;
        b.Box(new Vector3(0f, belt + 0.005f, bedZ), new Vector3(half * 2f - 0.12f, 0.01f, bedLength - 0.1f), Palette.DarkGrey);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(side * (half - 0.03f), belt + 0.13f, bedZ), new Vector3(0.06f, 0.26f, bedLength), paint);
        b.Box(new Vector3(0f, belt + 0.13f, rear + 0.11f), new Vector3(half * 2f, 0.26f, 0.06f), dark);
        b.Box(new Vector3(0f, belt + 0.13f, bedFront - 0.03f), new Vector3(half * 2f, 0.26f, 0.06f), paint);
        b.Box(new Vector3(0f, belt + 0.12f, bedFront - 0.25f), new Vector3(half * 2f - 0.2f, 0.22f, 0.3f), Palette.Steel);
        b.Box(new Vector3(0.5f, belt + 0.18f, rear + 0.55f), new Vector3(0.2f, 0.36f, 0.32f), Palette.DangerRed);
        float barZ = bedFront - 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Beam(new Vector3(side * (half - 0.05f), belt + 0.26f, barZ), new Vector3(side * (half - 0.12f), cabTop - 0.15f, barZ), 0.07f, Palette.Black);
        b.Beam(new Vector3(-(half - 0.12f), cabTop - 0.15f, barZ), new Vector3(half - 0.12f, cabTop - 0.15f, barZ), 0.07f, Palette.Black);
        foreach (float x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
        {
            b.Box(new Vector3(x, cabTop - 0.06f, barZ), new Vector3(0.2f, 0.12f, 0.06f), Palette.Black);
            // The housing's back face is at barZ - 0.03, so the lamp sits 0.01 behind it and
            // shines rearwards over the bed.
            Lamp(lights, new Vector3(x, cabTop - 0.06f, barZ - 0.04f), -Vector3.UnitZ, 0.05f, Palette.HeadLight);
        }

        // Nose and tail.
        b.Box(new Vector3(0f, 0.56f, front - 0.08f), new Vector3(half * 2f + 0.06f, 0.2f, 0.16f), Palette.Steel);
        b.Box(new Vector3(0f, 0.56f, rear + 0.08f), new Vector3(half * 2f, 0.18f, 0.16f), Palette.Steel);
        b.Box(new Vector3(0f, 0.84f, front - 0.09f), new Vector3(1.0f, 0.24f, 0.04f), Palette.Black);
        b.Box(new Vector3(0f, 0.84f, front - 0.07f), new Vector3(1.0f, 0.04f, 0.02f), Palette.Chrome);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Lit panels float 0.005 off the painted faces, here at front - 0.1, so the two
            // surfaces do not flicker through each other.
            lights.Panel(new Vector3(side * 0.7f, 0.86f, front - 0.095f), Vector3.UnitZ, new Vector2(0.3f, 0.14f), Palette.HeadLight);
            lights.Panel(new Vector3(side * (half - 0.1f), belt - 0.1f, rear + 0.075f), -Vector3.UnitZ, new Vector2(0.16f, 0.2f), Palette.TailLight);
        }
    }
}
