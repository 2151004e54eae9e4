namespace Cragline.Game.Autopilot;

public enum AutopilotResult
{
    Playing,

    /// <summary>The level-complete panel is up.</summary>
    Complete,

    /// <summary>The level-failed panel is up.</summary>
    Failed,

    /// <summary>The autopilot's own time cap ran out first.</summary>
    OutOfTime,

    /// <summary>It could not go on (no button to press, nothing to board); <see cref="AutopilotPlayer.Note"/> says why.</summary>
    GaveUp,
}
