namespace Cragline.Game.Autopilot;

/// <summary>What the autopilot is asked to play.</summary>
public sealed record AutopilotOptions
{
    public const int FirstLevel = 1;
    public const int LastLevel = 5;
    public const int LevelMode = 1;
    public const int FreeRide = 2;

    /// <summary>The free ride's one start: the level the gameplay scene is built showing.</summary>
    public const int FreeRideLevel = Scenes.Menu.FreeRideChoiceBuilder.BuiltLevel;

    public AutopilotOptions(int level)
    {
        if (level is < FirstLevel or > LastLevel)
            throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 1 to 5.");
        Level = level;
    }

    public int Level { get; }

    /// <summary>The mode chosen in the menu: the level mode, or the free ride (whose one start is level 1).</summary>
    public int Mode
    {
        get;
        init => field = value switch
        {
            LevelMode => value,
            FreeRide when Level == FreeRideLevel => value,
            FreeRide => throw new ArgumentOutOfRangeException(nameof(Mode), value, "The free ride has one start, level 1."),
            _ => throw new ArgumentOutOfRangeException(nameof(Mode), value, "Modes are 1 (levels) and 2 (free ride)."),
        };
    } = LevelMode;

    /// <summary>Which of the five parked vehicles to walk to (1 boards without an interstitial).</summary>
    public int Vehicle
    {
        get;
        init => field = value is >= 1 and <= 5 ? value : throw new ArgumentOutOfRangeException(nameof(Vehicle), value, "Vehicles are 1 to 5.");
    } = 1;

    public AutopilotGoal Goal { get; init; } = AutopilotGoal.Parking;

    /// <summary>The briefing language to pick on the profile screen before PLAY (1 to 5), or 0 to leave the profile alone.</summary>
    public int Language
    {
        get;
        init => field = value is >= 0 and <= 5 ? value : throw new ArgumentOutOfRangeException(nameof(Language), value, "Languages are 1 to 5 (0 for none).");
    }

    /// <summary>Who is at the wheel once aboard: the route-reading autopilot, or the novice who sees only the screen.</summary>
    public AutopilotDriver Driver { get; init; } = AutopilotDriver.Autopilot;

    /// <summary>Press the cut-scene skip button; otherwise the opening cut-scene is sat through.</summary>
    public bool SkipOpeningCutScene { get; init; } = true;

    /// <summary>Game seconds from the start after which it stops trying.</summary>
    public double GameSecondsCap { get; init; } = 400;

    /// <summary>Real seconds cap too: game time stands still behind an ad's loading panel.</summary>
    public double RealSecondsCap { get; init; } = 550;
}
