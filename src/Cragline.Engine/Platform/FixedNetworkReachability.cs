namespace Cragline.Engine.Platform;

/// <summary>Reachability a test sets by hand; the offline toggle still wins, as on the desktop.</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    private bool _reachable;

    public FixedNetworkReachability(bool reachable = true) => _reachable = reachable;

    public bool IsReachable
    {
        get => _reachable && !ForcedOffline;
        set => _reachable = value;
    }

    public bool ForcedOffline { get; set; }
}
