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

        // The sound bank (read back from the data folder, or a twentieth of a second of synthesis the
        // first time) and the font's atlas are made on the side while the save file and the window
        // open: the first picture waits for neither, and the bank is ready before the menu asks for
        // it on the first tick.
        KeepSoundBankIn(options.DataDir);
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

        stop.BeforeForcedExit = () => session.Prefs.Dispose();
        using (session)
        {
            try
            {
                if (options.Headless)
                {
                    session.Start();
                    return HeadlessHost.Run(session, options, Autoplay(session, options, autoplayFactory), output);
                }
                using var window = new WindowHost(session, options, output, font);
                // The window opens while the save file does; the menu is built once both are there.
                window.Open();
                session.Start();
                WarmUpInMenu(session.Runtime);
                return window.Run(Autoplay(session, options, autoplayFactory));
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

    private static IAutoplay? Autoplay(DesktopSession session, HostOptions options, AutoplayFactory? factory) =>
        options.Autoplay is int level
            ? factory!(session.Runtime,
                new AutoplayRequest(level, options.Mode, options.Driver, options.Vehicle, options.AutoplayToDanger, options.Language))
            : null;

    /// <summary>
    /// Once the menu is up (the first picture is out), the level's code is compiled on the side; the
    /// loading bar alone leaves it half a second.
    /// </summary>
    private static void WarmUpInMenu(Engine.Core.Runtime runtime)
    {
        void OnLoaded(Engine.Core.Scene scene)
        {
            if (scene.BuildIndex != Game.CraglineGame.MenuScene) return;
            runtime.Scenes.SceneLoaded -= OnLoaded;
            CodeWarmup.Start(CodeWarmup.Assemblies);
        }
        runtime.Scenes.SceneLoaded += OnLoaded;
    }

    private static void KeepSoundBankIn(string? dataDir)
    {
        string folder;
        try
        {
            folder = Path.Combine(DesktopSession.ResolveDataFolder(dataDir), "cache");
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or System.Security.SecurityException)
        {
            // The session reports the unusable folder; the bank is then only made, not kept.
            return;
        }
        Game.Audio.SoundBank.MakeSharedWith(() => Audio.SoundBankCache.LoadOrBuild(folder, out _));
    }
}
