using Cragline.Engine.Core;
using Cragline.Engine.Testing;

namespace Cragline.Game.Autopilot;

/// <summary>
/// The game played by the autopilot with fixed frames and no host (tests, benchmarks): a headless
/// driver whose every frame starts with the autopilot setting the input.
/// </summary>
public sealed class AutopilotRun
{
    public AutopilotRun(HeadlessDriver driver, AutopilotPlayer autopilot)
    {
        Driver = driver;
        Autopilot = autopilot;
        driver.BeforeFrame = autopilot.BeforeFrame;
    }

    /// <summary>A run on a driver of its own, so a test's own driver of the same runtime keeps its plain frames.</summary>
    public AutopilotRun(Runtime runtime, AutopilotPlayer autopilot, double frameSeconds)
        : this(new HeadlessDriver(runtime, frameSeconds), autopilot)
    {
    }

    public HeadlessDriver Driver { get; }
    public AutopilotPlayer Autopilot { get; }

    public void Frame() => Driver.Frame();

    /// <summary>Plays until the autopilot is finished (its own caps end every run).</summary>
    public AutopilotSummary ToEnd()
    {
        while (!Autopilot.IsFinished) Driver.Frame();
        return Autopilot.Summary();
    }

    /// <summary>Plays until <paramref name="condition"/> holds; false when the autopilot finished first.</summary>
    public bool Until(Func<bool> condition)
    {
        while (!condition())
        {
            if (Autopilot.IsFinished) return false;
            Driver.Frame();
        }
        return true;
    }
}
