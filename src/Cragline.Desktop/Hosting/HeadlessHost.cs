using Cragline.Desktop.Cli;
using Cragline.Engine.Testing;

namespace Cragline.Desktop.Hosting;

/// <summary><c>--headless</c>: the same runtime with fixed 1/60 s frames and no window, sound or drawing.</summary>
internal static class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Without --frames a run stops here, ten minutes of game time, if the game never quits.</summary>
    public const int SafetyCapFrames = 60 * 60 * 10;

    public static int Run(DesktopSession session, HostOptions options, IAutoplay? autoplay, TextWriter output)
    {
        var runtime = session.Runtime;
        var driver = new HeadlessDriver(runtime, FrameSeconds);
        if (autoplay is not null) driver.BeforeFrame = () => autoplay.BeforeFrame(runtime);
        var notice = new PlayerNotice();
        int limit = options.Frames ?? SafetyCapFrames;
        for (int frame = 0; frame < limit; frame++)
        {
            if (notice.TakeNew(session.Prefs) is { } message) output.WriteLine(message);
            if (session.Device.QuitRequested) return ExitCodes.Ok;
            if (session.Stop.Requested) return session.Stop.ExitCode;
            driver.Frame();
            if (autoplay is { IsFinished: true }) return autoplay.ExitCode;
        }
        if (notice.TakeNew(session.Prefs) is { } last) output.WriteLine(last);
        if (options.Frames is null)
            session.Log.Warning($"Headless run stopped at its safety limit of {limit} frames.");
        return autoplay?.StoppedAfter(limit) ?? ExitCodes.Ok;
    }
}
