using System.Net.NetworkInformation;

namespace Cragline.Engine.Platform;

/// <summary>
/// The machine's own state: reachable while any non-loopback interface is up. Asking the machine
/// reads its interface list (on Linux a walk of system files that allocates a good deal), so the
/// answer is kept and asked again only when the system reports a change of its network.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    private readonly IDebugLog _log;
    private readonly bool _watching;
    private bool _reportedFailure;
    private volatile bool _stale = true;
    private bool _lastAnswer;

    public SystemNetworkReachability(IDebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => _stale = true;
            NetworkChange.NetworkAvailabilityChanged += (_, _) => _stale = true;
            _watching = true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            // No change reports on this system: every question asks the machine again.
        }
    }

    public bool ForcedOffline { get; set; }

    public bool IsReachable => !ForcedOffline && AnyInterfaceUp();

    private bool AnyInterfaceUp()
    {
        if (_watching && !_stale) return _lastAnswer;
        // Cleared before asking: a change reported while we ask is asked about next time.
        _stale = false;
        try
        {
            _lastAnswer = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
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
            _lastAnswer = false;
        }
        return _lastAnswer;
    }
}
