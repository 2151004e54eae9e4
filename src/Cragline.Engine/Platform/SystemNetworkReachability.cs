using System.Net.NetworkInformation;

namespace Cragline.Engine.Platform;

/// <summary>The machine's own state: reachable while any non-loopback interface is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    private readonly IDebugLog _log;
    private bool _reportedFailure;

    public SystemNetworkReachability(IDebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    public bool ForcedOffline { get; set; }

    public bool IsReachable => !ForcedOffline && AnyInterfaceUp();

    private bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException e)
        {
            // A machine we cannot ask counts as offline; say so once, not every frame.
            if (!_reportedFailure)
            {
                _reportedFailure = true;
                _log.Warning($"Network state unavailable, treating as offline: {e.Message}");
            }

            return false;
        }
    }
}
