/*
 * Builds the on-foot touch controls as scene objects under a canvas and hands them to a character
 * motor. Build makes a full-size root, Arrow and RunButton add the buttons beneath it, and the
 * finished WalkControls goes both to the motor and back to the caller.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Characters;

/// <summary>Builds the walking pad bottom-left (four arrows) and a run button bottom-right (1280×720 reference).</summary>
public static class WalkControlsBuilder
{
    private static readonly ColorRgba Pad = new(20, 24, 30, 150);
    private static readonly Vector2 BottomLeft = new(0, 1);

    public static WalkControls Build(SceneObject canvasParent, CharacterMotor motor)
    {
        var root = canvasParent.CreateChild("WalkControls");
        // The root covers the whole parent, so it must not block the pointer; otherwise it would
        // catch presses meant for UI behind it.
        root.AddComponent(new UiRect()).Stretch().BlocksPointer = false;
        // The arrows form a cross around (150, -150) with a step of 110: Left is at x 40 and Right
        // at 260. Buttons are 100 wide, which leaves a gap of 10 between neighbouring columns.
        var controls = new WalkControls
        {
            Root = root,
            Up = Arrow(root, "Up", "arrow_up", new Vector2(150, -260)),
            Down = Arrow(root, "Down", "arrow_down", new Vector2(150, -40)),
            Left = Arrow(root, "Left", "arrow_left", new Vector2(40, -150)),
            Right = Arrow(root, "Right", "arrow_right", new Vector2(260, -150)),
            Run = RunButton(root),
        };
        motor.Controls = controls;
        return controls;
    }

    private static Button Arrow(SceneObject parent, string name, string icon, Vector2 offset)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new UiRect()).Place(BottomLeft, offset, new Vector2(100, 100));
        o.AddComponent(new Image { Color = Pad, CornerRadius = 20, Icon = icon, Gloss = true });
        return o.AddComponent(new Button());
    }

    private static Button RunButton(SceneObject parent)
    {
        var o = parent.CreateChild("Run");
        o.AddComponent(new UiRect()).Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(150, 150));
        // A radius of 75 is half the side of 150, so the square is drawn as a circle. Change both
        // together.
        o.AddComponent(new Image { Color = ColorRgba.Hex(0x3A7BD5, 220), CornerRadius = 75, Gloss = true });
        var label = o.CreateChild("Label");
        label.AddComponent(new UiRect()).Stretch();
        label.AddComponent(new Label { Text = "RUN", FontSize = 30, Shadow = true });
        return o.AddComponent(new Button());
    }
}
