/*
 * Reads the current control mode on each update and recolours three images, so at most one is lit
 * and an unmatched mode leaves them all Off.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>Lights the settings button of the control scheme in use.</summary>
public sealed class ControlSchemeHighlight : Behaviour
{
    /// <summary>
    /// The images must be assigned before the first update, which uses them unchecked.
    /// </summary>
    public Image Buttons = null!;
    public Image Tilt = null!;
    public Image Wheel = null!;
    public ColorRgba On;
    public ColorRgba Off;

    protected override void OnUpdate()
    {
        var mode = Vehicles.CurrentMode;
        Buttons.Color = mode == ControlMode.TouchButtons ? On : Off;
        Tilt.Color = mode == ControlMode.Tilt ? On : Off;
        Wheel.Color = mode == ControlMode.SteeringWheel ? On : Off;
    }
}
