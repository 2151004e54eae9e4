/*
 * Builds the still scenery round the turntable as four meshes under one root: "Room", "Props",
 * "Glow" and "LampShades". Each MeshBuilder gathers many simple shapes in the root's coordinates,
 * and AddMesh turns it into a single child object. Emission belongs to a whole mesh's material,
 * which is why lit surfaces are collected apart from the things they sit on. Flat details are laid
 * a few millimetres or centimetres in front of their backing, because faces in the same plane
 * would flicker.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class GarageModels
{
    private static readonly ColorRgba s_floor = ColorRgba.Hex(0x8A8C90);
    private static readonly ColorRgba s_wall = ColorRgba.Hex(0x5E6773);
    private static readonly ColorRgba s_wainscot = ColorRgba.Hex(0x3E444D);
    /// <summary>
    /// Also colours the ceiling, window frames and lamp shades, so a change here shows on them too.
    /// </summary>
    private static readonly ColorRgba s_girder = ColorRgba.Hex(0x2E3238);
    private static readonly ColorRgba s_chestRed = ColorRgba.Hex(0xC22F2A);
    private static readonly ColorRgba s_lampLight = ColorRgba.Hex(0xFFF1CF);
    private static readonly ColorRgba s_neonCyan = ColorRgba.Hex(0x3FD8F2);
    private static readonly ColorRgba s_daylight = ColorRgba.Hex(0xCFE3F5);

    /// <summary>
    /// Root "GarageBackdrop": "Room" (floor, back and side walls, roof girders), "Props" (tyre
    /// stack, tool chest, barrels, workbench, shelf) and "Glow" (lamp faces and neon strips).
    /// </summary>
    public static SceneObject BuildBackdrop(SceneObject parent)
    {
        var root = parent.CreateChild("GarageBackdrop");
        // Inner faces of the room: the back wall at z = -8, side walls at x = -12 and 12, the
        // ceiling's underside at y = 8. Wall boxes are centred half their thickness further out to
        // keep these true.
        const float back = -8f, side = 12f, height = 8f;

        var room = new MeshBuilder();
        // Centred half its thickness down, so the walking surface is exactly y = 0.
        room.Box(new Vector3(0f, -0.05f, 0f), new Vector3(side * 2f, 0.1f, 22f), s_floor);
        room.Box(new Vector3(0f, height * 0.5f, back - 0.15f), new Vector3(side * 2f, height, 0.3f), s_wall);
        room.Box(new Vector3(0f, height + 0.1f, -1f), new Vector3(side * 2f + 0.6f, 0.2f, 14.6f), s_girder);
        room.Box(new Vector3(0f, 0.6f, back + 0.02f), new Vector3(side * 2f, 1.2f, 0.05f), s_wainscot);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Runs from z = -8 to 6, and nothing closes the +Z end, which leaves the view in from
            // the camera open.
            room.Box(new Vector3(s * (side + 0.15f), height * 0.5f, -1f), new Vector3(0.3f, height, 14f), s_wall);
            room.Box(new Vector3(s * (side - 0.02f), 0.6f, -1f), new Vector3(0.05f, 1.2f, 14f), s_wainscot);
        }
        for (int i = 0; i < 4; i++)
            room.Box(new Vector3(0f, height - 0.3f, back + 1.5f + i * 3f), new Vector3(side * 2f, 0.3f, 0.25f), s_girder);
        // Roller door on the right wall: slats.
        for (int i = 0; i < 9; i++)
            room.Panel(new Vector3(side - 0.04f, 0.35f + i * 0.45f, -3f), -Vector3.UnitX, new Vector2(4.2f, 0.38f), ColorRgba.Hex(0x9097A0));
        // Floor markings round the turntable.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            room.Panel(new Vector3(s * 4.6f, 0.005f, 0f), Vector3.UnitY, new Vector2(0.25f, 9f), Palette.WarningYellow);
        // Window frames: each is 0.3 larger than its pane both ways, giving a 15 cm border, and
        // lies 1 cm behind the pane yet still 1 cm in front of the wall.
        for (int i = 0; i < 4; i++)
            room.Panel(WindowPane(i, back) - Vector3.UnitZ * 0.01f, Vector3.UnitZ, new Vector2(3.5f, 1.7f), s_girder);
        AddMesh(root, "Room", room);

        var props = new MeshBuilder();
        // A quarter turn about Z stands local X upright, so the tyres lie flat. Their centres rise
        // in steps of 0.36: 0.18, 0.54, 0.90, 1.26.
        for (int i = 0; i < 4; i++)
        {
            props.Place(new Vector3(-8.6f, 0.18f + i * 0.36f, back + 1.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
            WheelMesh.Add(props, 0.42f, 0.34f, 10, Palette.Black);
        }
        // A loose tyre at the height of the stack's lowest, 1 m to the side and 1 m forward.
        props.Place(new Vector3(-7.6f, 0.18f, back + 2.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        WheelMesh.Add(props, 0.42f, 0.34f, 10, Palette.Black);
        // Everything below is given in room coordinates; the last tyre's shift and turn would
        // otherwise carry over to it.
        props.ResetTransform();

        // Tool chest with drawers.
        var chest = new Vector3(6.5f, 0f, back + 0.5f);
        props.Box(chest + new Vector3(0f, 0.65f, 0f), new Vector3(1.6f, 1.1f, 0.6f), s_chestRed);
        // The chest's front is at 0.3, so these drawer lines stand 5 mm proud of it.
        for (int i = 0; i < 5; i++)
            props.Panel(chest + new Vector3(0f, 0.3f + i * 0.2f, 0.305f), Vector3.UnitZ, new Vector2(1.4f, 0.03f), Palette.Black);
        foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            props.Cylinder(chest + new Vector3(x, 0.06f, 0f), chest + new Vector3(x, 0.12f, 0f), 0.06f, 6, Palette.Black);

        // Barrels.
        foreach (var (at, color) in (ReadOnlySpan<(Vector3, ColorRgba)>)[
                     (new Vector3(9.5f, 0f, back + 0.8f), ColorRgba.Hex(0x2D5FA8)),
                     (new Vector3(10.4f, 0f, back + 1.2f), ColorRgba.Hex(0xB33A2C)),
                     (new Vector3(9.9f, 0f, back + 2.0f), ColorRgba.Hex(0x2D5FA8))])
            props.Lathe(at, Vector3.UnitY, [new(0f, 0f), new(0f, 0.3f), new(0.3f, 0.3f), new(0.34f, 0.32f), new(0.5f, 0.3f),
                new(0.54f, 0.32f), new(0.9f, 0.3f), new(0.9f, 0f)], 10, [color, color, Palette.Steel, color, Palette.Steel, color, color.Scale(0.8f)]);

        // Workbench and shelf against the back wall.
        var bench = new Vector3(-4f, 0f, back + 0.5f);
        props.Box(bench + new Vector3(0f, 0.92f, 0f), new Vector3(2.6f, 0.08f, 0.8f), Palette.Wood);
        // Legs reach from the floor to 0.88, the underside of the bench top (0.92 less half of
        // 0.08).
        foreach (float x in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            props.Box(bench + new Vector3(x, 0.44f, 0f), new Vector3(0.08f, 0.88f, 0.7f), Palette.Steel);
        props.Box(bench + new Vector3(0.9f, 1.05f, 0.1f), new Vector3(0.2f, 0.18f, 0.25f), Palette.DarkGrey);
        props.Box(bench + new Vector3(0f, 2.0f, -0.42f), new Vector3(2.4f, 1.2f, 0.04f), ColorRgba.Hex(0xB89466));
        // Tools on the board behind the bench, 5 mm in front of it; i % 2 hangs every second one
        // 15 cm higher.
        for (int i = 0; i < 5; i++)
            props.Panel(bench + new Vector3(-0.9f + i * 0.45f, 2.0f + (i % 2) * 0.15f, -0.395f), Vector3.UnitZ, new Vector2(0.08f, 0.5f), Palette.DarkGrey);
        var shelf = new Vector3(3f, 0f, back + 0.35f);
        for (int i = 0; i < 3; i++)
            props.Box(shelf + new Vector3(0f, 0.5f + i * 0.8f, 0f), new Vector3(2f, 0.05f, 0.5f), Palette.Steel);
        // i % 3 picks the shelf: boxes 0 and 3 go on the lowest, 1 and 4 on the middle, 2 on the
        // top. A box's bottom is at 0.53, just over the lowest shelf's surface at 0.525.
        for (int i = 0; i < 5; i++)
            props.Box(shelf + new Vector3(-0.7f + i * 0.35f, 0.68f + (i % 3) * 0.8f, 0f), new Vector3(0.28f, 0.3f, 0.35f),
                i % 2 == 0 ? ColorRgba.Hex(0xC8A060) : ColorRgba.Hex(0x9C7A48));
        AddMesh(root, "Props", props);

        // Hanging lamps and neon strips.
        var glow = new MeshBuilder();
        // The profile runs from the centre out to 0.55, which makes Lathe face the disc against
        // the axis, so downward; reversed, it would face the ceiling.
        foreach (float x in (ReadOnlySpan<float>)[-5f, 0f, 5f])
        {
            // Facing down, just under the shade's rim.
            glow.Lathe(new Vector3(x, height - 1.61f, -2f), Vector3.UnitY, [new(0f, 0f), new(0f, 0.55f)], 10, s_lampLight);
        }
        glow.Panel(new Vector3(0f, 3.2f, back + 0.02f), Vector3.UnitZ, new Vector2(side * 1.6f, 0.12f), s_neon);
        glow.Panel(new Vector3(0f, 3.5f, back + 0.02f), Vector3.UnitZ, new Vector2(side * 1.2f, 0.06f), s_neonCyan);
        // Daylight through high windows in the back wall.
        for (int i = 0; i < 4; i++)
            glow.Panel(WindowPane(i, back), Vector3.UnitZ, new Vector2(3.2f, 1.4f), s_daylight);
        AddMesh(root, "Glow", glow, emission: 1f);

        var shades = new MeshBuilder();
        // The x positions and z = -2 must stay the same as those of the lamp faces in "Glow",
        // which sit 1 cm under these rims.
        foreach (float x in (ReadOnlySpan<float>)[-5f, 0f, 5f])
        {
            var lamp = new Vector3(x, height - 1.6f, -2f);
            shades.Frustum(lamp, lamp + new Vector3(0f, 0.4f, 0f), 0.6f, 0.15f, 10, s_girder, s_girder);
            shades.Beam(lamp + new Vector3(0f, 0.4f, 0f), new Vector3(x, height - 0.3f, -2f), 0.03f, Palette.Black);
        }
        AddMesh(root, "LampShades", shades);
        return root;
    }

    /// <summary>
    /// Centres at x = -7.5, -2.5, 2.5 and 7.5. Frames and panes both take their place from here,
    /// which keeps them aligned.
    /// </summary>
    private static Vector3 WindowPane(int i, float back) => new(-7.5f + i * 5f, 5.6f, back + 0.02f);
}
