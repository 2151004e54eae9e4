namespace Cragline.Game.Autopilot;

/// <summary>Where the autopilot is on the road from the boot scene to the end of a level.</summary>
public enum AutopilotPhase
{
    Starting,
    Menu,
    Loading,
    OpeningCutScene,
    Walking,
    Boarding,
    Driving,

    /// <summary>A cut-scene holds the vehicle; hands off until it lets go.</summary>
    Held,

    Finished,
}
