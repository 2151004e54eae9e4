using Cragline.Engine.Core;
using Cragline.Engine.Vehicles;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Frames the settings button of the control scheme in use, as the menu frames its choice.</summary>
public sealed class ControlSchemeHighlight : Behaviour
{
    /// <summary>Frames of the buttons, tilt and steering-wheel choices, in that order.</summary>
    public SceneObject[] Highlights = [];

    protected override void OnUpdate()
    {
        int chosen = Vehicles.CurrentMode switch
        {
            ControlMode.TouchButtons => 0,
            ControlMode.Tilt => 1,
            ControlMode.SteeringWheel => 2,
            _ => -1,
        };
        for (int i = 0; i < Highlights.Length; i++) Highlights[i].SetActive(i == chosen);
    }
}
