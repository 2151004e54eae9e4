using Cragline.Engine.Core;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Something that plays the game from inside the host loop (the autopilot). It is given the
/// runtime before each frame, after the host has fed the real input, so its input wins.
/// </summary>
public interface IAutoplay
{
    void BeforeFrame(Runtime runtime);

    bool IsFinished { get; }

    /// <summary>The process exit code once finished (0: played as asked).</summary>
    int ExitCode { get; }

    /// <summary>Play has reached what <c>--bench-frames</c> should time (driving, not the menu).</summary>
    bool IsSteady => true;

    /// <summary>What it is doing now, in a word or two (what <c>--bench-level</c> reports beside a slow frame).</summary>
    string Activity => "playing";

    /// <summary>
    /// The host ran out of <c>--frames</c> first: reports where it got to and gives the exit code to
    /// end with (not 0 unless it had finished as asked).
    /// </summary>
    int StoppedAfter(int frames) => ExitCode;
}
