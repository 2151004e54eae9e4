using System.Runtime.InteropServices;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// SIGTERM (a logout, a service manager, kill) and SIGINT (Ctrl+C) end the game at the next frame
/// boundary, so the saves are closed as on any other exit. Should a frame not come within the
/// grace period (a long load), the process ends anyway: every write is already on disk.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private static readonly TimeSpan GracePeriod = TimeSpan.FromMilliseconds(800);

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly TextWriter _errors;
    private volatile int _exitCode = -1;
    private Timer? _backstop;

    private StopSignal(TextWriter errors) => _errors = errors;

    /// <summary>True once a stop signal came; the host leaves its loop and returns <see cref="ExitCode"/>.</summary>
    public bool Requested => _exitCode >= 0;

    public int ExitCode => _exitCode;

    public static StopSignal Listen(TextWriter errors)
    {
        var stop = new StopSignal(errors);
        try
        {
            stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop.OnSignal));
            stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, stop.OnSignal));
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
        var code = context.Signal == PosixSignal.SIGINT ? ExitCodes.Interrupted : ExitCodes.Terminated;
        context.Cancel = true;
        if (Requested) return;
        _exitCode = code;
        _backstop = new Timer(_ =>
        {
            _errors.WriteLine("cragline: stopped before the current frame ended; saved progress is kept.");
            Environment.Exit(code);
        }, null, GracePeriod, Timeout.InfiniteTimeSpan);
    }
}
