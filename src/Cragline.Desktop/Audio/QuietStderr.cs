using System.Runtime.InteropServices;

namespace Cragline.Desktop.Audio;

/// <summary>
/// Sends the process's native stderr to the null device for a moment. Opening audio on a machine
/// without a sound card makes the system sound library print dozens of lines of its own; the
/// player gets our one line instead.
/// </summary>
internal static partial class QuietStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            action();
            return;
        }
        int saved = -1, sink = -1;
        var quieted = false;
        try
        {
            Console.Error.Flush();
            saved = Dup(StderrFd);
            sink = Open("/dev/null", WriteOnly);
            if (saved >= 0 && sink >= 0) quieted = Dup2(sink, StderrFd) >= 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libc to ask: the lines show, nothing else changes.
        }
        try
        {
            action();
        }
        finally
        {
            // The saved copy is the only way back to the real stderr: it is closed only once stderr
            // points at it again. A failed close leaves nothing to undo.
            if (saved >= 0 && (!quieted || Dup2(saved, StderrFd) >= 0)) _ = Close(saved);
            if (sink >= 0) _ = Close(sink);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
