/*
 * Builds the crawler from the wheels inwards: track and tyre width set how narrow the tub is, and
 * the cab, cage and flares take their widths from that. The cab has a fixed height above the belt
 * line, whereas the cage and the roof load on it hang down from vehicle.Height. The tub stops 0.3
 * short of the rear to leave room for the spare wheel. That wheel is added last, under a temporary
 * transform that is reset before returning. Lit faces go into their own builder.
 */
using System.Numerics;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Rock crawler: narrow high tub between huge tyres, exo cage, winch, snorkel, spare on the back.</summary>
    private static void BuildRidgeCrawler(VehicleStats vehicle, VehicleLayout layout, MeshBuilder b, MeshBuilder lights)
    {
        var paint = VehicleColors.CrawlerOlive;
        var dark = VehicleColors.CrawlerDark;
        float front = vehicle.Length * 0.5f;
        float rear = -front;
        float floor = layout.Clearance;
        // Leaves 0.03 between the tub's side and the inner face of the tyres. With WheelX 0.8 and
        // a tyre width of 0.36, half is 0.8 - 0.18 - 0.03 = 0.59.
        float half = layout.WheelX - layout.TyreWidth * 0.5f - 0.03f;
        float belt = 1.26f;
        // The 0.2 above the cage is for the roof load: the jerry cans reach cageTop + 0.2, which
        // is exactly vehicle.Height.
        float cageTop = vehicle.Height - 0.2f;

        // Six (Z, Y) points form the closed side outline, with one colour for each of its six
        // edges, so the two lists must keep the same length.
        b.Prism(
        [
            new(rear + 0.3f, floor), new(front - 0.4f, floor), new(front - 0.06f, 0.95f), new(front - 0.14f, 1.22f),
            new(0.6f, belt), new(rear + 0.3f, belt),
        ], -half, half, [Palette.Black, dark, paint, paint, paint, dark], paint);

        // Boxy cab under an exo cage.
        var cabBase = new Vector3(0f, belt, -0.38f);
        var bottomSize = new Vector2(half * 2f - 0.04f, 1.84f);
        var topSize = new Vector2(half * 2f - 0.1f, 1.6f);
        // The cab roof ends at 1.88 with its slab, regardless of vehicle.Height. The cage tubes
        // clear it only when the vehicle is taller than about 2.12 m.
        float cabTop = belt + 0.56f;
        b.TaperedBox(cabBase, bottomSize, topSize, cabTop - belt, new BoxColors(paint, paint, Palette.Glass, Palette.Glass, Palette.Glass, Palette.Glass),
            new Vector2(0f, -0.08f));
        b.Box(new Vector3(0f, cabTop + 0.03f, cabBase.Z - 0.08f), new Vector3(topSize.X + 0.04f, 0.06f, topSize.Y + 0.04f), paint);

        const float tube = 0.07f;
        float cageX = half + 0.02f;
        // The cab's glass foot ends at Z 0.54, and this keeps the cage 0.05 ahead of it. The front
        // posts start a further 0.25 forward on the bonnet and lean back to the roof.
        float cageFront = cabBase.Z + bottomSize.Y * 0.5f + 0.05f;
        float cageRear = cabBase.Z - bottomSize.Y * 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * cageX;
            // The foot starts 0.1 below the belt line so that it is sunk into the sloping bonnet
            // and leaves no gap.
            b.Beam(new Vector3(x, belt - 0.1f, cageFront + 0.25f), new Vector3(x, cageTop, cageFront - 0.12f), tube, Palette.Black);
            b.Beam(new Vector3(x, belt, cageRear), new Vector3(x, cageTop, cageRear + 0.08f), tube, Palette.Black);
            b.Beam(new Vector3(x, cageTop, cageFront - 0.12f), new Vector3(x, cageTop, cageRear + 0.08f), tube, Palette.Black);
            b.Beam(new Vector3(side * (half + 0.04f), floor + 0.08f, -0.7f), new Vector3(side * (half + 0.04f), floor + 0.08f, 0.55f), 0.1f, Palette.Black);

            // Flares over the exposed tyres.
            foreach (float wz in (ReadOnlySpan<float>)[layout.FrontZ, layout.RearZ])
                b.TaperedBox(new Vector3(side * (half + vehicle.Width * 0.5f) * 0.5f, floor + 0.42f, wz),
                    new Vector2(vehicle.Width * 0.5f - half, 1.1f), new Vector2(vehicle.Width * 0.5f - half, 0.8f), 0.08f, Palette.Black);
        }
        // Cross tubes at the front and rear use the same Z as the post tops, so they close the
        // frame; the middle one sits over the cab's centre.
        foreach (float z in (ReadOnlySpan<float>)[cageFront - 0.12f, cabBase.Z, cageRear + 0.08f])
            b.Beam(new Vector3(-cageX, cageTop, z), new Vector3(cageX, cageTop, z), tube, Palette.Black);

        // Roof load: two jerry cans and a box; light bar on the cage.
        b.Box(new Vector3(-0.25f, cageTop + 0.11f, cageRear + 0.45f), new Vector3(0.22f, 0.18f, 0.36f), Palette.DangerRed);
        b.Box(new Vector3(0.02f, cageTop + 0.11f, cageRear + 0.45f), new Vector3(0.22f, 0.18f, 0.36f), Palette.DangerRed);
        b.Box(new Vector3(0.3f, cageTop + 0.1f, cabBase.Z - 0.1f), new Vector3(0.45f, 0.16f, 0.7f), dark);
        b.Box(new Vector3(0f, cageTop + 0.07f, cageFront - 0.1f), new Vector3(1.0f, 0.1f, 0.08f), Palette.Black);
        // Five lamps from X -0.4 to 0.4, a little ahead of the bar's front face at cageFront -
        // 0.06.
        for (int i = 0; i < 5; i++)
            Lamp(lights, new Vector3(-0.4f + i * 0.2f, cageTop + 0.07f, cageFront - 0.05f), Vector3.UnitZ, 0.04f, Palette.HeadLight);

        // Winch bumper, snorkel, headlamps, tail lamps.
        b.Box(new Vector3(0f, floor + 0.15f, front - 0.12f), new Vector3(1.5f, 0.26f, 0.2f), Palette.Black);
        b.Cylinder(new Vector3(-0.3f, floor + 0.32f, front - 0.18f), new Vector3(0.3f, floor + 0.32f, front - 0.18f), 0.09f, 8, Palette.Steel);
        foreach (float x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            b.Box(new Vector3(x, floor + 0.12f, front - 0.04f), new Vector3(0.06f, 0.1f, 0.06f), Palette.DangerRed);
        // The snorkel is on the +X side only. It climbs from the bonnet to just ahead of the front
        // cage post, and the box below caps it.
        b.Beam(new Vector3(half + 0.06f, belt - 0.2f, 1.0f), new Vector3(half + 0.06f, cageTop - 0.1f, cageFront - 0.05f), 0.1f, Palette.Black);
        b.Box(new Vector3(half + 0.06f, cageTop - 0.05f, cageFront - 0.02f), new Vector3(0.12f, 0.1f, 0.2f), Palette.Black);
        foreach (float x in (ReadOnlySpan<float>)[-0.38f, 0.38f])
        {
            // The nose slopes back between heights 0.95 and 1.22, with its surface near front -
            // 0.093 at this height, so the lamp stands about 0.01 proud of it.
            Lamp(lights, new Vector3(x, 1.06f, front - 0.08f), Vector3.UnitZ, 0.09f, Palette.HeadLight);
            lights.Panel(new Vector3(x * 1.2f, 1.08f, rear + 0.295f), -Vector3.UnitZ, new Vector2(0.1f, 0.16f), Palette.TailLight);
        }

        // Spare on the tailgate.
        b.Place(new Vector3(0f, 1.2f, rear + 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        WheelMesh.Add(b, vehicle.WheelRadius * 0.82f, 0.28f, 10, layout.RimColor);
        // Puts the builder back in vehicle space for whatever is added to it next.
        b.ResetTransform();
    }
}
