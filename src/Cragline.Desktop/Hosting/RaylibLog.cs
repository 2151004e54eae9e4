using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cragline.Engine.Platform;
using Raylib_cs;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Raylib's warnings go to the game's log instead of stdout (which carries --print-saves and
/// --bench-frames output). A platform that fails to start is fatal here: raylib would carry on
/// into its GL setup and crash the process.
/// </summary>
internal static unsafe class RaylibLog
{
    // GLFW errors that leave no window behind: out of memory, no GL API, no GL 3.3, no pixel format, no display.
    private static readonly int[] FatalWhileOpening = [65541, 65542, 65543, 65545, 65550];

    private static IDebugLog? s_log;

    /// <summary>True around InitWindow, while a GLFW error means the window will not exist.</summary>
    public static bool Opening { get; set; }

    /// <summary>The graphics driver's name, as raylib reported it while the window opened.</summary>
    public static string? Renderer { get; private set; }

    public static void Route(IDebugLog log)
    {
        s_log = log;
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning)
            {
                if (!Opening || level != (int)TraceLogLevel.Info) return;
                var info = Logging.GetLogMessage((nint)text, (nint)args);
                const string renderer = "Renderer:";
                if (info.Contains(renderer, StringComparison.Ordinal))
                    Renderer = info[(info.IndexOf(renderer, StringComparison.Ordinal) + renderer.Length)..].Trim();
                return;
            }
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal) || (Opening && IsFatalGlfwError(message)))
            {
                s_log?.Error($"No window could be opened ({message}). (--headless runs without one.)");
                Environment.Exit(ExitCodes.Failed);
            }
            if (level >= (int)TraceLogLevel.Error) s_log?.Error("raylib: " + message);
            else s_log?.Warning("raylib: " + message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a lost log line is the lesser harm.
        }
    }

    /// <summary>Raylib reports GLFW errors as "GLFW: Error: CODE Description: ...".</summary>
    internal static bool IsFatalGlfwError(string message)
    {
        const string prefix = "GLFW: Error: ";
        if (!message.StartsWith(prefix, StringComparison.Ordinal)) return false;
        int end = message.IndexOf(' ', prefix.Length);
        var code = end < 0 ? message.AsSpan(prefix.Length) : message.AsSpan(prefix.Length, end - prefix.Length);
        return int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && Array.IndexOf(FatalWhileOpening, value) >= 0;
    }
}
