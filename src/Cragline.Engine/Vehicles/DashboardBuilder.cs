using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Vehicles;

/// <summary>Builds the dashboard's panel above the pedals: a dark plate, the speed dial and the readout.</summary>
public static class DashboardBuilder
{
    /// <summary>The readout's size, and the box it is given: "300 km/h" in the bold face is about 5.2 em wide, clear of the dial.</summary>
    public const float SpeedFontSize = 34f;
    public const float SpeedBoxWidth = 200f;

    /// <summary>The dial's right edge inside the panel, and the gap kept between it and the readout.</summary>
    public const float DialRight = 14f + 96f;
    public const float DialGap = 10f;

    public static SceneObject Build(SceneObject canvasParent, DashboardDisplay display)
    {
        var panel = canvasParent.CreateChild("Dashboard", active: display.Enabled);
        panel.AddComponent(new UiRect()).Place(new Vector2(1, 1), new Vector2(-40, -250), new Vector2(DialRight + DialGap + SpeedBoxWidth + 14f, 120));
        panel.AddComponent(new Image { Color = new ColorRgba(16, 20, 26, 170), CornerRadius = 18 });

        var dial = panel.CreateChild("Dial");
        dial.AddComponent(new UiRect()).Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        var fill = dial.AddComponent(new Image
        {
            Color = ColorRgba.Hex(0xF2A33A), CornerRadius = 48, FillMethod = FillMethod.Dial, FillAmount = 0f,
        });

        var label = panel.CreateChild("Speed");
        label.AddComponent(new UiRect()).Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(SpeedBoxWidth, 60), new Vector2(1, 0.5f));
        var text = label.AddComponent(new Label { Text = DashboardDisplay.SpeedText(0), FontSize = SpeedFontSize, Align = TextAlign.Right, Shadow = true });

        display.Panel = panel;
        display.SpeedLabel = text;
        display.Dial = fill;
        return panel;
    }
}
