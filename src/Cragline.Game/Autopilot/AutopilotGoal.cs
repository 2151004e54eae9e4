namespace Cragline.Game.Autopilot;

/// <summary>Where the autopilot drives once it has boarded.</summary>
public enum AutopilotGoal
{
    /// <summary>Along the level's route to its parking spot: the level is won.</summary>
    Parking,

    /// <summary>Along the route to the first failure zone beside it, and into it: the level is lost.</summary>
    FailZone,
}
