/*
 * Builds the truck as two separate volumes on a ladder frame: a short cab over the front axle and
 * a tall camper box behind it, with a 0.12 gap that holds the exhaust. Heights are mostly fixed
 * numbers, while length is taken up by both the cab's front and the box's rear. The layout must
 * have a middle axle, because the rear fenders span both rear axles. Solid parts and lit faces go
 * into separate builders, and the spare wheel is added last under a transform that is reset before
 * returning.
 */
using System.Numerics;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Six-wheeled expedition truck: cab-over front, camper box, roof rack, exhaust stack.</summary>
    private static void BuildSummitTitan(VehicleStats vehicle, VehicleLayout layout, MeshBuilder b, MeshBuilder lights)
    {
        var paint = VehicleColors.TitanYellow;
        var sand = VehicleColors.TitanSand;
        float front = vehicle.Length * 0.5f;
        float rear = -front;
        float half = vehicle.Width * 0.5f;
        float r = vehicle.WheelRadius;

        // Ladder frame.
        foreach (float x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            b.Box(new Vector3(x, 0.85f, -0.05f), new Vector3(0.16f, 0.22f, vehicle.Length - 0.5f), Palette.Black);

        // Cab-over: arched lower cab, glass upper cab, roof with light bar.
        float cabRear = 1.3f;
        float cabFront = front - 0.06f;
        float cabHalf = half - 0.1f;
        float belt = 1.75f;
        // The profile covers the cab alone, so its ends are the cab's and the front axle is the
        // one arch cut into it.
        Vector2[] top = [new(cabFront, belt), new(cabRear, belt)];
        var outline = BodyProfile.Arched(cabRear, cabFront, 0.95f, [layout.FrontZ], r, r + 0.08f, top, archSteps: 3);
        b.Prism(outline, -cabHalf, cabHalf, ArchedEdgeColors(outline.Length, top.Length, paint), paint);
        float cabTop = 2.38f;
        float cabZ = (cabFront + cabRear) * 0.5f;
        // The roof is 0.3 shorter than the base and shifted back by half of that. The rear wall
        // therefore stays upright at cabRear and the whole 0.3 goes into the windscreen's lean.
        b.TaperedBox(new Vector3(0f, belt, cabZ), new Vector2(cabHalf * 2f, cabFront - cabRear), new Vector2(cabHalf * 2f - 0.1f, cabFront - cabRear - 0.3f),
            cabTop - belt, new BoxColors(paint, paint, Palette.Glass, paint, Palette.Glass, Palette.Glass), new Vector2(0f, -0.15f));
        b.Box(new Vector3(0f, cabTop + 0.04f, cabZ - 0.15f), new Vector3(cabHalf * 2f, 0.08f, cabFront - cabRear - 0.26f), paint);
        b.Box(new Vector3(0f, cabTop + 0.13f, cabFront - 0.35f), new Vector3(1.6f, 0.1f, 0.1f), Palette.Black);
        // X runs from -0.6 to 0.6 in steps of 0.3, on the light bar's front face at cabFront -
        // 0.35 + 0.05.
        for (int i = 0; i < 5; i++)
            Lamp(lights, new Vector3(-0.6f + i * 0.3f, cabTop + 0.13f, cabFront - 0.3f), Vector3.UnitZ, 0.045f, Palette.HeadLight);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            lights.Panel(new Vector3(side * (cabHalf - 0.15f), cabTop + 0.06f, cabFront - 0.135f), Vector3.UnitZ, new Vector2(0.12f, 0.05f), Palette.Amber);
            b.Beam(new Vector3(side * cabHalf, belt + 0.3f, cabFront - 0.3f), new Vector3(side * (half - 0.04f), belt + 0.25f, cabFront - 0.4f), 0.05f, Palette.Black);
            // The mirrors' outer faces are at half - 0.02, so they stay inside the vehicle's width
            // even though they stand out from the narrower cab.
            b.Box(new Vector3(side * (half - 0.05f), belt + 0.2f, cabFront - 0.42f), new Vector3(0.06f, 0.3f, 0.12f), Palette.Black);
            b.Box(new Vector3(side * (cabHalf + 0.02f), 1.1f, cabRear + 0.25f), new Vector3(0.1f, 0.05f, 0.4f), Palette.Steel);
        }

        // Bumper, bull bar, grille and headlamps.
        b.Box(new Vector3(0f, 0.72f, front - 0.13f), new Vector3(vehicle.Width - 0.1f, 0.34f, 0.26f), Palette.Black);
        foreach (float x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            b.Beam(new Vector3(x, 0.9f, front - 0.08f), new Vector3(x, 1.55f, front - 0.04f), 0.08f, Palette.Black);
        b.Beam(new Vector3(-0.6f, 1.55f, front - 0.04f), new Vector3(0.6f, 1.55f, front - 0.04f), 0.08f, Palette.Black);
        b.Box(new Vector3(0f, 1.3f, cabFront + 0.01f), new Vector3(1.1f, 0.4f, 0.03f), Palette.Black);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            lights.Panel(new Vector3(side * 0.85f, 1.3f, cabFront + 0.01f), Vector3.UnitZ, new Vector2(0.34f, 0.18f), Palette.HeadLight);
            // The bumper's face is exactly at the front, so these lamps sit 0.005 ahead of it.
            lights.Panel(new Vector3(side * 0.95f, 0.75f, front + 0.005f), Vector3.UnitZ, new Vector2(0.14f, 0.1f), Palette.Amber);
        }

        // Camper box with a stripe, windows, a roof rack and a spare on the back.
        float boxFront = cabRear - 0.12f;
        // The 0.36 behind the box is room for the spare, which is 0.32 wide and leaves 0.04 to the
        // vehicle's rear.
        float boxRear = rear + 0.36f;
        float boxBottom = 1.3f;
        float boxTop = 2.78f;
        float boxZ = (boxFront + boxRear) * 0.5f;
        float boxLength = boxFront - boxRear;
        b.Box(new Vector3(0f, (boxBottom + boxTop) * 0.5f, boxZ), new Vector3(vehicle.Width - 0.06f, boxTop - boxBottom, boxLength), sand);
        b.Box(new Vector3(0f, 1.12f, boxZ), new Vector3(1.4f, 0.36f, boxLength - 0.2f), Palette.DarkGrey);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The box's side is at half - 0.03, so the stripe and windows lie 0.005 outside it.
            float x = side * (half - 0.025f);
            var outward = Vector3.UnitX * side;
            b.Panel(new Vector3(x, 1.62f, boxZ), outward, new Vector2(boxLength, 0.16f), paint);
            // The windows reach from boxZ + 1.15 to boxZ - 1.45, so the box must be at least 2.9
            // long to hold them.
            b.Panel(new Vector3(x, 2.25f, boxZ + 0.6f), outward, new Vector2(1.1f, 0.45f), Palette.Glass);
            b.Panel(new Vector3(x, 2.25f, boxZ - 1.1f), outward, new Vector2(0.7f, 0.45f), Palette.Glass);
            // One fender covers both rear wheels on a side, reaching 0.075 past each tyre. Axles
            // at -1.9 and -0.7 with r 0.5 give a centre of -1.3 and a length of 1.2 + 1.0 + 0.15 =
            // 2.35. A layout with a null MiddleZ throws InvalidOperationException here, as the !
            // silences only the compiler's warning.
            b.Box(new Vector3(side * (half - 0.2f), 1.24f, (layout.RearZ + layout.MiddleZ!.Value) * 0.5f),
                new Vector3(0.4f, 0.05f, layout.MiddleZ.Value - layout.RearZ + 2f * r + 0.15f), Palette.Black);
            b.Beam(new Vector3(side * 0.9f, boxTop + 0.12f, boxRear + 0.1f), new Vector3(side * 0.9f, boxTop + 0.12f, boxFront - 0.1f), 0.06f, Palette.Black);
            lights.Panel(new Vector3(side * 0.95f, 1.5f, boxRear - 0.005f), -Vector3.UnitZ, new Vector2(0.16f, 0.2f), Palette.TailLight);
        }
        for (int i = 0; i < 4; i++)
        {
            // Four slats make three gaps, hence the division by 3. The first and last are 0.3 in
            // from the box's ends; a 4.2 long box spaces them 1.2 apart.
            float z = boxRear + 0.3f + i * (boxLength - 0.6f) / 3f;
            b.Beam(new Vector3(-0.9f, boxTop + 0.06f, z), new Vector3(0.9f, boxTop + 0.06f, z), 0.05f, Palette.Black);
        }
        b.Box(new Vector3(-0.3f, boxTop + 0.11f, boxZ - 0.8f), new Vector3(0.9f, 0.1f, 1.0f), Palette.DarkGrey);
        b.Box(new Vector3(0.35f, boxTop + 0.1f, boxZ + 0.6f), new Vector3(0.6f, 0.08f, 0.8f), Palette.DarkGrey);
        // The exhaust stands in the middle of the gap between cab and box, on the +X side, and
        // stops 0.02 under vehicle.Height.
        b.Cylinder(new Vector3(cabHalf - 0.12f, 1.4f, boxFront + 0.06f), new Vector3(cabHalf - 0.12f, vehicle.Height - 0.02f, boxFront + 0.06f), 0.07f, 6, Palette.Chrome);
        b.Box(new Vector3(0f, 0.72f, boxRear - 0.08f), new Vector3(vehicle.Width - 0.3f, 0.2f, 0.16f), Palette.Black);

        // Centred half its 0.32 width behind the box, so the wheel's inner face just touches the
        // back wall after the quarter turn points its axle along Z.
        b.Place(new Vector3(0.35f, 2.0f, boxRear - 0.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        WheelMesh.Add(b, r * 0.85f, 0.32f, 10, layout.RimColor);
        // The transform stays on the builder until reset, so leaving it would displace later
        // geometry.
        b.ResetTransform();
    }
}
