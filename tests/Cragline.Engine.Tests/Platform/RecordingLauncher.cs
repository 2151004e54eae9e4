using System.Diagnostics;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

/// <summary>Keeps what would have been started; optionally fails like a missing opener.</summary>
internal sealed class RecordingLauncher(Exception? failWith = null) : IUrlLauncher
{
    public List<ProcessStartInfo> Started { get; } = [];

    public void Launch(ProcessStartInfo startInfo)
    {
        Started.Add(startInfo);
        if (failWith is not null) throw failWith;
    }
}
