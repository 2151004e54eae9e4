using Cragline.Desktop.Cli;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Hosting;

/// <summary>Picks the kind of run the options ask for and turns failures into a clear exit.</summary>
internal static class HostLauncher
{
    public static int Run(HostOptions options, TextWriter output, TextWriter errors, AutoplayFactory? autoplayFactory)
    {
        if (options.PrintSaves)
            return SavesPrinter.Run(DesktopSession.ResolveDataFolder(options.DataDir), output, errors);
        if (options.Autoplay is not null && autoplayFactory is null)
        {
            errors.WriteLine("cragline: --autoplay: this build has no autopilot.");
            return ExitCodes.Usage;
        }

        // The sound bank (a twentieth of a second of synthesis) and the font's atlas are made on the
        // side while the save file and the window open: the first picture waits for neither, and the
        // bank is ready before the menu asks for it on the first tick.
        if (!options.Headless) _ = Task.Run(() => Game.Audio.SoundBank.Shared);
        var font = options.Headless ? null : Ui.GameFont.PrepareAsync();

        using var stop = StopSignal.Listen(errors);
        DesktopSession session;
        try
        {
            session = DesktopSession.Open(options, stop, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var why = DiskFull.Caused(e) ? "the disk is full" : e.Message;
            errors.WriteLine($"cragline: the data folder cannot be used: {why}");
            return ExitCodes.Failed;
        }

        stop.BeforeForcedExit = session.Prefs.Dispose;
        using (session)
        {
            try
            {
                session.Start();
                var autoplay = options.Autoplay is int level
                    ? autoplayFactory!(session.Runtime,
                        new AutoplayRequest(level, options.Mode, options.Driver, options.Vehicle, options.AutoplayToDanger, options.Language))
                    : null;
                if (options.Headless) return HeadlessHost.Run(session, options, autoplay, output);
                using var window = new WindowHost(session, options, autoplay, output, font);
                return window.Run();
            }
            catch (HostException e)
            {
                // The log prints to the console too; once is enough.
                session.Log.Error(e.Message);
                return ExitCodes.Failed;
            }
            catch (Exception e)
            {
                // Saves are written as they happen, so nothing is lost here; the log keeps the details.
                session.Log.Error($"The game stopped on an error: {e}");
                errors.WriteLine($"cragline: the game stopped on an error: {e.Message}. Saved progress is kept; details are in {session.Log.FilePath}.");
                return ExitCodes.Failed;
            }
        }
    }
}
