using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Vehicles;

/// <summary>Builds the dashboard's panel above the pedals: a dark plate, the speed dial and the readout.</summary>
public static class DashboardBuilder
{
    public static SceneObject Build(SceneObject canvasParent, DashboardDisplay display)
    {
        var panel = canvasParent.CreateChild("Dashboard", active: display.Enabled);
        panel.AddComponent(new UiRect()).Place(new Vector2(1, 1), new Vector2(-40, -250), new Vector2(300, 120));
        panel.AddComponent(new Image { Color = new ColorRgba(16, 20, 26, 170), CornerRadius = 18 });

        var dial = panel.CreateChild("Dial");
        dial.AddComponent(new UiRect()).Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        var fill = dial.AddComponent(new Image
        {
            Color = ColorRgba.Hex(0xF2A33A), CornerRadius = 48, FillMethod = FillMethod.Radial, FillAmount = 0f,
        });

        var label = panel.CreateChild("Speed");
        label.AddComponent(new UiRect()).Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 60), new Vector2(1, 0.5f));
        var text = label.AddComponent(new Label { Text = DashboardDisplay.SpeedText(0), FontSize = 40, Align = TextAlign.Right, Shadow = true });

        display.Panel = panel;
        display.SpeedLabel = text;
        display.Dial = fill;
        return panel;
    }
}
