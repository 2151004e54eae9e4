using Cragline.Desktop.Hosting;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Cli;

/// <summary>How this run of the game was asked to behave, as read from the command line.</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; init; }
    public bool Offline { get; init; }
    public AdSettings Ads { get; init; } = new();
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public double? ScreenshotAt { get; init; }
    public bool PrintSaves { get; init; }
    public int? BenchFrames { get; init; }
    public bool BenchLevel { get; init; }
    public int? Quality { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when --width or --height was given: the window the player left last time is not used then.</summary>
    public bool SizeGiven { get; init; }
    public int? Autoplay { get; init; }

    /// <summary>The mode --autoplay plays: 1 the level mode, 2 the free ride.</summary>
    public int Mode { get; init; } = 1;

    /// <summary>Who drives under <see cref="Autoplay"/>: "autopilot" (reads the route) or "novice" (only the screen).</summary>
    public string Driver { get; init; } = AutoplayRequest.Autopilot;

    /// <summary>The parked vehicle (1 to 5) the autoplay's driver boards.</summary>
    public int Vehicle { get; init; } = 1;

    /// <summary>The briefing language (1 to 5) the autoplay's player picks on the profile screen; 0 leaves the profile alone.</summary>
    public int Language { get; init; }

    /// <summary>With <see cref="Autoplay"/>: drive into the level's first danger instead of parking.</summary>
    public bool AutoplayToDanger { get; init; }
}
