using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Cragline.Engine.Platform;

/// <summary>The desktop machine: its memory, its web browser, and the quit request to the host.</summary>
public sealed class SystemDevice : IDevice
{
    private readonly IDebugLog _log;
    private readonly IUrlLauncher _launcher;
    private int? _memoryMbOverride;
    private int? _machineMemoryMb;

    public SystemDevice(IDebugLog log, IUrlLauncher? launcher = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _launcher = launcher ?? new ProcessUrlLauncher();
    }

    /// <summary>Pretend memory size (--memory-mb, tests); null reads the machine.</summary>
    public int? MemoryMbOverride
    {
        get => _memoryMbOverride;
        set => _memoryMbOverride = value is null or > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(MemoryMbOverride), value, "Memory size must be a positive number of MB.");
    }

    public int MemoryMb => _memoryMbOverride ?? (_machineMemoryMb ??= ReadMachineMemoryMb());

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string address)
    {
        if (!TryGetOpenableUrl(address, out var uri))
        {
            _log.Warning($"Refused to open \"{address}\": only absolute http and https addresses are opened.");
            return false;
        }

        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        try
        {
            _launcher.Launch(CreateOpenerStartInfo(uri, os));
            return true;
        }
        catch (Exception e)
        {
            // Whatever the opener does wrong, the game carries on.
            _log.Error($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>True only for an absolute http or https address with a host.</summary>
    public static bool TryGetOpenableUrl(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }

        uri = null;
        return false;
    }

    /// <summary>
    /// The opener for a checked address. The escaped address goes as a single argument and no
    /// shell is involved, so nothing in it can run as a command. Windows opens it through the
    /// shell's URL handler, which takes the address only.
    /// </summary>
    internal static ProcessStartInfo CreateOpenerStartInfo(Uri uri, OSPlatform os)
    {
        var url = uri.AbsoluteUri;
        if (os == OSPlatform.Windows)
            return new ProcessStartInfo { FileName = url, UseShellExecute = true };

        var start = new ProcessStartInfo
        {
            FileName = os == OSPlatform.OSX ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        start.ArgumentList.Add(url);
        return start;
    }

    private int ReadMachineMemoryMb()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (bytes > 0) return ToMb(bytes);

        try
        {
            // MemTotal:       16315160 kB
            var line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal:", StringComparison.Ordinal));
            var parts = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts is { Length: >= 2 } && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
                return ToMb(kb * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Installed memory unknown: {e.Message}");
        }

        return 0;
    }

    private static int ToMb(long bytes) => (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
}
