using System.Runtime.InteropServices;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// SIGTERM (a logout, a service manager, kill), SIGINT (Ctrl+C) and SIGHUP (the terminal it was
/// started from closed) end the game at the next frame
/// boundary, so the saves are closed as on any other exit. Should a frame not come within the
/// grace period (a long load), the saves are closed from here and the process ends anyway.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private static readonly TimeSpan GracePeriod = TimeSpan.FromMilliseconds(600);

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly TextWriter _errors;
    private volatile int _exitCode = -1;
    private Timer? _backstop;

    private StopSignal(TextWriter errors) => _errors = errors;

    /// <summary>True once a stop signal came; the host leaves its loop and returns <see cref="ExitCode"/>.</summary>
    public bool Requested => _exitCode >= 0;

    public int ExitCode => _exitCode;

    /// <summary>
    /// Run on the signal's timer thread before a forced exit: closing the saves. The game's thread
    /// is then busy elsewhere (building a scene), not writing; SQLite's handles guard the rest.
    /// </summary>
    public Action? BeforeForcedExit { get; set; }

    public static StopSignal Listen(TextWriter errors)
    {
        var stop = new StopSignal(errors);
        try
        {
            stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop.OnSignal));
            stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, stop.OnSignal));
            stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, stop.OnSignal));
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            // Left to the system's default: the process ends; saves written so far are kept.
        }

        return stop;
    }

    public void Dispose()
    {
        _backstop?.Dispose();
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // 128 + the signal number, as a shell reports a process ended by it.
        var code = context.Signal switch
        {
            PosixSignal.SIGINT => ExitCodes.Interrupted,
            PosixSignal.SIGHUP => ExitCodes.HungUp,
            _ => ExitCodes.Terminated,
        };
        context.Cancel = true;
        if (Requested) return;
        _exitCode = code;
        _backstop = new Timer(_ => ForceExit(code), null, GracePeriod, Timeout.InfiniteTimeSpan);
    }

    private void ForceExit(int code)
    {
        try
        {
            BeforeForcedExit?.Invoke();
        }
        catch (Exception e)
        {
            // Every commit is on disk already; the next start reads it back either way.
            _errors.WriteLine($"cragline: closing the saves on the way out failed: {e.Message}");
        }

        _errors.WriteLine("cragline: stopped before the current frame ended; saved progress is kept.");
        Environment.Exit(code);
    }
}
