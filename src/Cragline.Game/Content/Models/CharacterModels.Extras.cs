/*
 * Adds the shapes that tell the outfits apart to a mesh the caller is building: one method for the
 * head, one for the chest and back. Both switch on the outfit number and draw straight into the
 * builder, with colours from the look, the palette and a few fixed ones. Numbers other than 1 to 3
 * take the default branch, so an unknown outfit is drawn as the fourth and raises no error. Head
 * shapes have fixed sizes, while many torso shapes are placed from the chest heights passed in.
 */
using System.Numerics;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class CharacterModels
{
    private static readonly ColorRgba s_hatBrown = ColorRgba.Hex(0xA47A48);
    private static readonly ColorRgba s_beanie = ColorRgba.Hex(0x4B5A48);
    private static readonly ColorRgba s_bedroll = ColorRgba.Hex(0x2F5F8A);

    /// <summary>Each outfit's headgear is its silhouette: brim hat, peaked cap, full helmet, beanie.</summary>
    private static void AddHeadgear(MeshBuilder b, int outfit, CharacterLook look)
    {
        var center = new Vector3(0f, 0.12f, 0f);
        switch (outfit)
        {
            case 1:
                b.Dome(center + new Vector3(0f, 0f, -0.005f), 0.124f, 80f, 8, 2, look.Hair);
                b.Cylinder(new Vector3(0f, 0.185f, 0f), new Vector3(0f, 0.2f, 0f), 0.24f, 12, s_hatBrown);
                b.Frustum(new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0.33f, 0f), 0.125f, 0.1f, 8, s_hatBrown, s_hatBrown.Scale(0.9f));
                // The band must stay wider than the crown to show: at its top edge, 0.235, the
                // crown has narrowed to about 0.118 against the band's 0.124.
                b.Frustum(new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0.235f, 0f), 0.128f, 0.124f, 8, look.Belt, look.Belt);
                break;
            case 2:
                // Worn above the eyes, peak forward.
                b.Dome(new Vector3(0f, 0.155f, -0.005f), 0.122f, 90f, 8, 2, look.Accent);
                // Tips the peak's front edge down about 10 degrees. The placement holds until
                // ResetTransform, which must come before the badge because that is given in head
                // coordinates.
                b.Place(new Vector3(0f, 0.16f, 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.18f));
                b.TaperedBox(Vector3.Zero, new Vector2(0.19f, 0.12f), new Vector2(0.17f, 0.1f), 0.018f, look.Accent.Scale(0.8f));
                b.ResetTransform();
                b.Panel(new Vector3(0f, 0.205f, 0.11f), new Vector3(0f, 0.45f, 1f), new Vector2(0.06f, 0.04f), Palette.White);
                break;
            case 3:
                b.Sphere(center + new Vector3(0f, 0.005f, -0.01f), 0.158f, 10, 6, look.Accent);
                b.Frustum(new Vector3(0f, 0.04f, -0.01f), new Vector3(0f, 0.075f, -0.01f), 0.142f, 0.158f, 10, look.Shirt, look.Shirt);
                // Radius 0.16 against the shell's 0.158 keeps this layer just outside it, so its
                // colour is not buried.
                b.Dome(center + new Vector3(0f, 0.006f, -0.01f), 0.16f, 150f, 10, 1, look.Shirt);
                b.TaperedBox(new Vector3(0f, 0.1f, 0.14f), new Vector2(0.2f, 0.05f), new Vector2(0.18f, 0.04f), 0.075f, Palette.Glass,
                    new Vector2(0f, -0.01f));
                break;
            default:
                b.Dome(new Vector3(0f, 0.16f, 0f), 0.125f, 90f, 8, 3, s_beanie);
                b.Frustum(new Vector3(0f, 0.155f, 0f), new Vector3(0f, 0.19f, 0f), 0.128f, 0.124f, 8, s_beanie.Scale(0.85f), s_beanie);
                b.TaperedBox(new Vector3(0f, 0.02f, 0.065f), new Vector2(0.12f, 0.07f), new Vector2(0.17f, 0.09f), 0.065f, look.Hair,
                    new Vector2(0f, -0.005f));
                break;
        }
    }

    /// <summary>Outfit details on the chest and back; the ranger's backpack is the big one.</summary>
    private static void AddTorsoExtras(MeshBuilder b, int outfit, CharacterLook look, float chestBase, float chestTop)
    {
        // Depth for panels on the chest front, which leans out with height: 0.099 at chestBase,
        // 0.109 halfway, 0.119 at chestTop. The last 0.004 is clearance. The two heights must
        // differ, as their difference is the divisor.
        float FrontZ(float y) => 0.095f + (y - chestBase) / (chestTop - chestBase) * 0.02f + 0.004f;
        var forward = Vector3.UnitZ;
        switch (outfit)
        {
            case 1:
                b.TaperedBox(new Vector3(0f, chestTop - 0.04f, 0.005f), new Vector2(0.17f, 0.15f), new Vector2(0.14f, 0.13f), 0.07f, look.Accent);
                foreach (float x in (ReadOnlySpan<float>)[-0.1f, 0.1f])
                    b.Panel(new Vector3(x, chestTop - 0.13f, FrontZ(chestTop - 0.13f)), forward, new Vector2(0.09f, 0.08f), look.Shirt.Scale(0.85f));
                b.Cylinder(new Vector3(0.17f, 0.02f, 0.02f), new Vector3(0.23f, 0.02f, 0.02f), 0.065f, 8, ColorRgba.Hex(0x6E7460));
                break;
            case 2:
                b.Panel(new Vector3(0f, chestTop - 0.03f, FrontZ(chestTop - 0.03f)), forward, new Vector2(0.12f, 0.05f), Palette.White);
                b.Panel(new Vector3(-0.09f, chestTop - 0.14f, FrontZ(chestTop - 0.14f)), forward, new Vector2(0.1f, 0.06f), Palette.White);
                b.Box(new Vector3(0.1f, -0.02f, -0.11f), new Vector3(0.08f, 0.14f, 0.015f), look.Accent);
                break;
            case 3:
                // Stripes stop 0.02 short of each end of the chest. Being long, they also tilt to
                // follow its lean; -0.05 matches a chest 0.4 tall.
                foreach (float x in (ReadOnlySpan<float>)[-0.07f, 0.07f])
                    b.Panel(new Vector3(x, (chestBase + chestTop) * 0.5f, FrontZ((chestBase + chestTop) * 0.5f)), new Vector3(0f, -0.05f, 1f),
                        new Vector2(0.035f, chestTop - chestBase - 0.04f), look.Accent);
                b.Frustum(new Vector3(0f, chestTop - 0.03f, 0f), new Vector3(0f, chestTop + 0.03f, 0f), 0.12f, 0.09f, 8, Palette.Black, Palette.Black);
                break;
            default:
                b.Frustum(new Vector3(0f, chestTop - 0.03f, 0f), new Vector3(0f, chestTop + 0.04f, 0f), 0.13f, 0.085f, 8,
                    look.Shirt.Scale(1.2f), look.Shirt.Scale(1.2f));
                // The pack, pocket and bedroll use fixed heights and do not follow chestTop, so a
                // change of proportions means moving them by hand. They overlap to leave no gaps:
                // the pack ends at 0.57 and the roll's underside is at 0.545.
                b.Box(new Vector3(0f, 0.36f, -0.2f), new Vector3(0.32f, 0.42f, 0.16f), look.Accent);
                b.Box(new Vector3(0f, 0.25f, -0.285f), new Vector3(0.24f, 0.14f, 0.03f), look.Accent.Scale(0.8f));
                b.Cylinder(new Vector3(-0.19f, 0.62f, -0.2f), new Vector3(0.19f, 0.62f, -0.2f), 0.075f, 8, s_bedroll);
                foreach (float x in (ReadOnlySpan<float>)[-0.11f, 0.11f])
                    b.Panel(new Vector3(x, chestTop - 0.12f, FrontZ(chestTop - 0.12f)), forward, new Vector2(0.05f, 0.22f), look.Belt);
                break;
        }
    }
}
