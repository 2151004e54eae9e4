using Cragline.Engine.Core;

namespace Cragline.Game.Autopilot;

/// <summary>Runs the game under the autopilot with fixed frames, with no host (tests, benchmarks, <c>--headless</c>).</summary>
public static class AutopilotRun
{
    /// <summary>One frame: the autopilot sets the input, then the runtime ticks.</summary>
    public static void Frame(Runtime runtime, AutopilotPlayer autopilot, double frameSeconds)
    {
        autopilot.BeforeFrame();
        runtime.Tick(frameSeconds);
    }

    /// <summary>Plays until the autopilot is finished (its own caps end every run).</summary>
    public static AutopilotSummary ToEnd(Runtime runtime, AutopilotPlayer autopilot, double frameSeconds)
    {
        while (!autopilot.IsFinished) Frame(runtime, autopilot, frameSeconds);
        return autopilot.Summary();
    }

    /// <summary>Plays until <paramref name="condition"/> holds; false when the autopilot finished first.</summary>
    public static bool Until(Runtime runtime, AutopilotPlayer autopilot, double frameSeconds, Func<bool> condition)
    {
        while (!condition())
        {
            if (autopilot.IsFinished) return false;
            Frame(runtime, autopilot, frameSeconds);
        }
        return true;
    }
}
