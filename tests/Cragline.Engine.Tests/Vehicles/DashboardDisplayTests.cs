/*
 * Checks the speed readout and dial of the dashboard: when they appear, what they show and whether
 * the text fits. Two tests build a canvas with a DashboardDisplay and let DashboardBuilder add the
 * panel and connect its label and dial; the first also needs a car. The remaining one calls the
 * text helper directly, without a scene.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Tests.Core;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Engine.Tests.Vehicles;

public sealed class DashboardDisplayTests
{
    [Fact]
    public void The_dashboard_shows_the_player_car_speed_once_the_level_switches_it_on()
    {
        CarController car = null!;
        DashboardDisplay display = null!;
        SceneObject panel = null!;
        using var f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            var jeep = s.CreateRoot("Jeep");
            // The display is never handed the car; this tag is the only link between them.
            jeep.Tag = VehicleKit.PlayerTag;
            jeep.Transform.Position = new Vector3(0, 0.6f, 0);
            jeep.AddComponent(new Rigidbody { Drag = 0.01f });
            car = jeep.AddComponent(new CarController(VehicleRig.Jeep with { TopSpeedKmh = 144f }) { EngineRunning = true });
            var canvas = s.CreateRoot("CanvasMain");
            canvas.AddComponent(new Canvas());
            canvas.AddComponent(new UiRect()).Stretch();
            // Switched off before the panel is built, so the panel has to start hidden and stay so
            // over the 30 frames.
            display = canvas.AddComponent(new DashboardDisplay { Enabled = false });
            panel = DashboardBuilder.Build(canvas, display);
        }).Start();
        f.Driver.Frames(30);
        Assert.False(panel.ActiveSelf);

        display.Enabled = true;
        // No frame runs in between, so enabling the display must show the panel at once.
        Assert.True(panel.ActiveSelf);
        // 72 km/h is 20 m/s, half of the 144 top speed, so the dial fills to about 0.5. The
        // pattern below allows 70 to 72 for what a frame of driving changes.
        car.Body!.Velocity = new Vector3(0, 0, 72f / 3.6f);
        f.Driver.Frame();
        Assert.Equal(DashboardDisplay.SpeedText((int)MathF.Round(car.SpeedKmh)), display.SpeedLabel!.Text);
        Assert.Matches("^7[012] km/h$", display.SpeedLabel.Text);
        Assert.Equal(car.SpeedKmh / 144f, display.Dial!.FillAmount, 3);
    }

    /// <summary>
    /// Values outside 0 to 300 are held at the nearer end, so 999 reads as 300 and -5 as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0 km/h")]
    [InlineData(72, "72 km/h")]
    [InlineData(300, "300 km/h")]
    [InlineData(999, "300 km/h")]
    [InlineData(-5, "0 km/h")]
    public void Speed_texts_are_whole_kilometres_an_hour(int kmh, string text) =>
        Assert.Equal(text, DashboardDisplay.SpeedText(kmh));

    /// <summary>The widest readout, "300 km/h", is about 5.2 em in the game's bold face (digits 0.7 em, "km/h" 2.8 em).</summary>
    [Fact]
    public void The_readout_has_room_for_three_digit_speeds_clear_of_the_dial()
    {
        DashboardDisplay display = null!;
        using var f = new EngineFixture(1f / 60f).WithScene(0, s =>
        {
            var canvas = s.CreateRoot("CanvasMain");
            canvas.AddComponent(new Canvas());
            canvas.AddComponent(new UiRect()).Stretch();
            display = canvas.AddComponent(new DashboardDisplay());
            DashboardBuilder.Build(canvas, display);
        }).Start();
        // Layout is asked for directly, since the Resolved boxes read below are its result.
        f.Runtime.Ui.Layout();
        var label = display.SpeedLabel!;
        var box = label.Owner.GetComponent<UiRect>()!.Resolved;
        var dial = display.Dial!.Owner.GetComponent<UiRect>()!.Resolved;
        // Slightly above the 5.2 em estimate to leave a margin. At a font size of 40 the text
        // would need 212 units.
        const float widestEm = 5.3f;
        // Right-aligned: the text grows leftwards from the box's right edge.
        float textLeft = box.Right - widestEm * label.FontSize;
        Assert.True(textLeft >= box.X, $"\"300 km/h\" needs {widestEm * label.FontSize} units; the box is {box.Width}");
        Assert.True(textLeft > dial.Right, $"the readout reaches {textLeft}, the dial ends at {dial.Right}");
    }
}
