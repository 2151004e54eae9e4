/*
 * Builds the buggy around a fixed-width tub whose deck height carries the seats, engine, cage and
 * spare. Length moves the nose and tail and height moves the cage roof, while the cabin parts keep
 * constant Z positions and vehicle.Width is not read. Solid parts go into one builder and lit
 * faces into the other. The spare comes last because it changes the body builder's transform,
 * which is reset before returning.
 */
using System.Numerics;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>Open sand buggy: narrow tub, wheels out in the air, tube cage with a sunshade.</summary>
    private static void BuildDuneRunner(VehicleStats vehicle, VehicleLayout layout, MeshBuilder b, MeshBuilder lights)
    {
        var paint = VehicleColors.RunnerOrange;
        var dark = VehicleColors.RunnerDark;
        float front = vehicle.Length * 0.5f;
        float rear = -front;
        float floor = layout.Clearance;
        float deck = 0.88f;
        // The 0.16 left above the cage holds the light bar, whose top ends at roof + 0.145, just
        // under vehicle.Height.
        float roof = vehicle.Height - 0.16f;

        // The closed side outline has six (Z, Y) points and six edge colours; adding a point needs
        // a colour at the matching place.
        b.Prism(
        [
            new(rear + 0.25f, floor), new(front - 0.65f, floor), new(front, 0.62f), new(front - 0.08f, 0.74f),
            new(0.55f, deck), new(rear + 0.25f, deck),
        ], -0.5f, 0.5f, [Palette.Black, dark, Palette.Black, paint, paint, dark], paint);

        // Seats and engine.
        foreach (float x in (ReadOnlySpan<float>)[-0.24f, 0.24f])
        {
            b.Box(new Vector3(x, deck + 0.05f, -0.05f), new Vector3(0.38f, 0.1f, 0.42f), Palette.Black);
            b.TaperedBox(new Vector3(x, deck, -0.32f), new Vector2(0.38f, 0.1f), new Vector2(0.34f, 0.08f), 0.52f, Palette.Black,
                new Vector2(0f, -0.08f));
        }
        // The engine stands on the deck and its back is at Z -1.45. The deck ends at rear + 0.25,
        // so a vehicle shorter than 3.4 m would leave it overhanging.
        b.Box(new Vector3(0f, deck + 0.14f, -1.13f), new Vector3(0.8f, 0.28f, 0.64f), Palette.DarkGrey);
        b.Cylinder(new Vector3(0f, deck + 0.28f, -1.0f), new Vector3(0f, deck + 0.42f, -1.0f), 0.14f, 8, Palette.Steel);
        foreach (float x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
            b.Cylinder(new Vector3(x, deck + 0.1f, rear + 0.3f), new Vector3(x, deck + 0.12f, rear + 0.02f), 0.05f, 6, Palette.Chrome);

        // Roll cage, sunshade and nerf bars.
        const float tube = 0.06f;
        // Cage corners are stored for the -X side and mirrored by multiplying with (side, 1, 1).
        var fl = new Vector3(-0.47f, deck, 0.5f);
        var rl = new Vector3(-0.47f, deck, -0.55f);
        var flTop = new Vector3(-0.44f, roof, 0.02f);
        var rlTop = new Vector3(-0.44f, roof, -0.6f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var m = new Vector3(side, 1f, 1f);
            b.Beam(fl * m, flTop * m, tube, Palette.Black);
            b.Beam(rl * m, rlTop * m, tube, Palette.Black);
            b.Beam(flTop * m, rlTop * m, tube, Palette.Black);
            // The top end has X -0.44 * side and the foot 0.38 * side, so the two rear braces
            // cross behind the cabin.
            b.Beam(rlTop * m, new Vector3(0.38f * side, deck + 0.02f, rear + 0.3f), tube, Palette.Black);
            b.Beam(new Vector3(0.66f * side, floor + 0.1f, -0.72f), new Vector3(0.66f * side, floor + 0.1f, 0.78f), 0.07f, Palette.Black);
            b.Beam(new Vector3(0.66f * side, floor + 0.1f, 0.78f), new Vector3(0.48f * side, floor + 0.12f, 0.9f), 0.05f, Palette.Black);
        }
        b.Beam(flTop * new Vector3(1f, 1f, 1f), flTop * new Vector3(-1f, 1f, 1f), tube, Palette.Black);
        b.Beam(rlTop, rlTop * new Vector3(-1f, 1f, 1f), tube, Palette.Black);
        // Overhangs the cage tubes by about 0.05 at the front and back and 0.04 at the sides.
        b.Box(new Vector3(0f, roof + 0.04f, -0.29f), new Vector3(0.96f, 0.03f, 0.72f), paint);
        b.Beam(new Vector3(-0.45f, 0.5f, front - 0.04f), new Vector3(0.45f, 0.5f, front - 0.04f), 0.07f, Palette.Black);

        // Light bar on the cage, round lamps on the nose, small tail lamps.
        b.Box(new Vector3(0f, roof + 0.1f, 0.02f), new Vector3(0.8f, 0.09f, 0.08f), Palette.Black);
        for (int i = 0; i < 4; i++)
            Lamp(lights, new Vector3(-0.3f + i * 0.2f, roof + 0.1f, 0.06f), Vector3.UnitZ, 0.035f, Palette.HeadLight);
        foreach (float x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            // The nose slopes from (front, 0.62) to (front - 0.08, 0.74), which puts its surface
            // at about front - 0.033 at this height. The lamp sits just ahead of that, so moving
            // the nose points can bury it.
            Lamp(lights, new Vector3(x, 0.67f, front - 0.03f), Vector3.UnitZ, 0.07f, Palette.HeadLight);
            lights.Panel(new Vector3(x * 1.3f, deck - 0.08f, rear + 0.24f), -Vector3.UnitZ, new Vector2(0.12f, 0.07f), Palette.TailLight);
        }

        // Spare strapped upright behind the seats.
        b.Place(new Vector3(0f, deck + 0.34f, -0.62f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        WheelMesh.Add(b, 0.3f, 0.24f, 10, Palette.Black);
        // Without this, geometry added to the same builder afterwards would land at the spare's
        // position, turned sideways.
        b.ResetTransform();
    }
}
