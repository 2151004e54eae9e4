using System.Diagnostics;

namespace Cragline.Engine.Platform;

/// <summary>Really starts the opener; the game does not wait for it.</summary>
public sealed class ProcessUrlLauncher : IUrlLauncher
{
    public void Launch(ProcessStartInfo startInfo)
    {
        ArgumentNullException.ThrowIfNull(startInfo);
        using var process = Process.Start(startInfo);
    }
}
