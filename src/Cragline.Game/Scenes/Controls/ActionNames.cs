using Cragline.Engine.Input;

namespace Cragline.Game.Scenes.Controls;

/// <summary>What each action is called on the controls screen and in its messages.</summary>
public static class ActionNames
{
    public static string Of(InputAction action) => action switch
    {
        InputAction.Accelerate => "Accelerate",
        InputAction.BrakeReverse => "Brake / reverse",
        InputAction.SteerLeft => "Steer left",
        InputAction.SteerRight => "Steer right",
        InputAction.Handbrake => "Handbrake",
        InputAction.Reset => "Back on wheels",
        InputAction.Horn => "Horn",
        InputAction.Fire1 => "Fire1 (arches)",
        InputAction.WalkForward => "Walk forward",
        InputAction.WalkBack => "Walk back",
        InputAction.WalkLeft => "Walk left",
        InputAction.WalkRight => "Walk right",
        InputAction.Run => "Run",
        InputAction.Pause => "Pause",
        _ => action.ToString(),
    };

    /// <summary>The short name used inside a sentence ("Fire1" rather than its whole caption).</summary>
    public static string ShortName(InputAction action) => action == InputAction.Fire1 ? "Fire1" : Of(action);
}
