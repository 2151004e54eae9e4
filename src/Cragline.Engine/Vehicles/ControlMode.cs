namespace Cragline.Engine.Vehicles;

/// <summary>The on-screen driving controls the player chose; keyboard and gamepad drive in every scheme.</summary>
public enum ControlMode
{
    /// <summary>Left, right, gas and brake buttons.</summary>
    TouchButtons,

    /// <summary>Gas and brake buttons; steering follows the tilt (on the desktop, the pointer across the window).</summary>
    Tilt,

    /// <summary>A wheel dragged left and right, with gas and brake pedals.</summary>
    SteeringWheel,
}
