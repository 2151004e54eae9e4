namespace Cragline.Game.Autopilot;

/// <summary>Who drives once the vehicle is boarded (the menus, the walk and the boarding are the same for both).</summary>
public enum AutopilotDriver
{
    /// <summary>Reads the level's route and steers it with a pursuit: the test of the level, not of the driver.</summary>
    Autopilot,

    /// <summary>Sees only the screen (the marker, its metres, the speed, the signs), taps digital keys and reacts a quarter-second late: a first-time player.</summary>
    Novice,
}
