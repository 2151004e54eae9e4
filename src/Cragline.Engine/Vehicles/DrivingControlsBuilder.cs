/*
 * Creates the objects for all three steering schemes at once and gathers the parts that matter at
 * run time into one DrivingControls, which it hands to the DrivingInput. From then on the input
 * polls the buttons, measures drags against the wheel's rectangle, and moves the tilt dot and
 * turns the wheel itself. Each scheme has its own group, so changing scheme only switches groups
 * on and off.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// Builds the on-screen driving controls on a canvas (1280×720 reference): arrows bottom-left for
/// the button scheme, a wheel bottom-left for the wheel scheme, a tilt bar bottom-middle for the
/// tilt scheme, and gas and brake pedals bottom-right in all three.
/// </summary>
public static class DrivingControlsBuilder
{
    private static readonly ColorRgba Pad = new(20, 24, 30, 150);
    private static readonly ColorRgba Rim = new(235, 238, 242, 230);
    private static readonly ColorRgba GasGreen = ColorRgba.Hex(0x3FAE49, 230);
    private static readonly ColorRgba BrakeRed = ColorRgba.Hex(0xD64541, 230);
    /// <summary>
    /// Anchors are shares of the parent with y growing downwards, so y = 1 is the bottom edge and a
    /// negative y offset moves a control up.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0, 1);
    private static readonly Vector2 BottomRight = new(1, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static DrivingControls Build(SceneObject canvasParent, DrivingInput input)
    {
        var root = canvasParent.CreateChild("DrivingControls");
        var rootRect = root.AddComponent(new UiRect()).Stretch();
        // The root covers the whole canvas; if it took the pointer, the tilt scheme's hit test
        // would find it everywhere and tilt steering would never engage.
        rootRect.BlocksPointer = false;

        var touch = Group(root, "TouchButtons");
        var left = PadButton(touch, "Left", "arrow_left", new Vector2(40, -40));
        // 200 is the left arrow's 40 plus its width of 140 and a gap of 20.
        var right = PadButton(touch, "Right", "arrow_right", new Vector2(200, -40));

        var wheelGroup = Group(root, "SteeringWheel");
        var wheel = wheelGroup.CreateChild("Wheel");
        var wheelRect = wheel.AddComponent(new UiRect()).Place(BottomLeft, new Vector2(50, -40), new Vector2(240, 240));
        // A corner radius of half the 240 side makes the square a circle. The input divides the
        // drag by that same half width, so full lock comes 120 units from the centre.
        wheel.AddComponent(new Image { Color = Pad, CornerRadius = 120, BorderColor = Rim, BorderWidth = 16 });
        Bar(wheel, "Spoke", new Vector2(0, 0), new Vector2(210, 16));
        // Centred 55 below the middle and 110 long, it runs from the hub's centre downwards only.
        Bar(wheel, "SpokeDown", new Vector2(0, 55), new Vector2(16, 110));
        var hub = wheel.CreateChild("Hub");
        hub.AddComponent(new UiRect()).Place(Middle, Vector2.Zero, new Vector2(56, 56), Middle);
        hub.AddComponent(new Image { Color = Rim, CornerRadius = 28 });
        var knob = wheel.CreateChild("Knob");
        // As a child of the wheel it turns with it. 102 plus its own radius of 18 is 120, so it
        // just touches the rim's outer edge.
        var knobRect = knob.AddComponent(new UiRect()).Place(Middle, new Vector2(0, -102), new Vector2(36, 36), Middle);
        knob.AddComponent(new Image { Color = ColorRgba.Hex(0xF2A33A), CornerRadius = 18 });

        var tiltGroup = Group(root, "Tilt");
        var bar = tiltGroup.CreateChild("TiltBar");
        bar.AddComponent(new UiRect()).Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(320, 14));
        bar.AddComponent(new Image { Color = Pad, CornerRadius = 7 });
        var dot = bar.CreateChild("TiltDot");
        var dotRect = dot.AddComponent(new UiRect()).Place(Middle, Vector2.Zero, new Vector2(30, 30), Middle);
        dot.AddComponent(new Image { Color = Rim, CornerRadius = 15 });
        var tiltLabel = bar.CreateChild("TiltLabel");
        // The pivot is the label's bottom edge, which puts it 8 units above the bar.
        tiltLabel.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(200, 26), new Vector2(0.5f, 1));
        tiltLabel.AddComponent(new Label { Text = "TILT", FontSize = 20, Shadow = true });

        // This group is not passed to DrivingControls, so Show cannot hide it and the pedals stay
        // in every scheme.
        var pedals = Group(root, "Pedals");
        var gas = Pedal(pedals, "Gas", "GAS", GasGreen, new Vector2(-40, -40), new Vector2(140, 190));
        // Clear of the bottom-centre banner slot, in either banner layout.
        var brake = Pedal(pedals, "Brake", "BRAKE", BrakeRed, new Vector2(-190, -40), new Vector2(128, 128));

        // TiltTravel of 145 plus the dot's radius of 15 is 160, half the bar's 320, so at full
        // lock the dot stops flush with the bar's end. Change these sizes together.
        var controls = new DrivingControls
        {
            Root = root, TouchGroup = touch, WheelGroup = wheelGroup, TiltGroup = tiltGroup,
            Left = left, Right = right, Gas = gas, Brake = brake,
            Wheel = wheelRect, WheelKnob = knobRect, TiltDot = dotRect, TiltTravel = 145f,
        };
        input.Controls = controls;
        // The input shows the scheme in use as soon as it is switched on.
        controls.Show(ControlMode.SteeringWheel);
        return controls;
    }

    /// <summary>
    /// Stretching the group lets its children anchor to the canvas edges, and not blocking leaves
    /// the empty space between them open to the pointer.
    /// </summary>
    private static SceneObject Group(SceneObject parent, string name)
    {
        var g = parent.CreateChild(name);
        g.AddComponent(new UiRect()).Stretch().BlocksPointer = false;
        return g;
    }

    /// <summary>
    /// No click handler is attached: the input reads the returned button's Pressed state each
    /// frame, as it does for the pedals.
    /// </summary>
    private static Button PadButton(SceneObject parent, string name, string icon, Vector2 offset)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new UiRect()).Place(BottomLeft, offset, new Vector2(140, 140));
        o.AddComponent(new Image { Color = Pad, CornerRadius = 24, Icon = icon, Gloss = true });
        return o.AddComponent(new Button());
    }

    private static Button Pedal(SceneObject parent, string name, string text, ColorRgba color, Vector2 offset, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new UiRect()).Place(BottomRight, offset, size);
        o.AddComponent(new Image { Color = color, CornerRadius = 22, Gloss = true });
        var label = o.CreateChild("Label");
        label.AddComponent(new UiRect()).Stretch();
        label.AddComponent(new Label { Text = text, FontSize = 30, Shadow = true });
        return o.AddComponent(new Button());
    }

    private static void Bar(SceneObject parent, string name, Vector2 offset, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new UiRect()).Place(Middle, offset, size, Middle);
        // Half the shorter side rounds the ends fully whichever way the bar runs; 210 by 16 gives
        // a radius of 8.
        o.AddComponent(new Image { Color = Rim, CornerRadius = size.X < size.Y ? size.X * 0.5f : size.Y * 0.5f });
    }
}
