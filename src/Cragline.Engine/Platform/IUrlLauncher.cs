using System.Diagnostics;

namespace Cragline.Engine.Platform;

/// <summary>Starts the system opener for an already checked address; tests swap it to see what would run.</summary>
public interface IUrlLauncher
{
    /// <summary>Starts the process; throws when it cannot be started.</summary>
    void Launch(ProcessStartInfo startInfo);
}
