using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// The on-screen driving controls of one canvas. Pedals show in every scheme; the arrows, the
/// wheel and the tilt bar only in their own.
/// </summary>
public sealed class DrivingControls
{
    public required SceneObject Root { get; init; }
    public required SceneObject TouchGroup { get; init; }
    public required SceneObject WheelGroup { get; init; }
    public required SceneObject TiltGroup { get; init; }
    public required Button Left { get; init; }
    public required Button Right { get; init; }
    public required Button Gas { get; init; }
    public required Button Brake { get; init; }

    /// <summary>The wheel's ring; pressing inside it and dragging sideways steers. It turns with the steering.</summary>
    public required UiRect Wheel { get; init; }

    /// <summary>The mark at the top of the rim; it turns with the wheel, so it shows how far.</summary>
    public required UiRect WheelKnob { get; init; }

    /// <summary>The dot on the tilt bar, and how far it may travel each way from the middle.</summary>
    public required UiRect TiltDot { get; init; }
    public required float TiltTravel { get; init; }

    public void Show(ControlMode mode)
    {
        TouchGroup.SetActive(mode == ControlMode.TouchButtons);
        WheelGroup.SetActive(mode == ControlMode.SteeringWheel);
        TiltGroup.SetActive(mode == ControlMode.Tilt);
    }
}
